namespace Vorlund.Client;

// Work that the resolver asks for while it reads a reply, done once when the whole reply has been read.
public sealed partial class NetworkMgr
{
    const int AllRedDots = 0;

    static readonly string[] _ignoreCheckRedDotUrl = ["liveActivity", "getActivityQuest", "getPopUpPackage"];

    public bool isMainThread_ChangeTopInfo;
    public bool isMainThread_FindHeroFusionData;
    public bool isMainThread_FindArtifactCraft;
    public bool isMainThread_ChangeHero;

    /// <summary>A content-opening request is in flight.</summary>
    public bool isMainThread_FindRequestContentsOpen;

    // Each step runs guarded: one that fails is logged, and the steps after it still run.
    public void PostMainProcess(NetworkHandler handler)
    {
        var player = UserData.Instance;
        if (Take(ref isMainThread_ChangeTopInfo))
            Guard.Run(() => CurrentScene?.DrawTop());
        if (Take(ref isMainThread_FindArtifactCraft))
            Guard.Run(player.FindEquipmentArtifactCraftData);
        if (Take(ref isMainThread_FindHeroFusionData))
        {
            // Here rather than on a worker: the next reply may write the heroes while a worker still reads them.
            Guard.Run(() => player.FindHeroFusionData());
            Guard.Run(() => LuaGlobal.CheckRedDot((int)EMainLayerType.Town, true));
        }

        if (isMainThread_FindRequestContentsOpen || (!player.IsLoadedUserData && handler.Url != UserDataPath))
            return;
        if (!_ignoreCheckRedDotUrl.Any(handler.Url.Contains))
            CheckAllRedDots();
        if (ContentsReadyToOpen() is { Count: > 0 } contents)
            OpenContents(contents);
    }

    static bool Take(ref bool flag)
    {
        var wasSet = flag;
        flag = false;
        return wasSet;
    }

    // The sample opens no contents by notice, and a missing row reads as empty.
    static DataDynamic ContentRow((int Content, int Key) content) =>
        DataMgr.Row("ContentsInfo", content.Content, content.Key);

    static List<(int Content, int Key)> ContentsReadyToOpen() =>
        [
            .. UserData
                .Instance.GetDynamicInfoDict(ContentsPartition)
                .Where(record => record.Value.GetBoolValue("RedDot") && !record.Value.GetBoolValue("open"))
                .Select(record => ((int)record.Key._key1, (int)record.Key._key2))
                .Where(content => ContentRow(content).GetIntValue("content_active") == 1),
        ];

    static void AnnounceOpened(List<(int Content, int Key)> contents)
    {
        foreach (var (content, key) in contents.Where(content => ContentRow(content).GetBoolValue("open_notice")))
        {
            var notice = UserData.Instance.Record("OpenContentData", content, key);
            notice.SetValue("content_name", LuaGlobal.GetContentName(content, key));
            notice.SetValue("content_desc", LuaGlobal.GetContentDesc(content, key));
            notice.SetValue("content_icon", LuaGlobal.GetContentIconName(content));
        }
        if (CurrentLayer == EMainLayerType.Main)
            TutorialMgr.Instance?.StartTutorial(0);
    }

    void CheckAllRedDots() => Guard.Run(() => LuaGlobal.CheckRedDot(AllRedDots, isMainThread_ChangeHero));

    void OpenContents(List<(int Content, int Key)> contents)
    {
        isMainThread_FindRequestContentsOpen = true;
        RequestContentOpen(contents, Answered).GivenUp += () => isMainThread_FindRequestContentsOpen = false;

        void Answered(bool opened)
        {
            // The flag is cleared whatever the scripts do, or no content would ever be opened again.
            if (opened)
                Guard.Run(AnnounceOpened, contents);
            CheckAllRedDots();
            isMainThread_FindRequestContentsOpen = false;
        }
    }
}
