/*
 * Answers questions about the battle from the profile snapshot, the selection in param and the
 * data tables, without changing any of them. Sections reached through Required must be present for
 * a call to succeed, while those read with a null-conditional give null or 0 when absent. The
 * sanctuary's table lookups depend on SanctuaryRun, whose now_map_difficulty chooses the rows.
 * Lookups that take a team go by the numbers in Side, mostly through OfSide.
 */
namespace Ostrel.BattleLogic;

public sealed partial class UserDataManager
{
    /// <summary>
    /// These are values of character_type. Own heroes and mercenaries share one list, so an id
    /// alone does not identify an entry.
    /// </summary>
    const int OwnHero = 1;
    const int Mercenary = 2;

    UD_SS_user_data SanctuaryRun => Profile.UD_SS_user_data.Required();

    /// <summary>The rules of the sanctuary's current difficulty.</summary>
    internal DataDynamic SanctuaryRules => DataMgr.RequireRow("SecretSanctuaryInfo", SanctuaryRun.now_map_difficulty);

    /// <summary>
    /// The first entry that is not null is taken, whether or not it has a pet_info, unlike in
    /// InitInfoPet. A team other than 1 or 2 gives null.
    /// </summary>
    public DeckPositionPetInfo? GetPetData(int team) =>
        team switch
        {
            Side.Ally => Profile.deck_position_pet_info_list.Required().Find(entry => entry is not null),
            Side.Enemy => Defender.deck_position_pet_info_list.Required().Find(entry => entry is not null),
            _ => null,
        };

    /// <summary>
    /// Both sides are evaluated before OfSide chooses, so the opponent's is read with a
    /// null-conditional: going through Defender would make an ally's query fail in a battle without
    /// defender data.
    /// </summary>
    public UD_HeroSkinHandbook? GetSkinData(int team) =>
        OfSide(team, Profile.UD_user_hero_skin_handbook, Profile.defender_data?.hero_skin_handbook);

    public UD_user_talent? GetTalentData(int team) =>
        OfSide(team, Profile.UD_user_talent, Profile.defender_data?.talent_info);

    public UD_noa_growth? GetNoaGrowthData(int team) =>
        OfSide(team, Profile.growth_system_info, Profile.defender_data?.growth_system_info);

    public int GetCaveBossType() => Profile.UD_abyss_info.Required().abyss_boss_type;

    public int GetAdvancedArenaSeasonID() => Profile.UD_adventure_info.Required().season_id;

    public int GetChampionsArenaInfoID() => Profile.champions_arena_info.Required().mst_champion_info_id;

    /// <summary>
    /// WorldBotRow also uses this id to find the world arena's bots.
    /// </summary>
    public int GetWorldArenaActivityId() => Profile.world_arena_info.Required().activity_id;

    public GuildWarGroundData? GetGuildWarGroundData() => Profile.guild_war_ground_info;

    public int GetSpecialBossActiveId() => Profile.special_boss_info.Required().activity_id;

    /// <summary>The buff chosen for a slot counted from 1, or 0.</summary>
    public int GetSpecialBossBuffId(int idx) =>
        idx < 1 ? 0 : (Profile.special_boss_info?.buff_id_list).Required().ElementAtOrDefault(idx - 1);

    public int GetTileDungeonUserOpenedTile() => SanctuaryRun.opened_tile;

    /// <summary>The buff chosen for a slot counted from 1, or 0.</summary>
    public int GetTileDungeonUserBuffId(int idx) =>
        idx < 1 ? 0 : SanctuaryRun.buff_info.Required().ElementAtOrDefault(idx - 1)?.buff_id ?? 0;

    /// <summary>
    /// Reads the tile from the snapshot, whereas GetTileDungeonData reads the table's row for the
    /// same coordinates.
    /// </summary>
    public SS_map_info? GetTileDungeonMapInfo(int x, int y) =>
        (Profile.UD_SS_map_data?.map_info)
            .Required()
            .Find(tile => tile is not null && tile.x_point == x && tile.y_point == y);

    public int GetTileDungeonMapValue01(int battleValue2, int battleValue3) =>
        GetTileDungeonMapInfo(battleValue2, battleValue3)?.map_value_01 ?? 0;

    /// <summary>
    /// Rows are narrowed to the current difficulty, then the first at the coordinates is taken;
    /// null means there is none, which GetTileDungeonTileType turns into 0.
    /// </summary>
    public DataDynamic? GetTileDungeonData(int x, int y) =>
        DataMgr
            .RequireRows("SecretSanctuaryMap", SanctuaryRun.now_map_difficulty)
            .Find(row => row.GetIntValue("x_point") == x && row.GetIntValue("y_point") == y);

    public int GetTileDungeonTileType(int battleValue2, int battleValue3) =>
        GetTileDungeonData(battleValue2, battleValue3)?.GetIntValue("tile_type") ?? 0;

    /// <summary>What a hero, named by its table id, carries through the sanctuary.</summary>
    public UD_SS_user_character_data? GetSsUserCharacterData(int index, bool isMercenary) =>
        Profile
            .UD_SS_user_character_data.Required()
            .Find(hero =>
                hero is not null
                && hero.character_type == (isMercenary ? Mercenary : OwnHero)
                && hero.user_character_id == index
            );

    public UD_SS_try_position? GetSsTryPosition() => Profile.UD_SS_try_position;

    /// <summary>
    /// A missing section or list, or no hero with this id, gives null.
    /// </summary>
    public Dimension_character_data? GetDimensionUserCharacterData(long uid) =>
        Profile.UD_dimensional_rift_info?.character_list?.Find(hero => hero?.user_character_id == uid);

    public Dimension_position_data? GetDimensionEnemyCharacterData(int no) =>
        Profile.UD_dimensional_rift_try_info?.enemy_info?.Find(enemy => enemy?.position_no == no);

    /// <summary>
    /// The three selection values together form the row's key, and a missing row gives 0.
    /// </summary>
    public int GetDimensionDungeonTileType() =>
        DataMgr.GetDynamicData("DimensionMap", param.value1, param.value2, param.value3)?.GetIntValue("tile_type") ?? 0;

    /// <summary>The item id of the first armour piece of a part and an attribute, or 0.</summary>
    public int GetEquipmentIndex(int key, int attr) =>
        DataMgr
            .RequireRows("ItemEquipment")
            .Find(row => row.GetIntValue("mst_equip_type") == key && row.GetIntValue("equip_possible_attr") == attr)
            ?.GetIntValue("mst_item_equipment_id")
        ?? 0;

    internal DefenderData Defender => Profile.defender_data.Required();

    static T? OfSide<T>(int team, T? ally, T? enemy)
        where T : class =>
        team switch
        {
            Side.Ally => ally,
            Side.Enemy => enemy,
            _ => null,
        };
}
