/*
 * Carries one unit's plain data through the JSON of a card battle's log. SaveCardBattleData fills
 * it; on the way back RestoreUnit parses it, runs CheckWhole and hands it to SetCardBattleData.
 */
namespace Ostrel.BattleLogic;

/// <summary>A unit as a card battle saves it between calls. The field names and their order are the stored format.</summary>
public sealed class CardUnitState
{
    /// <summary>
    /// The number CardBattle_GetHero resolves: 3 is the ally in slot 3, 13 the enemy in slot 3, 301
    /// the ally's pet.
    /// </summary>
    public int _key;
    public long _currentHealth;
    public long _maximumHealth;
    public int _currentEnergy;
    public int _currentAnger;
    public int _state;
    public int _deadRound;
    /// <summary>
    /// Saved only; a restored unit takes its round health from _currentHealth.
    /// </summary>
    public long _roundHealth;
    public long _meterSendDamage;
    public long _meterRecvDamage;
    public long _meterSendHeal;
    public long _meterRecvHeal;
    public int _meterSendKill;
    public int _meterRecvKill;
    public bool _reviveLock;
    public int _effectKey;
    /// <summary>
    /// Starts empty, as the tables below do, so a list that the text leaves out passes CheckWhole
    /// as empty and only a written null fails.
    /// </summary>
    public List<CardEffectState> _effectList = [];
    public OrderedDictionary<long, int> _effectEnableList = [];
    public OrderedDictionary<long, int> _passiveExecuteBattleCount = [];
    public OrderedDictionary<long, int> _passiveExecuteRoundCount = [];
    public OrderedDictionary<long, int> _triggerTargetBattleCount1 = [];
    public OrderedDictionary<long, int> _triggerTargetRoundCount1 = [];
    public OrderedDictionary<long, int> _triggerTargetBattleCount2 = [];
    public OrderedDictionary<long, int> _triggerTargetRoundCount2 = [];

    /// <summary>Fails by naming a list or table that the text set to null, or a null among the effects.</summary>
    internal void CheckWhole()
    {
        (string Name, object? Value)[] parts =
        [
            (nameof(_effectList), _effectList),
            (nameof(_effectEnableList), _effectEnableList),
            (nameof(_passiveExecuteBattleCount), _passiveExecuteBattleCount),
            (nameof(_passiveExecuteRoundCount), _passiveExecuteRoundCount),
            (nameof(_triggerTargetBattleCount1), _triggerTargetBattleCount1),
            (nameof(_triggerTargetRoundCount1), _triggerTargetRoundCount1),
            (nameof(_triggerTargetBattleCount2), _triggerTargetBattleCount2),
            (nameof(_triggerTargetRoundCount2), _triggerTargetRoundCount2),
        ];
        // With no null part, FirstOrDefault gives a default tuple whose Name is null, and the
        // pattern does not match.
        if (parts.FirstOrDefault(part => part.Value is null).Name is { } absent)
            throw BattleLogic.Unreadable($"The unit {_key} has no {absent}.");
        if (_effectList.IndexOf(null!) is >= 0 and var at)
            throw BattleLogic.Unreadable($"The effect {at + 1} of the unit {_key} is null.");
    }
}
