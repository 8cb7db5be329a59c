/*
 * Reports a battle from its line-up to its result. BattleStart sends the start event, then a
 * change event for heroes or positions if the deck differs, then the mode's own event; BattleRound
 * sends one round's figures, and BattleEnd the result, casualties, rewards and pets. The figures
 * come from static Player state and from the log held by BattleLogCreator, so both must still
 * describe this battle when a method runs.
 */
namespace Vorlund.Client;

// The start, the rounds and the end of a battle.
public sealed partial class TGAWrapper
{
    static EBattleType BattleType => (EBattleType)Player.SelectBattleType;
    static BattleLogic Battle => BattleLogCreator.Instance.battleLogic;

    // A replayed battle was played elsewhere: only its log knows how it ended.
    static EBattleResult BattleResult => (EBattleResult)Battle.LogResultCode;
    /// <summary>
    /// A draw is not a win either, so the result of a battle treats it like a defeat; only
    /// fail_result tells the two apart.
    /// </summary>
    static bool IsWon => BattleResult == EBattleResult.Win;
    static List<BattleLogHero> Allies => Battle.GetAllyTeam().HeroList;

    public static void BattleStart()
    {
        var lineUp = LineUp();
        // Both questions also refill the lists that the change events read.
        var heroesChanged = Player.IsDeckChangeCharacter();
        // Asked even when no hero changed, because battle_start reports both answers. The answers
        // are kept in variables so that the events below need not ask again.
        var positionsChanged = Player.IsDeckChangePosition();
        ReportBattle(
            "battle_start",
            new()
            {
                lineUp,
                Powers(),
                { "if_change_character", heroesChanged },
                { "if_change_location", positionsChanged },
                { "pet_use", PetsOf(Side.Ally) },
            }
        );
        if (heroesChanged)
            ReportChangedHeroes();
        if (positionsChanged)
            ReportChangedPositions();
        ReportModeBattle(result: null, ended: false);
    }

    /// <param name="auto">Whether the battle plays by itself; the service is not told.</param>
    public static void BattleRound(int round, bool auto) =>
        ReportBattle(
            "round_end",
            new()
            {
                { "round", round },
                LineUp(),
                Casualties(),
                { "duration", (int)VorUtil.GetDuration("round_end") },
                Decks(),
            }
        );

    /// <param name="is_end">False when the player gave up.</param>
    public static void BattleEnd(bool is_end, bool is_skip, bool is_wanted_boss)
    {
        // Giving up is never reported as a win: with is_end false the outcome is that of a battle
        // not won, whatever the log's result code says.
        var result = Outcome(is_end && IsWon);
        var viewer = BattleViewer.Instance;
        ReportBattle(
            "battle_end",
            new()
            {
                LineUp(),
                { "enemy_equipment_object", GetEquipmentList(Battle.GetEnemyTeam().HeroList) },
                Powers(),
                { "round", Battle.LogResultRound },
                { "result", result },
                { "fail_result", DefeatCause(is_end) },
                Casualties(),
                { "reward", IsWon ? GetRewardList() : null },
                { "battle_skip", is_skip },
                { "duration", (int)VorUtil.GetDuration("battle_end") },
                { "player_final_deck", GetSimulatorTeamData(Side.Ally) },
                { "enemy_final_deck", GetSimulatorTeamData(Side.Enemy) },
                { "is_wanted_boss", is_wanted_boss },
                { "artifact_equip_status", GetHeroArtifactList(null, Allies) },
                { "pet_use", PetsOf(Side.Ally) },
                PetMeters(Side.Ally, ""),
                { "enemy_pet_use", PetsOf(Side.Enemy) },
                PetMeters(Side.Enemy, "enemy_"),
                { "battle_talent", Snapshot(viewer.battleTalent) },
                { "battle_noa_growth", Snapshot(viewer.battleNoaGrowth) },
                { "battle_seed", viewer.BattleDataSeed },
            }
        );
        ReportModeBattle(result, is_end);
        // A guild war attack is not among the modes that ReportModeBattle knows, so its extra
        // event is sent from here, and only at the end of the battle.
        if (BattleType == EBattleType.GuildWarAttack)
            GuildWarBattleEnd("battle_end");
    }

    /// <summary>Adds where the selected battle is fought.</summary>
    public static void AddBattleData(PropertyMap data)
    {
        // The map gets either chapter_stage or others_stage, never both from here. A chapter
        // battle is given by its stage name, the rest by the bare number in SelectBattleValue1,
        // which can only be read together with source.
        if (BattleType == EBattleType.Chapter)
            data.Add("chapter_stage", SelectedStage());
        else
            data.Add("others_stage", Player.SelectBattleValue1);
        data.Add("source", BattleType.ToString());
    }

    static void ReportBattle(string eventName, PropertyMap own)
    {
        // The place goes into a fresh map for each event and is added ahead of the event's own
        // properties, so callers need not add it themselves.
        PropertyMap place = [];
        AddBattleData(place);
        Report(eventName, new() { place, own });
    }

    /// <summary>
    /// A stage that the Map table lacks is reported as FirstStage. In a battle with waves the wave
    /// number is appended: if StageName gives 3-5, wave 2 is sent as 3-5_2.
    /// </summary>
    static string SelectedStage() =>
        DataMgr.GetDynamicData("Map", Player.SelectBattleValue1) is not { } stage ? FirstStage
        : Player.IsBattleWave() ? $"{StageName(stage)}_{Player.SelectBattleWave}"
        : StageName(stage);

    /// <summary>
    /// The arms are tried in order, so giving up yields QUIT even when the log holds a draw or a
    /// defeat. A win, or a code not listed, yields null.
    /// </summary>
    static string? DefeatCause(bool ended) =>
        (ended, BattleResult) switch
        {
            (false, _) => "QUIT",
            (_, EBattleResult.Draw) => "DRAW",
            (_, EBattleResult.Lose) => "DEAD",
            _ => null,
        };

    static void ReportChangedHeroes() =>
        ReportBattle(
            "change_battle_character",
            new()
            {
                { "character_before_change", GetHeroList(Player.DeckCheckCharacter_Before) },
                { "character_after_change", GetHeroList(Player.DeckCheckCharacter_Current) },
                { "discard_character", GetHeroList(Player.DeckCheckCharacter_Discard) },
                { "add_character", GetHeroList(Player.DeckCheckCharacter_Added) },
            }
        );

    /// <summary>
    /// DeckCheckPosition_Changed is keyed, and only its values are sent; the keys are left out of
    /// the event.
    /// </summary>
    static void ReportChangedPositions() =>
        ReportBattle(
            "change_battle_character_position",
            new()
            {
                { "position_before_change", GetDeckCheckHeroList(Player.DeckCheckPosition_Before) },
                { "position_after_change", GetDeckCheckHeroList(Player.DeckCheckPosition_Current) },
                { "position_character_list", GetDeckCheckHeroList(Player.DeckCheckPosition_Changed.Values) },
            }
        );

    // The replay refills its maps for the next wave, perhaps before the event has left the queue.
    static Dictionary<int, Dictionary<int, int>> Snapshot(Dictionary<int, Dictionary<int, int>> levels) =>
        levels.ToDictionary(team => team.Key, team => team.Value.ToDictionary());
}
