/*
 * Collects what a host wants to know of a battle while it is played. The owner registers
 * OnRoundEnd and OnWaveEnd with the battle; the first appends a snapshot of both sides, and the
 * second closes the wave with the snapshots gathered so far. GetLastRoundResult then gives the
 * final state of the field.
 */
using System.Globalization;
using Ostrel.BattleLogic;

/// <summary>
/// Listens to a battle, and keeps a snapshot of each round and a record of each wave for the host. Hosts know it and
/// its records without a namespace.
/// </summary>
public sealed class SaveBattleLog(
    BattleLogic battleLogic,
    SaveBattleLog.BattleWay battleWay,
    Func<int> getSelectWaveIndex,
    Func<int> getWaveCount
)
{
    const int BoardSlots = 8;

    public readonly BattleWay battleWay = battleWay;
    public readonly BattleLogic battleLogic = battleLogic;
    public LevelResult levelResult;
    public readonly Func<int> GetSelectWaveIndex = getSelectWaveIndex;
    public readonly Func<int> GetWaveCount = getWaveCount;
    /// <summary>
    /// This list is not cleared between waves, and the wave records share it. If one recorder hears
    /// three rounds in wave 1 and four in wave 2, the second RoundCount is 7.
    /// </summary>
    public readonly List<RoundResult> roundResults = [];

    /// <summary>Who played the battle: the game itself or the headless runner.</summary>
    public enum BattleWay
    {
        Default,
        Runner,
    }

    /// <summary>
    /// Round is read before the snapshot is added, so the first one has the number 0.
    /// </summary>
    public void OnRoundEnd() =>
        roundResults.Add(
            new RoundResult
            {
                Round = roundResults.Count,
                UsedCharacters = Snapshot(Side.Ally),
                EnemydCharacters = Snapshot(Side.Enemy),
            }
        );

    public void OnWaveEnd()
    {
        var wave = GetSelectWaveIndex();
        // Hosts are asked for the wave count at every wave's end, though the record keeps none.
        _ = GetWaveCount();
        // Wave 1 starts a new list, which drops the waves of an earlier battle. The null test
        // covers a recorder whose first wave is a later one.
        if (wave == 1 || levelResult.WaveResults is null)
            levelResult.WaveResults = [];

        levelResult.WaveResults.Add(
            new WaveResult
            {
                WaveIndex = wave,
                RoundCount = roundResults.Count,
                WaveSuccess = battleLogic.CurrentBattleResult == (int)EBattleResult.Win,
                RoundResults = roundResults,
                BattlePlayLog = battleLogic.userData.GetBattleWaveBattleLog(wave),
            }
        );
        GlobalInventory.Log("=======OnWaveEnd========");
    }

    /// <summary>
    /// Without a finished round this is a default record, whose hero arrays are null.
    /// </summary>
    public RoundResult GetLastRoundResult() => roundResults.LastOrDefault();

    /// <summary>
    /// Copies the values as they are now, so later rounds do not alter a snapshot. StatHealth,
    /// StatRateHealth and DeckBuffHealth of the record stay 0, as those values go into PropJson,
    /// written with the invariant culture so that decimals look alike on every machine.
    /// </summary>
    public Characters NewCharacters(BattleLogHero unit)
    {
        var hero = unit.Info.Required();
        return new Characters
        {
            UserCharacterId = hero.Unique,
            CharacterConfId = hero.Index,
            DefaultHealth = Numeric.ToLong(unit.GetStatBase(EStat.Health)),
            CurrentHealth = unit.CurrentHealth,
            PropJson = Properties(unit, hero),
        };
    }

    // Hosts expect no comma after the first piece.
    static string Properties(BattleLogHero unit, InfoHero hero) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"DeckBuffHealth:{unit.DeckBuffHealth}"
                + $"CurrentAnger:{unit.CurrentAnger},"
                + $"MaximumAnger:{unit.MaximumAnger},"
                + $"MaximumEnergy:{unit.MaximumEnergy},"
                + $"CurrentEnergy:{unit.CurrentEnergy},"
                + $"State:{unit.State},"
                + $"DeckBuffAttack:{unit.DeckBuffAttack},"
                + $"DamageRate:{hero.DamageRate},"
                + $"ListNewSkill.Count:{hero.ListNewSkill.Count},"
                + $"StatRateHealth:{hero.StatRateHealth},"
                + $"StatHealth:{hero.StatHealth},"
                + $"StatRateSpeed:{hero.StatRateSpeed},"
                + $"StatRateAttack:{hero.StatRateAttack},"
                + $"StatRateDefend:{hero.StatRateDefend},"
        );

    Characters?[] Snapshot(int team)
    {
        // The array has eight places whatever the battle's slot count, and slot 3 is found at
        // index 2.
        var heroes = new Characters?[BoardSlots];
        for (var slot = 1; slot <= Math.Min(BoardSlots, battleLogic.UnitEquipMax); slot++)
        {
            // The test for Info also keeps the precondition of NewCharacters, which requires it.
            if (battleLogic.GetBattleHero(team, slot) is { Info: not null } unit)
                heroes[slot - 1] = NewCharacters(unit);
        }
        return heroes;
    }
}
