/*
 * Collects the player's identity, progress, currencies and holdings. CreateData reads them afresh
 * on each call, so a queued event shows the state when it was reported and not when it leaves.
 * UserSet adds the full hero, item and equipment lists to the same properties and sends them at
 * once as user properties, past the queue.
 */
namespace Vorlund.Client;

public sealed partial class TGAWrapper
{
    const string FirstStage = "1_0";

    /// <summary>
    /// Kept after the first successful read, so that later events need not ask the service again.
    /// </summary>
    static string? _attributionId = "";

    /// <summary>The properties that every event carries. There are none until the player is loaded.</summary>
    public static PropertyMap CreateData()
    {
        // Events reported this early carry only their own properties.
        if (!Player.IsLoadedUserData)
            return [];
        var card = InfoPersonal.GetInfoPersonal(Player.Usid);
        var vip = Player.RecordOrEmpty("UD_vip_info");
        return new()
        {
            { "uid", Player.Uid },
            { "usid", Player.Usid },
            { "server", Player.SelectServer },
            { "user_level", Player.AccountLevel },
            { "main_stage_max", HighestStage() },
            { "max_tower_stage", Player.GetBattleClearIndex(EBattleType.Dungeon_Endless) },
            { "max_cave_stage", Player.GetBattleClearIndex(EBattleType.Dungeon_AbyssCave1) },
            { "total_iap", BusinessMgr.Instance.GetTotalIap() },
            { "logindays", card.logindays },
            { "logindays_total", card.logindays_total },
            { "nickname", card.user_nickname },
            { "country", Player.GetAppLanguage(isAwsTranslate: false) },
            { "exp_num", Player.AccountExp },
            // The analytics service knows it by this spelling.
            { "gemes_num", Owned(EItem.Ruby) },
            { "coin_num", Owned(EItem.Gold) },
            { "magic_stone_num", Owned(EItem.Elixir) },
            { "coupon_amount", Owned(EItem.Mithril) },
            { "game_language", Lang.LanguageType.ToString() },
            { "gateway", NetworkMgr.Instance.SelectGatewayName },
            { "vip_level", vip.GetIntValue("vip_level") },
            { "vip_exp", vip.GetIntValue("vip_exp") },
            GuildMembership(),
            { "guild_coin", Owned(EItem.GuildCoin) },
            { "ancient_relic", GetNoaGrowthList() },
            { "pets_hold", GetPetTotalList() },
            { "af_id", AttributionId() },
        };
    }

    /// <summary>Tells the service who the player is and what they own.</summary>
    public void UserSet()
    {
        // Armour and runes are fetched separately because GetItemList leaves them out of
        // item_list.
        int[] gear = [(int)EItemType.EquipmentArmor, (int)EItemType.EquipmentRune, (int)EItemType.EquipmentArtifact];
        // Building item_list sets the find totals to what the player owns, so totals of an earlier
        // reward are lost here.
        PropertyMap data = new()
        {
            CreateData(),
            { "social_id", Player.SocialId },
            { "item_list", GetItemList(Player.DictItem.Values) },
            { "total_character", Player.DictHero.Count },
            { "character_object", GetHeroList(Player.DictHero.Values) },
            { "equipment_object", GetEquipmentList(Player.GetItemList(gear, e_mount: true)) },
        };
        Analytics.Current.SetUserProperties(data);
    }

    static long Owned(EItem item) => Player.GetItemCountByIndex(item);

    /// <summary>
    /// Falls back to FirstStage when no chapter is cleared or the stage has no data row.
    /// </summary>
    static string HighestStage() =>
        Player.GetBattleClearIndex(EBattleType.Chapter) >= 1 && Player.GetStageDataReward() is { } stage
            ? StageName(stage)
            : FirstStage;

    /// <summary>
    /// Chapter 3, stage 12 becomes 3_12.
    /// </summary>
    static string StageName(DataDynamic stage) => $"{stage.GetIntValue("chapter_no")}_{stage.GetIntValue("stage_no")}";

    static string? AttributionId()
    {
        try
        {
            // Asks again for as long as the id is null or empty. A failure must not escape, since
            // CreateData would then fail and the event would be lost. A null id leaves af_id out.
            if (string.IsNullOrEmpty(_attributionId))
                _attributionId = Attribution.Current.DeviceId;
        }
        catch (Exception)
        {
            // The service may not be up yet; the next event asks again.
        }
        return _attributionId;
    }
}
