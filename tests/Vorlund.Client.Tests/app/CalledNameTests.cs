namespace Vorlund.Client.Tests;

/// <summary>
/// Every name that the client calls by text, found in its source, is defined by the built sample; or the sample
/// never reaches that path, and the table below says why.
/// </summary>
public sealed class CalledNameTests
{
    const string NoTutorial = "the sample has no tutorial";
    const string NoEvents = "the sample runs no limited-time event";
    const string NoShopPage = "the sample's shop has no such page or pack";
    const string AbsentIsNone = "the sample has none of these, and a missing table or row reads as none";
    const string NoSanctum = "the sample has no sanctum";
    const string NoDeputyRefusal = "the local server never refuses a deputy for the guild's level";
    const string Optional = "the sample's script has nothing to do then, and a function it leaves out is passed over";

    static readonly Dictionary<(NameKind, string), string> Unreached = Kept(
        (NameKind.Function, Optional, ["OnViewerLoading", "OnViewerStart", "ResumeFromPause", "HideDetailHero"]),
        (NameKind.Function, NoTutorial, ["GetScrollView", "TutorialPressCallBack"]),
        (NameKind.Screen, "the local server never answers that it is down for maintenance", ["PopupMaintenance"]),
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

    public static TheoryData<string> Kinds => new(Enum.GetNames<NameKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_name_of_the_kind_that_the_client_calls_is_in_the_built_sample(string kind)
    {
        var called = CalledNames.All.Where(name => name.Kind == Enum.Parse<NameKind>(kind)).ToList();

        var missing = called
            .Where(name => !SampleDefinitions.Built.Defines(name) && !IsKept(name))
            .Select(name => name.ToString())
            .Order()
            .ToList();

        Assert.NotEmpty(called);
        Assert.True(
            missing.Count == 0,
            $"{missing.Count} of {called.Count} are missing:\n{string.Join('\n', missing)}"
        );
    }

    // A column of a table that the sample leaves out is left out with it.
    static bool IsKept(CalledName name) =>
        Unreached.ContainsKey(name.Key) || name.Table is { } table && Unreached.ContainsKey((NameKind.Table, table));

    static Dictionary<(NameKind, string), string> Kept(
        params (NameKind Kind, string Reason, string[] Names)[] groups
    ) =>
        groups
            .SelectMany(group => group.Names.Select(name => (Key: (group.Kind, name), group.Reason)))
            .ToDictionary(entry => entry.Key, entry => entry.Reason);

    [Fact]
    public void Every_name_that_is_kept_out_of_the_sample_is_still_called_and_still_missing()
    {
        var stale = Unreached.Keys.Where(key =>
            CalledNames.All.Where(name => name.Key == key).All(SampleDefinitions.Built.Defines)
        );

        Assert.Empty(stale);
    }
}
