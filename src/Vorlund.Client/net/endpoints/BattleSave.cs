/*
 * Builds the save request for the battle selected in UserData, and names the user data partitions
 * that go with its type. OfSelection copies the selection, then lets AddPowers and AddResult fill
 * in what depends on the type, and last adds the log id and token of each wave. The figures come
 * from the selection, from the BattleLogCreator and its battle logic, and for some types from
 * stored records, so all of these must still describe the same battle when it is called.
 */
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

/// <summary>What the server is told, and asked for, when the selected battle is saved.</summary>
internal static class BattleSave
{
    /// <summary>
    /// Searched from the top, and the first kind that matches wins, so order matters if a type fits
    /// two.
    /// </summary>
    static readonly (Func<int, bool> IsOfKind, string[] Partitions)[] Progress =
    [
        (IsBattleChapter, ["UD_stage_info"]),
        (IsBattleAbyssCave, ["UD_abyss_info"]),
        (IsBattleEndelss, ["UD_dungeon_endless_info"]),
        (IsBattleAncestor, ["UD_dungeon_ancestor_info"]),
        (
            IsBattleDimension,
            ["UD_dimensional_rift_info", "UD_dimensional_rift_map_data", "UD_dimensional_rift_try_info"]
        ),
        (IsBattleTile, ["UD_SS_user_data", "UD_SS_user_character_data", "UD_SS_user_pet_data", "UD_SS_try_position"]),
        (IsBattleArena, ["UD_arena_user_info", "UD_arena_grade_info"]),
        (IsBattleArenaAdvanced, ["UD_adventure_info"]),
        (IsBattleNightmare, ["UD_dungeon_nightmare_info"]),
        (IsBattleWorldArena, ["UD_world_arena_info"]),
    ];

    static UserData Player => UserData.Instance;

    static BattleLogCreator Driver => BattleLogCreator.Instance;

    /// <summary>
    /// A type that matches no kind gives the default tuple, whose Partitions is null, hence the
    /// empty array.
    /// </summary>
    public static string[] PartitionsOf(int type) => Array.Find(Progress, kind => kind.IsOfKind(type)).Partitions ?? [];

    /// <summary>
    /// In a duel, a selected value of -42 is sent as id 42 with kind 2, and 42 as id 42 with kind
    /// 1. The kind replaces the selection's second value.
    /// </summary>
    public static Proto.SaveBattlePostData OfSelection()
    {
        var type = Player.SelectBattleType;
        var save = new Proto.SaveBattlePostData
        {
            BattleId = type,
            BattleValue01 = Player.SelectBattleValue1,
            BattleValue02 = Player.SelectBattleValue2,
            BattleValue03 = Player.SelectBattleValue3,
        };
        // A bot is selected by its negated id; the server wants the id and the kind of opponent apart.
        if (IsDuel(type))
            (save.BattleValue01, save.BattleValue02) = (
                Math.Abs(Player.SelectBattleValue1),
                Player.SelectBattleValue1 < 1 ? 2 : 1
            );
        AddPowers(save, type);
        AddResult(save, type, Driver.battleLogic);

        // Waves count from 1. A missing id or token is added as an empty text, so that both lists
        // keep one entry per wave and their positions match.
        var waves = IsBattleArenaAdvanced(type) ? 1 : Player.GetBattleWaveCount();
        for (var wave = 1; wave <= waves; wave++)
        {
            save.BattleLogIds.Add(Player.GetBattleWaveBattleLogId(wave) ?? "");
            save.Tokens.Add(Player.GetBattleWaveBattleToken(wave) ?? "");
        }
        return save;
    }

    static bool IsDuel(int type) => IsBattleArena(type) || IsBattleWorldArena(type);

    /// <summary>
    /// These kinds send the powers held by the BattleLogCreator; the others take each side's total
    /// from the battle logic.
    /// </summary>
    static void AddPowers(Proto.SaveBattlePostData save, int type) =>
        (save.BattlePower, save.BattlePowerEnemy) =
            IsDuel(type) || IsBattleArenaAdvanced(type) || IsBattleGuildWar(type) || IsBattleCasualField(type)
                ? (Driver.PowerAlly, Driver.PowerEnemy)
                : (
                    Driver.battleLogic.GetSendPlayLogTotalPower(Side.Ally),
                    Driver.battleLogic.GetSendPlayLogTotalPower(Side.Enemy)
                );

    /// <summary>
    /// What the value fields mean depends on the type, and just one branch of the chain runs. The
    /// chapter kind of casual field is tested before the general one, because each reads its
    /// dungeon from a different table. Types without a branch send the log's result code.
    /// </summary>
    static void AddResult(Proto.SaveBattlePostData save, int type, BattleLogic battle)
    {
        if (IsBattleSpecialBoss(type))
            save.BattleValue04 = NumberIn.Long(Player.SelectBattleValue4);

        // The client leaves the battle's own type unset, as the server played it, so the selection picks the rules.
        if (IsBattleAbyssCave(type) || IsBattleSpecialBoss(type))
            (save.BattleResultValue01, save.BattleResultValue02) = (
                battle.GetResultDamage(IsBattleSpecialBoss(type)),
                battle.GetResultLevel(IsBattleSpecialBoss(type))
            );
        else if (IsBattleTile(type))
            (save.BattleValue04, save.BattleValue05) = (
                SanctuaryValue("server_cycle"),
                (int)SanctuaryValue("select_map_difficulty")
            );
        else if (IsBattleArenaAdvanced(type))
            save.BattleResultValue01 = BattleViewer.Instance?.BattleStatus ?? 0;
        else if (IsBattleCasualFieldChapter(type))
            save.BattleValue06 = SelectedDungeonIn("UD_casual_field_battle_dungeon_info");
        else if (IsBattleCasualField(type))
            save.BattleValue06 = SelectedDungeonIn("UD_casual_field_plunder");
        else
            save.BattleResultValue01 = battle.LogResultCode;

        // Comes after the chain, so a duel gets these two values besides what its branch has set.
        // A third selected value of 0 sends Side.Ally and 0, and 5 sends Side.Enemy and 5.
        if (IsDuel(type))
            (save.BattleResultValue02, save.BattleResultValue03) = (
                Player.SelectBattleValue3 != 0 ? Side.Enemy : Side.Ally,
                Player.SelectBattleValue3
            );
    }

    static long SanctuaryValue(string name) => Player.Record("UD_SS_user_data").GetLongValue(name);

    static string SelectedDungeonIn(string table) =>
        Player.Record(table, Player.SelectBattleValue2).GetStrValue("dungeon_id");
}
