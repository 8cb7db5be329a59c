/*
 * Reads the player's record tables and the game data and writes them into the profile that the
 * battle library gets. FillGrowth renews talents and gear at each fill of the snapshot, while
 * FillAccount copies the larger rest and is called once per full fill. Each part of the profile is
 * replaced by a new object, so nothing from an earlier fill remains in it. The one dependency
 * between parts is that the soul chain must be filled before the hero links, which use its mode.
 */
namespace Vorlund.Client;

/// <summary>Copies the player's account-wide records that change a battle into the battle library's profile.</summary>
static class ProfileParts
{
    /// <summary>
    /// Slots are numbered from 1 in the column names, user_buff_id1 to user_buff_id5. A slot whose
    /// value is below 1 is left out, so with slots 1 and 3 filled the list has two entries.
    /// </summary>
    const int SanctuaryBuffSlots = 5;
    /// <summary>
    /// Read from the columns buff_1 to buff_3.
    /// </summary>
    const int SpecialBossBuffSlots = 3;

    /// <summary>The mode in which the chain's level replaces that of its heroes.</summary>
    const int SharedLevelChainMode = 2;

    /// <summary>
    /// Looked up at each use, so no reference to an earlier instance is held.
    /// </summary>
    static UserData Player => UserData.Instance;

    public static void FillGrowth(UserProfile profile)
    {
        profile.UD_user_talent = Talents(Player.Record("UD_user_talent"));
        profile.growth_system_info = Gear(Player.Record("UD_noa_growth"));
    }

    /// <summary>
    /// The deck may be a lazy sequence: HeroLinks walks it again for each link record, so it must
    /// allow repeated enumeration.
    /// </summary>
    public static void FillAccount(UserProfile profile, IEnumerable<InfoHero> deck)
    {
        profile.UD_abyss_info = new() { abyss_boss_type = Number("UD_abyss_info", "abyss_boss_type") };
        FillSoulChain(profile);
        FillSanctuary(profile);
        FillRift(profile);
        profile.UD_adventure_info = new() { season_id = Number("UD_adventure_info", "season_id") };
        profile.champions_arena_info = new()
        {
            mst_champion_info_id = Number("UD_arena_champions_info", "mst_champion_info_id"),
        };
        profile.UD_user_hero_skin_handbook = new() { equip_character = WornSkins() };
        profile.calculated_user_data = new() { highest_hero_grade = Player.GetHighHeroGrade() };
        profile.guild_war_ground_info = WarGround();
        profile.special_boss_info = SpecialBoss(Player.Record("UD_event_special_boss_info"));
        profile.world_arena_info = new() { activity_id = Number("UD_world_arena_info", "activity_id") };
        // Must come after FillSoulChain, which creates the object whose mode is read here.
        profile.hero_link_info = HeroLinks(deck, profile.UD_soul_chain_info!.soul_chain_mode);
    }

    /// <summary>
    /// For tables where one record holds the account's values; tables with many records go through
    /// Every.
    /// </summary>
    static int Number(string table, string name) => Player.Record(table).GetIntValue(name);

    static IEnumerable<InfoBase> Every(string table) => Player.GetDynamicInfoDict(table).Values;

    /// <summary>The enemies of the tile last tried. The record without a position names the tile.</summary>
    static IEnumerable<InfoBase> TriedEnemies(string table) => Every(table).Where(record => record.Key1 >= 1);

    static UD_user_talent Talents(InfoBase record) =>
        new()
        {
            minor_talent_current_level = record.GetIntValue("minor_talent_current_level"),
            major_light_talent_current_level = record.GetIntValue("major_light_talent_current_level"),
            major_dark_talent_current_level = record.GetIntValue("major_dark_talent_current_level"),
        };

    /// <summary>
    /// The game data decides which gears are listed and the player's record gives just their
    /// levels, so each gear row gets an entry whether or not the player has raised it.
    /// </summary>
    static UD_noa_growth Gear(InfoBase levels) =>
        new()
        {
            growth_system_info_detail =
            [
                .. from row in DataMgr.Rows("NoahGrowthInfo")
                let gear = row.GetIntValue("mst_growth_gear_id")
                select new growth_system_info_detail
                {
                    // The id is part of the column name: gear 3 takes its level from
                    // noa_gear_level_3.
                    mst_growth_gear_id = gear,
                    growth_level = levels.GetIntValue($"noa_gear_level_{gear}"),
                },
            ],
        };

    static void FillSoulChain(UserProfile profile)
    {
        profile.UD_soul_chain_info = new()
        {
            soul_chain_level = Number("UD_soul_chain_info", "soul_chain_level"),
            soul_chain_mode = Number("UD_soul_chain_info", "soul_chain_mode"),
        };
        profile.UD_soul_chain_slot_info = [.. Every("UD_soul_chain_slot_info").Select(ChainSlot)];
    }

    /// <summary>
    /// The slot number is the record's first key, not a column.
    /// </summary>
    static UD_soul_chain_slot_info ChainSlot(InfoBase slot) =>
        new() { slot_no = (int)slot.Key1, user_character_id = slot.GetLongValue("slot_hero_unique") };

    static void FillSanctuary(UserProfile profile)
    {
        var run = Player.Record("UD_SS_user_data");
        profile.UD_SS_map_data = new() { map_info = [.. Every("TileDungeon").Select(SanctuaryTile)] };
        profile.UD_SS_user_data = new()
        {
            now_map_difficulty = run.GetIntValue("now_map_difficulty"),
            opened_tile = run.GetIntValue("opened_tile"),
            buff_info = SanctuaryBuffs(run),
        };
        profile.UD_SS_user_character_data = [.. Every(CarriedTables.SanctuaryHeroes).Select(SanctuaryHero)];
        // The table mixes two kinds of record: the tile's coordinates come from the one without a
        // position, and the enemies from those with a position of 1 or more.
        profile.UD_SS_try_position = new()
        {
            x_point = Number(CarriedTables.SanctuaryEnemies, "try_x"),
            y_point = Number(CarriedTables.SanctuaryEnemies, "try_y"),
            position_data = [.. TriedEnemies(CarriedTables.SanctuaryEnemies).Select(SanctuaryEnemy)],
        };
    }

    /// <summary>
    /// A tile's coordinates are the two keys of its record.
    /// </summary>
    static SS_map_info SanctuaryTile(InfoBase tile) =>
        new()
        {
            x_point = (int)tile.Key1,
            y_point = (int)tile.Key2,
            map_value_01 = tile.GetIntValue("map_value_01"),
            map_value_02 = tile.GetIntValue("map_value_02"),
            tile_status = tile.GetIntValue("tile_status"),
        };

    // The two names cross over: what the record calls the user's id is the row of the buff table.
    static List<SS_buff_info> SanctuaryBuffs(InfoBase run) =>
        [
            .. from slot in Enumerable.Range(1, SanctuaryBuffSlots)
            let buff = run.GetIntValue($"user_buff_id{slot}")
            where buff >= 1
            select new SS_buff_info { buff_id = buff, user_buff_id = run.GetIntValue($"buff_id{slot}") },
        ];

    /// <summary>
    /// These are the same records that SyncUserHeroInfo applies to the board, so a renamed column
    /// must change in both places.
    /// </summary>
    static UD_SS_user_character_data SanctuaryHero(InfoBase hero) =>
        new()
        {
            user_character_id = hero.GetIntValue("user_character_id"),
            character_type = hero.GetIntValue("character_type"),
            character_hp = hero.GetValue("character_hp"),
            character_energy = hero.GetValue("character_energy"),
        };

    static SS_position_data SanctuaryEnemy(InfoBase enemy) =>
        new()
        {
            position_no = enemy.GetIntValue("position_no"),
            position_hp = enemy.GetValue("position_hp"),
            position_energy = enemy.GetValue("position_energy"),
        };

    /// <summary>
    /// Has the same shape as the first dungeon's try data, but the library's types name the fields
    /// differently.
    /// </summary>
    static void FillRift(UserProfile profile)
    {
        profile.UD_dimensional_rift_info = new()
        {
            character_list = [.. Every(CarriedTables.RiftHeroes).Select(RiftHero)],
        };
        profile.UD_dimensional_rift_try_info = new()
        {
            x_point = Number(CarriedTables.RiftEnemies, "try_x"),
            y_point = Number(CarriedTables.RiftEnemies, "try_y"),
            enemy_info = [.. TriedEnemies(CarriedTables.RiftEnemies).Select(RiftEnemy)],
        };
    }

    static Dimension_character_data RiftHero(InfoBase hero) =>
        new()
        {
            user_character_id = hero.GetIntValue("user_character_id"),
            hp = hero.GetValue("character_hp"),
            energy = hero.GetValue("character_energy"),
        };

    /// <summary>
    /// The health and energy columns are called position_hp and position_energy in the table but
    /// enemy_hp and enemy_energy in the library's record.
    /// </summary>
    static Dimension_position_data RiftEnemy(InfoBase enemy) =>
        new()
        {
            position_no = enemy.GetIntValue("position_no"),
            enemy_hp = enemy.GetValue("position_hp"),
            enemy_energy = enemy.GetValue("position_energy"),
        };

    /// <summary>
    /// Turns the table round: records are keyed by skin, the result by hero. A record for skin 21
    /// with hero 500 becomes 500 → 21.
    /// </summary>
    static Dictionary<long, long> WornSkins()
    {
        var skinByHero = new Dictionary<long, long>();
        // Assigning by index lets a later record replace an earlier one with the same hero id,
        // where Add would throw.
        foreach (var skin in Every("UD_hero_skin_handbook"))
            skinByHero[skin.GetLongValue("user_character_id")] = skin.Key1;
        return skinByHero;
    }

    static GuildWarGroundData WarGround()
    {
        // Without loaded guild war data the season falls back to 1, and the ground below falls
        // back to 1 in turn when the season has no row.
        var season = GuildMgr.Instance.GuildWarInfoData?.season_info?.mst_guild_war_info_id ?? 1;
        return new()
        {
            mst_guildwar_info_id = season,
            mst_guild_war_battle_ground_id =
                DataMgr.GetDynamicData("GuildWarInfo", season)?.GetIntValue("mst_guildwar_battle_ground_id") ?? 1,
            battle_ground_type = Player.SelectBattleField,
        };
    }

    /// <summary>
    /// The list has three entries, one per slot in order. Unlike the dungeon's buffs, empty slots
    /// are not filtered out, so an entry's index still tells its slot.
    /// </summary>
    static PlayBattleBattleSpecialBossData SpecialBoss(InfoBase boss) =>
        new()
        {
            activity_id = boss.GetIntValue("activity_id"),
            buff_id_list =
            [
                .. Enumerable.Range(1, SpecialBossBuffSlots).Select(slot => boss.GetIntValue($"buff_{slot}")),
            ],
        };

    /// <summary>
    /// Pairs each link record with each deck hero and keeps the pairs where the hero is linked to
    /// that record's activity. A link that no deck hero uses adds nothing, and two deck heroes on
    /// one activity give two entries.
    /// </summary>
    static List<HeroLinkInfo> HeroLinks(IEnumerable<InfoHero> deck, int chainMode) =>
        [
            .. from link in Every("UD_hero_link_info")
            from hero in deck
            where hero.IsLink && hero.LinkActivityID == link.Key1
            let source = link.GetLongValue("link_user_character_id")
            select new HeroLinkInfo
            {
                // When the lending hero cannot be found, the entry still goes in, with level 1 and
                // the linked hero's own base grade.
                mst_activity_id = link.Key1,
                link_user_character_id = source,
                link_user_character_info = Player.GetOriginalHero(source) is { } lender
                    ? LentGrowth(lender, chainMode)
                    : new() { character_level = 1, character_grade = hero.BaseGrade },
            },
        ];

    /// <summary>
    /// The chain's level counts only if the lender sits in the chain and the mode is 2. A lender of
    /// level 1 in a chain of level 240 lends 240 in mode 2 and 1 in other modes; grade and
    /// engraving are the lender's own either way.
    /// </summary>
    static HeroLinkUserCharacterInfo LentGrowth(InfoHero lender, int chainMode) =>
        new()
        {
            character_level =
                lender.SoulChainEquip && chainMode == SharedLevelChainMode ? lender.SoulChainLevel : lender.Level,
            character_grade = lender.Grade,
            character_engraving_level = lender.EngravingLevel,
        };
}
