/*
 * Passes guild notices to the scripts of popups that are open, and keeps the guild's red dots
 * current. NoticeLuaMessage chooses the way by type: name and boss notices go straight to the
 * guild popup, war notices through PassToWar, and the others through PassMembershipNotice, which
 * may also read the guild info again and clear the application dot. These ways meet in Pass, which
 * calls the script only if ShownPopup finds the popup on screen.
 */
namespace Vorlund.Client;

// What the guild screens' scripts are told, and their red dots.
public sealed partial class GuildMgr
{
    [AskedOfContent(ContentKind.Script)]
    const string GuildPopup = "PopupLayerGuild";
    const string WarPopup = "PopupLayerGuildWarMain";
    const string WarSwapPopup = "PopupLayerGuildWarSwap";
    const string ApplyRedDot = "RedDot_GuildApply";
    /// <summary>
    /// Used both for the red dot check and to compare with the main scene's current layer, so the
    /// two change together.
    /// </summary>
    const int TaskLayer = 2;

    /// <summary>
    /// The scripts receive these as numbers, from JoinNewGuild as 0 to GuildBossOpen as 10, so
    /// inserting or reordering entries changes what they read.
    /// </summary>
    public enum NoticeType
    {
        JoinNewGuild,
        GuildJoinRequest,
        KickPlayer,
        applyJoinRequest,
        refuseJoin,
        ReceiveTextMsg,
        ChangeGuildName,
        GuildWarJoinOrCancel,
        GuildWarMemberSwap,
        permissionChanged,
        GuildBossOpen,
    }

    /// <summary>
    /// A popup that exists but is hidden counts as absent, and the look-up does not create one.
    /// </summary>
    static LuaLayerBase? ShownPopup(string name) =>
        GameCtrl.CurrentScene?.GetLuaPopup(name, autoCreate: false) is { IsShow: true } popup ? popup : null;

    /// <summary>
    /// Returns whether the popup was on screen, not whether its script succeeded.
    /// </summary>
    static bool Pass(string popupName, NoticeType type, bool result)
    {
        var popup = ShownPopup(popupName);
        // The scripts' calls here run guarded, so that the steps after them (red dots, the boss check's re-arming,
        // a request's callback) still run when a script fails.
        Guard.Run(() => popup?.CallFunction("ReceiveNoticeMessage", (int)type, result));
        return popup != null;
    }

    void NoticeLuaMessage(NoticeType type, bool result)
    {
        switch (type)
        {
            case NoticeType.ChangeGuildName or NoticeType.GuildBossOpen:
                Pass(GuildPopup, type, result);
                break;
            case NoticeType.GuildWarJoinOrCancel:
                PassToWar(WarPopup, type, result);
                break;
            case NoticeType.GuildWarMemberSwap:
                PassToWar(WarSwapPopup, type, result);
                break;
            // A permission change whose result is false matches neither this case nor the last
            // one, so it is dropped.
            case NoticeType.permissionChanged when result:
                PassToWar(WarPopup, type, result);
                PassToWar(WarSwapPopup, type, result);
                break;
            case not NoticeType.permissionChanged:
                PassMembershipNotice(type, result);
                break;
        }
    }

    void PassMembershipNotice(NoticeType type, bool result)
    {
        if (type == NoticeType.KickPlayer && GameCtrl.CurrentScene is { } scene && scene.IsLuaTempMain())
            Guard.Run(() => scene.CallFunction("PhaseMain"));
        // A player who was removed, or whose application was refused, has no own guild to read again: the read
        // would fail unsent and toast an error that is none.
        if (!Pass(GuildPopup, type, result) && IsInGuild())
            CacheGuildInfo();
        // The dot goes out only for a player who may accept, with no application left and the
        // guild info popup not shown.
        if (
            IsAcceptPermission()
            && type == NoticeType.applyJoinRequest
            && ShownPopup("PopupLayerGuildInfo") == null
            && CachedApplyList.Count == 0
        )
        {
            Player.SetPlayerPrefs(ApplyRedDot, 0);
            RefreshGuildReddot(false);
        }
    }

    void PassToWar(string popupName, NoticeType type, bool result)
    {
        // Returns before the war data is touched when the popup is closed or the war or season is
        // missing.
        if (
            ShownPopup(popupName) == null
            || GuildWarInfoData is not { guild_war_info: { } war, season_info: { } season }
        )
            return;
        // Set before the script is called, so it reads the new state: in season 7 a true result
        // stores 7, a false one 0.
        war.season_id = result ? season.season_id : 0;
        Pass(popupName, type, result);
    }

    void RefreshGuildReddot(bool checkBoss)
    {
        Guard.Run(() => LuaGlobal.CheckRedDot(TaskLayer, true));
        if (SceneMain.Instance.OrNull() is { } scene)
        {
            // The task layer is redrawn only when no popup covers it; otherwise the guild popup is
            // redrawn, if shown.
            if (!scene.IsLuaPopup() && scene.CurrentLayer == TaskLayer)
                Guard.Run(scene.DrawLayer);
            else
                Guard.Run(() => ShownPopup(GuildPopup)?.Draw());
        }
        if (checkBoss)
            BossReddotOffCheck();
    }
}
