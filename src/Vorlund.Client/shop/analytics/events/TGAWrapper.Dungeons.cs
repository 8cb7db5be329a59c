/*
 * Reports the sanctuary's tiles and buffs, and the steps of the dimensional rift. DungeonTile and
 * DimensionalRift first choose the details that belong to the step, then send them between or
 * after properties common to all steps; a step they don't know is still sent, without details.
 * ReportTileBattle is reached through ReportModeBattle when a tile battle starts or ends. The
 * helpers read Player's records at the moment of the call, so those must be up to date before an
 * event is sent.
 */
namespace Vorlund.Client;

// The sanctuary and the dimensional rift.
public sealed partial class TGAWrapper
{
    const int SanctuaryBuffSlots = 5;

    static InfoBase Sanctuary => Player.RecordOrEmpty("UD_SS_user_data");
    static InfoBase RiftCards => Player.RecordOrEmpty("TGA_DimensionBuffData");

    /// <summary>
    /// What type means depends on the step. For buff_tile it is sent as buff_from; for
    /// heal_spring_tile 1 is Recovery and anything else Revival; for claim 1 is rune and anything
    /// else reward. Other steps ignore it.
    /// </summary>
    public static void DungeonTile(string step, int type)
    {
        PropertyMap? details = step switch
        {
            "buff_tile" => BuffChoice(type),
            "heal_spring_tile" => new()
            {
                { "heal_spring_choose", type == 1 ? "Recovery" : "Revival" },
                { "dead_character_num", Player.ListHeroAll.Count(hero => hero.Info_CurrentHealth <= 0) },
                { "total_character_num", Player.ListHeroAll.Count },
            },
            "claim" => new() { { "tile_type", type == 1 ? "rune" : "reward" }, { "reward", GetRewardList() } },
            _ => null,
        };
        Report(
            "dungeon_tile",
            new()
            {
                { "tile_step", step },
                { "tile_num", GetDungeonTileNum() },
                details,
                { "tile_pass_exp", SanctumPassExp },
            }
        );
    }

    public static void DimensionalRift(string step)
    {
        // The reported stage is one below SelectBattleValue3, and the lake steps go one lower
        // still. With a value of 5, battle_end, buff_choose and level_clear send 4, while
        // lake_resurrect and lake_recovery send 3.
        var stage = Player.SelectBattleValue3 - 1;
        PropertyMap? details = step switch
        {
            "battle_end" => new()
            {
                { "rift_stage", stage },
                Decks(),
                { "battle_type", RiftBattleKind() },
                // The analytics service knows it by this spelling.
                { "battl_result", IsWon ? "success" : "fail" },
                { "reward_list", GetItemList(Player.ListLastAddItem) },
            },
            "buff_choose" => new()
            {
                { "rift_stage", stage },
                { "select_buff", RiftCards.GetIntValue("select_buff") },
                { "show_buff", GetDungeonDimensionBuffList() },
            },
            "lake_resurrect" or "lake_recovery" => new() { { "rift_stage", stage - 1 } },
            "level_clear" => new() { { "rift_stage", stage }, { "reward_list", GetItemList(Player.ListLastAddItem) } },
            _ => null,
        };
        var level = Player.RecordOrEmpty("UD_dimensional_rift_info").GetIntValue("back_up_select_difficulty");
        Report(
            "dimensional_rift",
            new()
            {
                { "step", step },
                { "rift_level", level },
                details,
            }
        );
    }

    /// <summary>The tiles cleared, those cleared or within reach, and all.</summary>
    public static string GetDungeonTileNum()
    {
        // The clearable count does not include the cleared tiles, hence the sum: 4 cleared, 3
        // clearable and 20 in total give "4, 7, 20".
        var cleared = Sanctuary.GetIntValue("clear_tile_count");
        return $"{cleared}, {cleared + Sanctuary.GetIntValue("clear_able_tile_count")}, {Sanctuary.GetIntValue("total_tile_count")}";
    }

    /// <summary>
    /// Slots are numbered from 1, and a slot whose id is 0 or less is skipped, so the list can be
    /// shorter than five. Each entry is the skill's name and its rarity, such as a name followed by
    /// ":rare" for rarity 2.
    /// </summary>
    public static List<string> GetDungeonTileBuffList() =>
        [
            // The sample has no sanctum, so its buff table has no rarity.
            .. from slot in Enumerable.Range(1, SanctuaryBuffSlots)
            let buff = Sanctuary.GetIntValue($"buff_id{slot}")
            where buff > 0
            let rarity = DataMgr.Row("SecretSanctuaryBuff", buff).GetIntValue("rarity")
            select $"{SkillName(buff)}:{Given(RarityName(rarity)) ?? "epic"}",
        ];

    /// <summary>
    /// Cards are numbered from 1: a show_buff_count of 2 reads buff1 and buff2 and gives entries
    /// such as "buff1:101". A count of 0 gives an empty list, and a negative one makes
    /// Enumerable.Range throw.
    /// </summary>
    public static List<string> GetDungeonDimensionBuffList() =>
        [
            .. Enumerable
                .Range(1, RiftCards.GetIntValue("show_buff_count"))
                .Select(card => $"buff{card}:{RiftCards.GetIntValue($"buff{card}")}"),
        ];

    static string SkillName(int id) => Lang.TransToLENG($"SkillName_{id}");

    static string RarityName(long rarity) =>
        rarity switch
        {
            1 => "normal",
            2 => "rare",
            3 => "epic",
            _ => "",
        };

    /// <summary>
    /// The row is looked up with SelectBattleValue3 as it stands, not with the lowered number sent
    /// as rift_stage. A map type other than 5, 3 or 2 is reported as an empty string.
    /// </summary>
    static string RiftBattleKind() =>
        DataMgr
            .Row("DimensionMap", Player.SelectBattleValue1, Player.SelectBattleValue2, Player.SelectBattleValue3)
            .GetIntValue("dimension_map_type") switch
        {
            5 => "final_boss",
            3 => "intermediate_boss",
            2 => "normal",
            _ => "",
        };

    /// <summary>
    /// The three names are looked up even when their id is 0, so if_exchange, true only for an
    /// exchange_buff above 0, is what tells whether a buff was swapped.
    /// </summary>
    static PropertyMap BuffChoice(int origin) =>
        new()
        {
            { "buff_from", origin },
            { "current_buff", GetDungeonTileBuffList() },
            { "exchange_buff", SkillName(Sanctuary.GetIntValue("exchange_buff")) },
            { "discard_buff", SkillName(Sanctuary.GetIntValue("discard_buff")) },
            { "choose_buff", SkillName(Sanctuary.GetIntValue("choose_buff")) },
            { "if_exchange", Sanctuary.GetIntValue("exchange_buff") > 0 },
        };

    /// <summary>
    /// As a tile battle is not a chapter battle, ReportBattle also sends SelectBattleValue1 as
    /// others_stage, so that and tile_level hold the same number.
    /// </summary>
    static void ReportTileBattle(string? result) =>
        ReportBattle(
            "dungeon_tile",
            new()
            {
                { "tile_step", result == null ? "tile_battle_start" : "tile_battle_end" },
                { "tile_level", Player.SelectBattleValue1 },
                { "tile_num", GetDungeonTileNum() },
                { "character_object", GetHeroList(Allies) },
                { "power", PowerOf(Side.Ally) },
                { "buff_owned", GetDungeonTileBuffList() },
                { "result", result },
                { "tile_pass_exp", SanctumPassExp },
            }
        );
}
