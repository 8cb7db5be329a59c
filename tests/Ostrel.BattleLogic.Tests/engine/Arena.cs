/*
 * Builds a small battle for the tests, which drive it in one of two ways. For single actions a
 * test adds units, teaches skills, calls Ready and applies rows with Use; for a whole battle it
 * calls Play and reads the returned log, often through RecordsOf. The state lives in Battle, so
 * each arena stands alone, while the static members only build inputs or read logs.
 */
using System.Text.Json.Nodes;

namespace Ostrel.BattleLogic.Tests;

/// <summary>A battle between hand-built heroes, who have no chance of anything until a test gives them one.</summary>
sealed class Arena
{
    /// <summary>
    /// These stats are factors, so Add sets them to 1; a 0 would wipe out what they multiply.
    /// </summary>
    static readonly EStat[] NeutralAtOne =
    [
        EStat.CriticalPerDecrease,
        EStat.Energy_AddRate,
        EStat.Energy_UseRate,
        EStat.Energy_AddRateAtk,
        EStat.Energy_AddRateHit,
        EStat.Energy_AddRateEtc,
    ];

    int _lastId;

    /// <summary>
    /// Each table is one string of name, header and rows, such as "Character: key,, /
    /// id,anger_active,anger_default / 2,10,10".
    /// </summary>
    public Arena(EBattleType type = EBattleType.Chapter, params string[] tables)
    {
        var input = new RunnerParameters
        {
            type = (int)type,
            wave = 1,
            userData = new(),
        };
        Battle.Init(8, "");
        Battle.SetUserData(new UserDataManager(input, TestTables.Of(tables)));
    }

    /// <summary>
    /// Tests that need another mode set it here before they play.
    /// </summary>
    public BattleLogic Battle { get; } = new() { IsProd = true, Setting_BattleMode = BattleLogic.NormalMode };

    /// <summary>
    /// Each read builds a new target, so a test may change one without touching another.
    /// </summary>
    public static DataBattleTarget Self => new() { index = 1, team_type = (int)EBattleTeam.My };
    public static DataBattleTarget Foe =>
        new()
        {
            index = 1,
            team_type = (int)EBattleTeam.Enemy,
            team_value1 = 2,
        };

    public static DataBattleAction Row(
        EBattleAction type,
        double value1 = 0,
        double value2 = 0,
        double value3 = 0,
        double value4 = 0
    ) => DataBattleAction.CreateNewAction((int)type, value1, value2, value3, value4, 0);

    /// <summary>A hit of <paramref name="rate"/> times the attack stat.</summary>
    public static DataBattleAction Hit(double rate = 1) => Row(EBattleAction.Attk, 1, rate);

    /// <summary>
    /// Flattens rounds, turns and actions in log order; an action without a record list adds
    /// nothing.
    /// </summary>
    public static string[] RecordsOf(JsonNode log) =>
        [
            .. log["battle_data"]!
                .AsArray()
                .SelectMany(round => round!["round_data"]!.AsArray())
                .SelectMany(turn => turn!["turn_data"]!.AsArray())
                .SelectMany(action => action!["action_data_list"]?.AsArray() ?? [])
                .Select(record => (string)record!),
        ];

    public BattleLogHero Add(
        int team,
        int slot,
        double attack = 100,
        double defence = 0,
        double health = 1000,
        double speed = 1
    )
    {
        var record = new InfoHero { Index = 1 };
        foreach (
            var (stat, value) in NeutralAtOne
                .Select(stat => (stat, 1.0))
                .Concat([(EStat.Attack, attack), (EStat.Defend, defence), (EStat.Health, health), (EStat.Speed, speed)])
        )
            record.SetBaseStat((int)stat, value);
        Battle.SetBattleHero(team, slot, record);
        // Returns the battle's own unit, whose state the actions change, and not the record passed
        // in.
        return Battle.GetBattleHero(team, slot);
    }

    /// <summary>Gives a unit a skill. Skills are numbered from 1 in the order taught, and their rows take that id.</summary>
    public DataNewSkill Teach(
        BattleLogHero unit,
        EBattleApplyTiming timing,
        DataBattleTarget target,
        params DataBattleAction[] rows
    )
    {
        // The probability of 1 makes the skill certain to fire. Callers set limits, priority or a
        // second action list on the returned object.
        var skill = new DataNewSkill
        {
            index = ++_lastId,
            number = 1,
            execute_timing = (int)timing,
            action_prob = 1,
            action_target = target,
        };
        // This writes into the caller's rows, so one row object cannot serve two skills.
        foreach (var (place, row) in rows.Index())
            (row.index, row.number) = (skill.index, place + 1);
        skill.action_actions.AddRange(rows);
        unit.Info!.ListNewSkill.Add(skill);
        return skill;
    }

    /// <summary>Sets the board up for actions that the test applies one by one.</summary>
    public void Ready()
    {
        // A fixed seed makes any random choice repeat from run to run.
        Battle.SetRandomSeed(1);
        Battle.ResetBattleHero();
    }

    /// <summary>
    /// The target is also the only entry in the target list, and no skill stands behind the rows.
    /// </summary>
    public static void Use(BattleLogHero provider, BattleLogHero target, params DataBattleAction[] rows) =>
        target.ApplyAction(EBattleApplyTiming.Normal, provider, null, [.. rows], [target]);

    public JsonNode Play()
    {
        Battle.SimulatorProcess(1, "7");
        return JsonNode.Parse(Battle.GetLogData())!;
    }
}
