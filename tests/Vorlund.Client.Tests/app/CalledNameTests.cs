/*
 * Compares the names and row reads that CalledNames and RowColumns gather from the client's source
 * with what SampleDefinitions.Built defines. A name passes when the sample defines it or Unreached
 * excuses it, and a read whose table or column cannot be told passes when LookedAt lists its
 * trail. Both lists of exceptions are also checked the other way round, so an entry that excuses
 * nothing any more fails a test. A change to the client's lookups or to the sample's content may
 * therefore need an edit to these lists.
 */
namespace Vorlund.Client.Tests;

/// <summary>
/// Every name that the client calls by text, found in its source, is defined by the built sample; or the sample
/// never reaches that path, and the table below says why.
/// </summary>
public sealed class CalledNameTests
{
    /// <summary>
    /// These reasons become the values of Unreached. The tests look at its keys alone, so a reason
    /// can be reworded freely, but nothing checks that it still holds; whoever changes the sample
    /// or the local server has to reread the reasons that speak of it.
    /// </summary>
    const string NoTutorial = "the sample has no tutorial";
    const string NoEvents = "the sample runs no limited-time event";
    const string NoShopPage = "the sample's shop has no such page or pack";
    const string AbsentIsNone = "the sample has none of these, and a missing table or row reads as none";
    /// <summary>
    /// Rests on what the local server does, not on what the tables hold. Once the server opens a
    /// sanctum, the sprite and text names under this reason can be reached, and have to be defined
    /// in the sample and taken out of Unreached.
    /// </summary>
    const string NoSanctum =
        "the local server opens no sanctum, so no buff of the sample's sanctum tables reaches a card or an event";
    const string NoDeputyRefusal = "the local server never refuses a deputy for the guild's level";
    /// <summary>
    /// Holds as long as the skill code reads 0 as no restriction. A column from this group that the
    /// sample begins to define has to leave the group as well, since the last test rejects an
    /// excuse for a name that is defined.
    /// </summary>
    const string NoLimit =
        "a skill column that the sample leaves out is 0, which a skill takes as no limit, no second trigger, no "
        + "override and no further selector";
    /// <summary>
    /// The zeros here are read in two ways: for a stat ratio 0 stands for 1, while for the other
    /// columns it means that the enemy has no such thing.
    /// </summary>
    const string PlainEnemy =
        "the sample's enemies fight in one wave, with plain armour, no engraving row of their own, and no stat "
        + "ratio, which 0 reads as 1";
    const string AnalyticsOnly = "only an analytics event reads it, and an absent value is reported as 0";
    const string Optional = "the sample's script has nothing to do then, and a function it leaves out is passed over";

    /// <summary>
    /// The key is the kind together with the name, spelled just as CalledName.Key gives it: a
    /// column with its table in front, as in Map.enemy_hp_ratio, and {} where the source fills in a
    /// part at run time, as in new_hero_{}. A name excused under one kind is not excused under
    /// another, with one exception: a Table entry also covers the columns of that table, so
    /// GuildInfo needs no entries for its columns.
    /// </summary>
    static readonly Dictionary<(NameKind, string), string> Unreached = Kept(
        (NameKind.Function, Optional, ["OnViewerLoading", "OnViewerStart", "ResumeFromPause", "HideDetailHero"]),
        (NameKind.Function, NoTutorial, ["GetScrollView", "TutorialPressCallBack"]),
        (NameKind.Screen, "the local server never answers that it is down for maintenance", ["PopupMaintenance"]),
        (NameKind.Screen, NoEvents, ["PopupLayerEventSpecialBossBuffCard"]),
        (
            NameKind.Screen,
            "the sample's shop is a popup of another name, which the store's results do not reach",
            ["PopupLayerShop"]
        ),
        (NameKind.Asset, "the sample has no tribe hero pieces", ["VFX_item_ef_sommon_2053"]),
        (
            NameKind.Sprite,
            "the sample shows no skill icons on hero boxes, nor temple patterns",
            ["hero_skill_base", "temple_tab_a_04"]
        ),
        (
            NameKind.Sprite,
            "the sample has no heritage gear, seals, new-hero pictures, equipment sets or grade labels",
            [
                "heritage_frame_{}",
                "IconHeritage_{}_{}",
                "IconSeal_{}_{}",
                "new_hero_{}",
                "item_run_{}_{}",
                "run_class_{}",
            ]
        ),
        (
            NameKind.Sprite,
            "the sample's skill banner hides its skill icon, so it has no skill atlas",
            ["IconSkill_{}_{}"]
        ),
        (
            NameKind.Sprite,
            "the sample has no random runes and no myth options",
            ["item_run_random_{}", "item_rune_option_{}"]
        ),
        (NameKind.Sprite, NoSanctum, ["sanctum_buff_icon_{}"]),
        (NameKind.Sprite, "the sample's scripts draw no tribe cover on their hero boxes", ["A_base_03", "A_base_04"]),
        (NameKind.Clip, "the sample's popups have no common frame clip; each has its own", ["CommonFramePopup"]),
        (NameKind.Setting, "a missing boss size counts as 2", ["StageBossSize"]),
        (NameKind.Table, NoDeputyRefusal, ["GuildInfo"]),
        (
            NameKind.Column,
            "the client writes a bot's power, season and name into its row when it first describes it",
            [
                "AdvancedBot.arena_advanced_nickname",
                "AdvancedBot.arena_advanced_power",
                "AdvancedBot.arena_advanced_season_id",
            ]
        ),
        (NameKind.Column, "the sample's skill banner hides its skill icon", ["Character.skill_icon_change_{}"]),
        (
            NameKind.Column,
            "the client writes a bot's power into its row when it first builds it",
            ["ArenaBot.arena_normal_power"]
        ),
        (
            NameKind.Column,
            "the sample's heroes have attack, defence, health, speed and critical rate alone; a stat they leave "
                + "out is 0, which the battle takes as none",
            [
                "Character.stat_control_resist_rate",
                "Character.stat_cri_def_rate",
                "Character.stat_cri_power",
                "Character.stat_cri_resist_rate",
                "Character.stat_def_pierce_rate",
                "Character.stat_endure_rate",
                "Character.stat_hit_rate",
                "Character.stat_hp_drain_rate",
                "Character.stat_hp_recover_rate",
            ]
        ),
        (
            NameKind.Column,
            "the sample's heroes neither insist on their skill scene nor stay on the field when they fall",
            ["Character.ani_skip", "Character.dead_dissolve"]
        ),
        (
            NameKind.Column,
            NoLimit,
            [
                "CharacterSkill.execute_battle_type",
                "CharacterSkill.execute_target",
                "CharacterSkill.execute_timing2",
                "CharacterSkill.execute_turn",
                "CharacterSkill.force_execute_without_target",
                "CharacterSkill.priority",
                "CharacterSkill.trigger_compare2",
                "CharacterSkill.trigger_count2",
                "CharacterSkill.trigger_limit_battle",
                "CharacterSkill.trigger_limit_battle2",
                "CharacterSkill.trigger_limit_round",
                "CharacterSkill.trigger_limit_round2",
                "CharacterSkill.trigger_limit_turn",
                "CharacterSkill.trigger_limit_turn2",
                "CharacterSkill.trigger_round",
                "CharacterSkill.trigger_target2",
                "CharacterSkillExecute.execute_battle",
                "CharacterSkillExecute.execute_round",
                "CharacterSkillExecute.execute_target",
                "CharacterSkillExecute.execute_turn",
                "CharacterSkillRound.change_index",
                "CharacterSkillRound.change_level",
                "CharacterSkillTarget.change_index",
                "CharacterSkillTarget.change_level",
                "CharacterSkillTarget.next_target_id",
                "CharacterSkillTarget.next_target_logic",
                "CharacterSkillTarget.result_symmetry",
                "CharacterSkillTarget.result_value1",
                "CharacterSkillTarget.result_value1_cnt",
                "CharacterSkillTarget.result_value1_type",
                "CharacterSkillTarget.result_value2",
                "CharacterSkillTarget.result_value2_cnt",
                "CharacterSkillTarget.result_value2_type",
                "CharacterSkillTarget.result_value3",
                "CharacterSkillTarget.result_value4",
                "CharacterSkillTarget.select_prior_sort",
                "CharacterSkillTarget.select_prior_type",
                "CharacterSkillTarget.team_ignore",
                "CharacterSkillTarget.team_value1_cnt",
                "CharacterSkillTarget.team_value1_type",
                "CharacterSkillTarget.team_value2",
                "CharacterSkillTarget.team_value2_cnt",
                "CharacterSkillTarget.team_value2_type",
                "CharacterSkillTarget.team_value3",
                "CharacterSkillTarget.team_value4",
                "CharacterSkillTarget.value3",
                "CharacterSkillTarget.value4",
                "CharacterSkillTarget.value5",
                "CharacterSkillTarget.value6",
                "CharacterSkillTarget.value7",
                "CharacterSkillTarget.value8",
                "CharacterSkillTarget.value9",
                "CharacterSkillTarget.value10",
            ]
        ),
        (
            NameKind.Column,
            PlainEnemy,
            [
                "Map.boss_equip_enhance",
                "Map.boss_equip_grade",
                "Map.enemy_atk_ratio",
                "Map.enemy_damage_ratio",
                "Map.enemy_def_ratio",
                "Map.enemy_engraving_level",
                "Map.enemy_grade_{}_{}",
                "Map.enemy_hp_ratio",
                "Map.enemy_mst_character_id_{}_{}",
                "Map.equip_enhance",
                "Map.equip_transcend",
                "SecretSanctuaryEnemy.enemy_mst_character_id_{}_{}",
            ]
        ),
        (
            NameKind.Column,
            "the sample's runes drop at the normal and rare grades alone",
            [
                "ItemRune.main_option_stat_value_epic",
                "ItemRune.main_option_stat_value_legend",
                "ItemRune.main_option_stat_value_unique",
                "ItemRune.sub_option_stat_value_epic",
                "ItemRune.sub_option_stat_value_legend",
                "ItemRune.sub_option_stat_value_unique",
            ]
        ),
        (
            NameKind.Column,
            "the sample's tutorial steps are plain touches in the usual frame, and each tutorial runs once",
            [
                "TutorialAction.box_type",
                "TutorialAction.drag_end_addres",
                "TutorialAction.drag_start_addres",
                "TutorialAction.press_hold",
                "TutorialAction.sanctuary_tile",
                "TutorialAction.touch_type",
                "TutorialAction.x_scale",
                "TutorialAction.y_scale",
                "TutorialInfo.repeat_type",
            ]
        ),
        (
            NameKind.Column,
            "the sample has no hero fusion",
            ["CharacterGrade.recipe_grade_{}_{}", "CharacterGrade.recipe_type_{}_{}"]
        ),
        (
            NameKind.Column,
            NoEvents,
            [
                "ActivitySpecialBossBuff.buff_icon",
                "ActivitySpecialBossBuff.buff_type",
                "EventDayMissionInfoReward.mst_mission_id",
                "EventDayMissionInfoReward.mst_reward_id_1",
                "EventDayMissionInfoReward.mst_reward_id_2",
            ]
        ),
        (
            NameKind.Column,
            "a guild boss without a size of its own is drawn at the usual size",
            ["GuildBoss.enemy_size_scale_{}"]
        ),
        (NameKind.Column, "the sample has no boxes", ["Item.icon_text_key", "Item.mst_item_use_id"]),
        (
            NameKind.Column,
            "an item, portrait or board without a resource of its own is drawn by its id",
            ["Item.resource_id"]
        ),
        (
            NameKind.Column,
            "the sample has no portraits, boards or titles to earn, and a missing table lists none",
            [
                "AccountTitle.mst_account_board_mission",
                "AccountTitle.mst_account_portrait_mission",
                "AccountTitle.mst_account_title_mission",
            ]
        ),
        (
            NameKind.Column,
            "the local server sends no arena season",
            ["ArenaSeasonInfo.season_name_key", "ArenaSeasonInfo.season_reward_mst_item_id"]
        ),
        (
            NameKind.Column,
            "the sample's missions are told apart by their first condition alone",
            ["Mission.mission_condition_b", "Mission.mission_condition_c"]
        ),
        (
            NameKind.Column,
            AnalyticsOnly,
            ["NoahGrowthInfo.name_key", "Talent.itemConsumeAmount_1", "Talent.itemConsumeId_1"]
        ),
        (
            NameKind.Column,
            NoShopPage,
            ["NoviceBoost.timeParam", "TownshopItemList.mst_grocery_price_type_id", "TownshopItemList.order"]
        ),
        (
            NameKind.Column,
            "the sample's sanctuary has no lines between its tiles, and 0 is none",
            ["SecretSanctuaryMap.line_group", "SecretSanctuaryMap.line_num", "SecretSanctuaryMap.line_type"]
        ),
        (NameKind.Text, NoDeputyRefusal, ["guild_popup_exceed_subleader"]),
        (NameKind.Text, NoSanctum, ["SkillDesc_{}"]),
        (NameKind.Text, NoEvents, ["rarity_{}"]),
        (NameKind.Text, "the sample has no chat notices, which name their heroes", ["Char_{}"]),
        (NameKind.Text, "the local server names no item in its refusals", ["Item_{}"]),
        (
            NameKind.Text,
            "the sample has no contents that open by progress, so none is announced",
            ["content_name_{}", "content_desc_{}"]
        ),
        (NameKind.Setting, NoShopPage, ["FirstPurchaseRedPointShowDays"]),
        (NameKind.Setting, NoEvents, ["SanctumBP_EXP_ItemId"]),
        (
            NameKind.Table,
            NoEvents,
            [
                "ActivityBingoInfo",
                "ActivitySpecialBossReward",
                "EventScheduleInfo",
                "ExplorationMission",
                "PassSeason",
                "SoulChainInfo",
            ]
        ),
        (NameKind.Table, NoShopPage, ["ChapterPacks", "MonthCard", "VipLevel", "TownshopInfo"]),
        (
            NameKind.Table,
            AbsentIsNone,
            [
                "AbyssCaveEnemyReward",
                "AchievementMission",
                "ArenaGrade",
                "ChattingNotice",
                "ContentsInfo",
                "ItemArtifactCraft",
                "ItemArtifactTranscend",
                "ItemEquipmentAdvancement",
                "ItemUse",
                "Quest",
                "Review",
                "Reward",
                "SettingRecharge",
                "Skin",
                "TimeReward",
            ]
        ),
        (
            NameKind.Column,
            AbsentIsNone,
            [
                "CharacterSkillAction.buff_display",
                "ItemArtifactEnhance.level_up_item_amount_1",
                "ItemArtifactEnhance.level_up_item_amount_2",
                "ItemArtifactEnhance.level_up_mst_item_id_1",
                "ItemArtifactEnhance.level_up_mst_item_id_2",
                "ActivityBingoInfo.size",
                "ActivityNewHero.type",
                "Character.boss_skin_seq",
                "Item.rarity_bg",
                "SecretSanctuaryBuff.rarity",
                "TimeReward.success_time",
            ]
        )
    );

    // Reads whose row or column the walk cannot follow, each looked at by hand.
    static readonly Dictionary<string, string> LookedAt = new()
    {
        ["DataMgr.ParsePostProcess: a row handed to a delegate that is kept"] =
            "each derivation reads the table it is listed with: the sample's ItemEquipment, ItemRuneEnchant, "
            + "GuildBoss and AbyssCaveEnemylocation have its columns, and the sample has no skins",
        ["BattleLogUtil.GetSkillActionDesc: no caller in the source passes 'row'"] =
            "no code and no script of the sample describes an action from its row",
        ["BattleLogic.ApplyTestBuffList: nothing in the source gives 'TestBuffList' a row"] =
            "nothing fills the list of test rows, as adding to it does nothing",
        ["Lua2Native.Unlock: a name from the list columns"] =
            "SkillUnlock2's skill_level columns are in the sample; its skills need no grade, which 0 reads as",
        ["Lua2Native.RatioColumns: a name from the list Numbered(EquipmentStats, i => $\"stat_{i}_ratio\")"] =
            "the sample's ratio tables have stat_1_ratio and stat_2_ratio, for the two stats that its armour and "
            + "engravings have",
        ["InfoBase.GetDataValue: no caller in the source names its table and column"] =
            "only scripts call it, and the sample's call none of these",
        ["InfoBase.GetDataLongValue: no caller in the source names its table and column"] =
            "only scripts call it, and the sample's call none of these",
        ["InfoBase.GetDataBoolValue: no caller in the source names its table and column"] =
            "only scripts call it, and the sample's call none of these",
        ["Mall.ProductTable: a name made by type.ToString()"] =
            "the tables named after their type are offer pages that the sample's shop does not have",
        ["DataMgr.ClaimRow: nothing in the source gives '_dataDynamicList' a row"] =
            "the loader fills the rows with the columns that each file has",
    };

    /// <summary>
    /// Taken from the enum, so a new NameKind gets its own test case without an edit here. That
    /// case fails until the client calls at least one name of the kind.
    /// </summary>
    public static TheoryData<string> Kinds => new(Enum.GetNames<NameKind>());

    /// <summary>
    /// Runs once for each kind, so a failure report names the kind and lists its missing names
    /// alone. The kind travels as text and is parsed back to the enum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_name_of_the_kind_that_the_client_calls_is_in_the_built_sample(string kind)
    {
        var called = CalledNames.All.Where(name => name.Kind == Enum.Parse<NameKind>(kind)).ToList();

        // A name is missing only when both checks fail. For example, the setting StageBossSize
        // passes through its own key, and a column of the table VipLevel passes through the key of
        // its table, though no Column entry names it. The list is sorted so that the report keeps
        // the same order from run to run.
        var missing = called
            .Where(name => !SampleDefinitions.Built.Defines(name) && !IsKept(name))
            .Select(name => name.ToString())
            .Order()
            .ToList();

        // Without any called names nothing could be missing, and the check below would pass
        // without having compared anything; this catches a source walk that finds none of the
        // kind.
        Assert.NotEmpty(called);
        Assert.True(
            missing.Count == 0,
            $"{missing.Count} of {called.Count} are missing:\n{string.Join('\n', missing)}"
        );
    }

    // A column of a table that the sample leaves out is left out with it.
    internal static bool IsKept(CalledName name) =>
        Unreached.ContainsKey(name.Key) || name.Table is { } table && Unreached.ContainsKey((NameKind.Table, table));

    /// <summary>
    /// Spreads each group into one entry per name, all with the group's reason: the group of
    /// item_run_random_{} and item_rune_option_{} becomes two Sprite keys with the same text.
    /// ToDictionary throws when a kind and name occur twice, even in different groups. As Unreached
    /// is filled by a static initialiser, such a duplicate fails all the tests of the class, not
    /// just one.
    /// </summary>
    static Dictionary<(NameKind, string), string> Kept(
        params (NameKind Kind, string Reason, string[] Names)[] groups
    ) =>
        groups
            .SelectMany(group => group.Names.Select(name => (Key: (group.Kind, name), group.Reason)))
            .ToDictionary(entry => entry.Key, entry => entry.Reason);

    // A row that may come from several tables is read for the one that has the column; a column that none of
    // them has reads as 0 or empty.
    [Fact]
    public void Every_column_read_through_a_row_is_in_a_table_of_the_built_sample_that_the_row_may_come_from()
    {
        // RowColumns gives one RowRead for each table that a row may come from. Grouping by place
        // and column brings these candidates together, so that they are judged as one read and not
        // table by table.
        var reads = RowColumns.Reads.GroupBy(read => (read.Where, read.Column)).ToList();

        // One candidate that has the column, or for which it is excused, is enough for the whole
        // group. If a row may come from tables A and B and only B has the column, the read passes;
        // if neither has it, the report shows A|B.column with the place of the read. Via is taken
        // from the first candidate only, so it may not describe how the row comes from the others.
        var missing = reads
            .Where(read =>
                !read.Any(table => SampleDefinitions.Built.Defines(AsCalled(table)) || IsKept(AsCalled(table)))
            )
            .Select(read =>
                $"{string.Join('|', read.Select(table => table.Table))}.{read.Key.Column} ({read.First().Via}, {read.Key.Where})"
            )
            .Distinct()
            .Order()
            .ToList();

        // Guards against an empty walk, which would leave nothing to be missing and so pass. Both
        // the walked calls and the grouped reads must be above zero.
        Assert.True(RowColumns.CallsWalked > 0 && reads.Count > 0, "The walk found no column read through a row.");
        Assert.True(missing.Count == 0, $"{missing.Count} of {reads.Count} are missing:\n{string.Join('\n', missing)}");
    }

    /// <summary>
    /// Holds LookedAt and RowColumns.Unknown to each other in both directions: an unknown read
    /// without an entry fails, and so does an entry without an unknown read. They are matched by
    /// the exact text of the trail, which names a method and why the walk stopped there. When that
    /// text changes, the old entry turns stale and the new trail asks for a fresh look by hand.
    /// </summary>
    [Fact]
    public void Every_row_read_whose_table_or_column_the_walk_cannot_tell_has_been_looked_at_by_hand()
    {
        // The place of the read is only printed and takes no part in the match, so one entry
        // covers all the reads that share its trail, wherever they stand.
        var unknown = RowColumns
            .Unknown.Where(read => !LookedAt.ContainsKey(read.Trail))
            .Select(read => $"{read.Trail} ({read.Where})")
            .Distinct()
            .Order()
            .ToList();
        // An entry is stale when no unknown read has its trail, either because the read is gone or
        // because the walk can now follow it.
        var stale = LookedAt.Keys.Where(trail => RowColumns.Unknown.All(read => read.Trail != trail));

        Assert.True(unknown.Count == 0, $"{unknown.Count} reads are not looked at:\n{string.Join('\n', unknown)}");
        // Checked after the unknown reads, so when a trail has merely changed its wording, the
        // first failure shows the new text to enter.
        Assert.Empty(stale);
    }

    /// <summary>
    /// Gives a row read the same form as a column called by name, so that Defines and IsKept judge
    /// both alike. The table has to be passed along: it lets an excused table cover the column, and
    /// it keeps columns of the same name in different tables apart.
    /// </summary>
    static CalledName AsCalled(RowRead read) => new(NameKind.Column, read.Column, read.Where, Table: read.Table);

    /// <summary>
    /// The reverse of the two tests on missing names: it keeps Unreached from collecting entries
    /// that no longer excuse anything and could later hide a name that really is missing.
    /// </summary>
    [Fact]
    public void Every_name_that_is_kept_out_of_the_sample_is_still_called_and_still_missing()
    {
        // Row reads are added because a column may be read through a row alone; without them its
        // entry would look as if nothing called it.
        var called = CalledNames.All.Concat(RowColumns.Reads.Select(AsCalled)).ToList();

        // All is true for an empty sequence, so this one condition finds both kinds of stale key:
        // one that nothing calls, and one whose calls are all defined by the sample. If the sample
        // gained StageBossSize, for instance, its key would be reported until the entry is
        // removed. The kind is part of the comparison, so a Table entry stays only while the table
        // itself is called by name; a call to one of its columns does not keep it.
        var stale = Unreached.Keys.Where(key =>
            called.Where(name => name.Key == key).All(SampleDefinitions.Built.Defines)
        );

        Assert.Empty(stale);
    }
}
