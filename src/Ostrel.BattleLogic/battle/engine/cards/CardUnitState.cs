namespace Ostrel.BattleLogic;

/// <summary>A unit as a card battle saves it between calls. The field names and their order are the stored format.</summary>
public sealed class CardUnitState
{
    public int _key;
    public long _currentHealth;
    public long _maximumHealth;
    public int _currentEnergy;
    public int _currentAnger;
    public int _state;
    public int _deadRound;
    public long _roundHealth;
    public long _meterSendDamage;
    public long _meterRecvDamage;
    public long _meterSendHeal;
    public long _meterRecvHeal;
    public int _meterSendKill;
    public int _meterRecvKill;
    public bool _reviveLock;
    public int _effectKey;
    public List<CardEffectState> _effectList = [];
    public OrderedDictionary<long, int> _effectEnableList = [];
    public OrderedDictionary<long, int> _passiveExecuteBattleCount = [];
    public OrderedDictionary<long, int> _passiveExecuteRoundCount = [];
    public OrderedDictionary<long, int> _triggerTargetBattleCount1 = [];
    public OrderedDictionary<long, int> _triggerTargetRoundCount1 = [];
    public OrderedDictionary<long, int> _triggerTargetBattleCount2 = [];
    public OrderedDictionary<long, int> _triggerTargetRoundCount2 = [];
}
