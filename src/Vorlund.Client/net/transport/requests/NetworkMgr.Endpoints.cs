/*
 * Builds the requests for player data, notices, guild login, hero inventory, album bonus and
 * content opening, and runs the version check. Apart from the check, an endpoint calls
 * InitRequestData, fills in partitions, named data or the message body, and ends with
 * CreateHandler. The pending data and the one-shot flags are shared, so no other request may be
 * built between those steps. The version check goes through a NetWorkerSender instead, which is
 * kept in a field so that later callers can join it.
 */
namespace Vorlund.Client;

// The few requests that the transport offers itself.
public sealed partial class NetworkMgr
{
    internal const string UserDataPath = "/user/get_data.php";
    const string VersionCheckPath = "/chk_version.php";
    const string ContentsPartition = "UD_contents_info";

    NetWorkerSender? checkVersionSender;

    /// <summary>
    /// Sends the version check, or joins the one that runs. A cached check only fetches the reply: the downloads and
    /// popups that it calls for wait for a call that is not cached.
    /// </summary>
    public void RequestVersionCheck(Action? action, bool isCache = false)
    {
        if (checkVersionSender is not null)
        {
            // The joiner passes its own isCache, which may differ from that of the call that
            // started the check.
            checkVersionSender.AddEvent(Tell, isCache);
            return;
        }
        var check = checkVersionSender = new(VersionCheckPath, isCache);
        check.OnStartRequest += _ => PrepareVersionCheck();
        // Subscribed ahead of Tell, so an uncached check has already cleared the field when the
        // action runs: an action that asks for another check starts a new one and does not join
        // the finished one.
        check.OnDataProcessComplete += _ => checkVersionSender = null;
        if (isCache)
            check.OnRequestComplete += Tell;
        else
            check.OnDataProcessComplete += Tell;
        check.StartRequest();

        void Tell(NetWorkerSender _) => action?.Invoke();
    }

    public void RequestShowNotice(Action<string>? callback)
    {
        InitRequestData();
        CreateHandler("/notice.php", reply => callback?.Invoke(reply.ResultToken?["contents"]?.ToString() ?? ""));
    }

    /// <summary>Fetches everything that the game needs of the player after a login.</summary>
    public void CacheLoginProcess1(Action<bool>? callback, bool isCache = false)
    {
        IgnoreHandlerLoadingPopup = true;
        InitRequestData();
        AddRequestUDList(LoginPartition);
        AddRequestUDList(ContentsPartition);
        CreateHandler(
            UserDataPath,
            _ =>
            {
                callback?.Invoke(true);
                NotificationsManager.Instance.InitPaidRemoteTopic();
            },
            _ => callback?.Invoke(false)
        );
    }

    // A name or list that a script left out asks for no partition, and the request still calls back.
    public void RequestUserData(string? partition, Action? action) =>
        RequestUserData(partition is null ? [] : [partition], action);

    /// <summary>
    /// Only the item partition is asked for with ChangesOnly; other names go without parameters. No
    /// fail callback is passed, so the action hears of success alone.
    /// </summary>
    public void RequestUserData(List<string>? partitions, Action? action)
    {
        InitRequestData();
        foreach (var name in partitions ?? [])
            AddRequestUDList(name, name == ItemPartition ? [ChangesOnly] : []);
        CreateHandler(
            UserDataPath,
            _ =>
            {
                // Set before the action, which may already rely on the flag.
                UserData.Instance.IsLoadedUserData = true;
                action?.Invoke();
            }
        );
    }

    public void RequestGuildLoginInfo(Action<string?>? callback)
    {
        InitRequestData();
        IgnoreHandlerLoadingPopup = true;
        CreateHandler("/guild/login", reply => callback?.Invoke(reply.ResultData));
    }

    public void RequestHeroInventoryExpand(Action? action)
    {
        InitRequestData();
        AddRequestUDList("UD_character_inventory_info");
        AddRequestUDList(ItemPartition, ChangesOnly);
        CreateHandler("/character/inventory/expand.php", _ => action?.Invoke());
    }

    public void RequestHeroAlbumBonus(int hero_id, int grade, Action? action)
    {
        InitRequestData();
        // Stored as invariant text: a hero_id of 12 becomes "12".
        AddRequestData("mst_character_id", hero_id, forceString: true);
        AddRequestData("reward_grade_bonus", grade, forceString: true);
        AddRequestUDList(ItemPartition, ChangesOnly);
        AddRequestUDList(GradeRewardPartition, ChangesOnly);
        CreateHandler("/character/album/bonus.php", _ => action?.Invoke());
    }

    internal NetworkHandler RequestContentOpen(List<(int Content, int Key)> contents, Action<bool> callback)
    {
        InitRequestData();
        // A deferred query: the pairs are read when the body's list is filled, so the caller's
        // list must stay unchanged until then.
        var opened = contents.Select(pair => new Proto.ContentInfo
        {
            MstContentsId = pair.Content,
            ContentKey = pair.Key,
        });
        SetMessageBody(envelope => envelope.OpenContents = new() { OpenContentList = { opened } });
        foreach (var (content, _) in contents)
            AddUd_Content(content);
        AddRequestUDList(ContentsPartition);
        // With this flag a transport failure does not reach callback(false), so a caller that must
        // notice one has to watch the returned handler.
        IgnoreHandlerFailCallbak = true;
        return CreateHandler("/contents/open.php", _ => callback(true), _ => callback(false));
    }

    void PrepareVersionCheck()
    {
        IgnoreHandlerLoadingPopup = true;
        InitRequestData();
        SetMessageBody(envelope => envelope.VersionData = GetClientVersionInfo_New());
    }
}
