/*
 * Fetches the shop's offers in one pull of many requests and publishes them together.
 * PullAllGiftInfo sends the requests, each with a watch from CreateConnectObj, which also raises
 * pullingCount. Replies come back through Answer, which lowers the count and files the offers in
 * the temporary maps; when it reaches 0, OnPullingFinish copies those maps over the current ones
 * and runs the callbacks. The time-out code shares the count, the watches and IsPullingInfo: it
 * closes the watches of a stalled pull, so that late replies are ignored, and EndPull resets the
 * rest.
 */
using Ostrel.BattleLogic;
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    public bool IsPullingInfo;

    /// <summary>Called after every finished pull.</summary>
    public Action? PullingEndCallback;

    // A pull fills the temporary maps, so that the screens never see half a catalogue.
    readonly OrderedDictionary<int, List<BusinessModuleDataBase>> curGiftDic = [];
    /// <summary>
    /// Keyed by section id, except that an event page's gifts stand under the page id and a month
    /// card under its row's mallSubListId.
    /// </summary>
    readonly OrderedDictionary<int, List<BusinessModuleDataBase>> tempGiftDic = [];
    readonly OrderedDictionary<int, ActivityInfo> curSingleActivityDic = [];
    readonly OrderedDictionary<int, ActivityInfo> tempSingleActivityDic = [];

    Action? cachedPullingCallback;
    /// <summary>
    /// Requests of the running pull still without a counted reply. CreateConnectObj also adds it to
    /// watchIdBase to number the watches.
    /// </summary>
    int pullingCount;
    bool isPullFailing;
    string? pullWrongAnswer;

    /// <summary>
    /// Whether a request of the last finished pull failed. Its catalogue may then lack offers that the service
    /// holds, and a screen should say that it could not ask rather than that nothing is on offer.
    /// </summary>
    public bool IsPullFailed { get; private set; }

    /// <summary>
    /// The player's words for the first answer of the last finished pull that was none of the shop service's
    /// protocol, naming its address and what came; null where every failure of it got no answer or a refusal.
    /// </summary>
    public string? PullWrongAnswer { get; private set; }

    /// <summary>The gifts by section; those of an event's page by page.</summary>
    public OrderedDictionary<int, List<BusinessModuleDataBase>> CurGiftDic => curGiftDic;

    bool IsReady => IsCompleteBusinessSetting && IsSetUserInfo;

    /// <summary>Asks for the offers of every section. Before the set-up and during a pull it does nothing.</summary>
    public void PullAllGiftInfo(Action? callback = null)
    {
        // A stalled pull still has IsPullingInfo set. Once its time-out alert is gone without a
        // button pressed, nothing else would clear the flag, and the check below would turn away
        // each later pull.
        if (IsPullingInfo && IsStalledPullAbandoned)
            EndPull();
        // A call turned away here neither keeps nor runs its callback.
        if (!IsReady || IsPullingInfo)
            return;
        cachedPullingCallback = callback;
        IsPullingInfo = true;
        // These belong to the running pull. IsPullFailed and PullWrongAnswer keep the last
        // finished pull's result until OnPullingFinish overwrites them.
        isPullFailing = false;
        pullWrongAnswer = null;
        isDisconnected = false;
        // A pull that stalled may have filed some sections already, and the last finished one left
        // all of its own; neither may show up in the new catalogue.
        tempGiftDic.Clear();
        // Watch ids count up from the starting time in milliseconds: with a base of 1700000000000
        // the first request gets 1700000000001, the second 1700000000002.
        watchIdBase = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        giftTypeIdList.ForEach(PullGiftPage);
        activityTypeIdList.ForEach(PullActivityPage);
        // This request goes out whatever pages the tables list, so even a pull without gift pages
        // has a reply to wait for and finish on.
        PullFirstChargeActive(CreateConnectObj());
    }

    /// <summary>
    /// Works apart from the pull: it has no watch, is not counted and files nothing. The callback
    /// runs only on code 0; a failure is just logged, so a caller must not wait for it.
    /// </summary>
    public void PullPopupPackageGiftInfos(string[]? ids, Action<List<GiftInfo>>? callback) =>
        Offers.Gift.GetInfos(
            ids,
            (code, msg, gifts) =>
            {
                if (code == 0)
                    callback?.Invoke([.. Present(gifts)]);
                else
                    IAPLog.LogErrorFormat(
                        "PullOtherGiftInfo failed, ids:{0}, code: {1}, msg: {2}.",
                        string.Join(',', ids ?? []),
                        code,
                        msg
                    );
            }
        );

    /// <summary>The entries of a listed reply; an absent entry is no offer.</summary>
    static T[] Present<T>(T?[]? entries)
        where T : class => entries?.OfType<T>().ToArray() ?? [];

    /// <summary>
    /// Picks the request by the page's type. Event pages ask without a section, so their gifts are
    /// filed under the page id. A page absent from giftTypeIdDic sends nothing.
    /// </summary>
    void PullGiftPage(int page)
    {
        var type = Mall.TypeOf(page);
        foreach (var section in giftTypeIdDic.GetValueOrDefault(page) ?? [])
        {
            if (Mall.HasGiftSections(type))
                PullOtherGiftInfo(page, section);
            else if (type == EBusinessType.purchase)
                PullDiamondGift(page, section);
            else if (Mall.IsEtc(type))
                PullOtherGiftInfo(page, null);
            else
                IAPLog.LogFormat("Invalid gift type {0}，ID: {1}", (int)type, watchIdBase + pullingCount + 1);
        }
    }

    void PullActivityPage(int page)
    {
        // Month cards are asked for once for the whole page, since FileMonthCard finds the section
        // of each card itself. Of a promotion page only the chapterPacks sections are asked for.
        var type = Mall.TypeOf(page);
        if (type == EBusinessType.monthCard)
            PullOtherGiftInfo(page, null);
        foreach (var section in activityTypeIdDic.GetValueOrDefault(page) ?? [])
            if (
                type == EBusinessType.vip
                || (type == EBusinessType.promotion && Mall.SubTypeOf(section) == EBusinessSubType.chapterPacks)
            )
                PullOtherGiftInfo(page, section);
    }

    void PullOtherGiftInfo(int page, int? section)
    {
        // Created before the request is sent, so that the count already includes it when the reply
        // arrives.
        var watch = CreateConnectObj();
        var type = Enum.GetName(Mall.TypeOf(page));
        // Without a section the sub-type is null and leaves a gap in the reported step, as in
        // "HonorArena__Request".
        var subType = section == null ? null : Enum.GetName(Mall.SubTypeOf(section.Value));
        TGAWrapper.ReportStep(TGAWrapper.Business, $"{type}_{subType}_Request");
        Offers.Gift.GetList(
            type,
            subType,
            (code, msg, gifts) =>
            {
                TGAWrapper.ReportLog(
                    TGAWrapper.Business,
                    new()
                    {
                        [TGAWrapper.ReportLogStep] = $"{type}_{subType}_Response",
                        ["code"] = $"{code}",
                        ["msg"] = msg!,
                        ["count"] = $"{gifts?.Length ?? 0}",
                    }
                );
                Answer(
                    watch,
                    needsTables: true,
                    code,
                    msg,
                    () =>
                    {
                        // A successful but empty reply files nothing, so the section has no key in
                        // the catalogue rather than an empty list.
                        if (code != 0)
                            IAPLog.LogErrorFormat(
                                "PullOtherGiftInfo failed, giftType: {0}, giftSubType: {1}, code: {2}, msg: {3}.",
                                type,
                                subType,
                                code,
                                msg
                            );
                        else if (Present(gifts) is { Length: > 0 } present)
                            TakeGifts(page, section, present);
                    }
                );
            }
        );
    }

    void PullDiamondGift(int page, int section)
    {
        var watch = CreateConnectObj();
        Offers.Ordinary.GetList(
            (code, msg, offers) =>
                Answer(
                    watch,
                    needsTables: true,
                    code,
                    msg,
                    () =>
                    {
                        if (code != 0)
                            IAPLog.LogErrorFormat("PullDiamondGift failed, code: {0}, msg: {1}.", code, msg);
                        else if (Present(offers) is { Length: > 0 } present)
                        {
                            // Filed here directly and not through TakeGifts, as these are no
                            // GiftInfo and set neither countdown nor mark.
                            tempGiftDic[section] = [.. present];
                            AddProductInfo(page, section, present);
                        }
                    }
                )
        );
    }

    void PullFirstChargeActive(ConnectObject watch)
    {
        // PullAllGiftInfo clears only the gift map, so the entry of the previous pull has to be
        // taken out here.
        tempSingleActivityDic.Remove(FirstPurchase);
        AskForFirstPurchase(
            (code, msg, activity) =>
                Answer(
                    watch,
                    needsTables: false,
                    code,
                    msg,
                    () => KeepFirstPurchase(tempSingleActivityDic, code, msg, activity)
                )
        );
    }

    /// <summary>Counts a reply and files it. The last one finishes the pull, whatever becomes of its filing.</summary>
    void Answer(ConnectObject watch, bool needsTables, int code, string? message, Action file)
    {
        // The watch is closed once its reply is counted or the pull has timed out. Without this
        // check a late reply would lower the count of the pull that came after.
        if (!watch.IsAvailable())
        {
            IAPLog.LogFormat("Disconnected! ID: {0}", watch.ID);
            return;
        }
        // The watch stays open and the count unchanged, so the pull cannot finish on this reply;
        // the watch goes on ageing until it times out.
        if (needsTables && !DataMgr.Instance.IsReadable)
            return;
        watch.SetUnavailable();
        pullingCount--;
        isPullFailing |= code != 0;
        if (code != 0)
            pullWrongAnswer ??= WrongAnswers.Told(WrongAnswers.Shop, message);
        Guard.Run(file);
        if (pullingCount == 0)
            OnPullingFinish();
    }

    /// <summary>
    /// Needs at least one gift, because the first one's time sets the countdown of the whole
    /// section. Without a section, the gifts are filed under the page id but their products are
    /// registered with section 0.
    /// </summary>
    void TakeGifts(int page, int? asked, GiftInfo[] gifts)
    {
        var type = Mall.TypeOf(page);
        var section = asked ?? 0;
        ResetCurGiftDic(type, asked ?? page, gifts);
        AddProductInfo(page, section, gifts);
        // A section's countdown is the game timer of its negated id.
        if (type is EBusinessType.period or EBusinessType.vip)
        {
            Player.SetTimer(-section, ServerTime.SecondsUntil(gifts[0].refreshTime));
            CheckPeriodicGiftRedDot(page, section, gifts);
        }
        else if (type == EBusinessType.push)
            Player.SetTimer(-section, gifts[0].durationSecond);
    }

    /// <summary>
    /// Gifts of a NoviceBoost or push section that is not available now are left out of the
    /// catalogue, though TakeGifts still passes them to AddProductInfo. Month cards ignore
    /// filingKey.
    /// </summary>
    void ResetCurGiftDic(EBusinessType type, int filingKey, GiftInfo[] gifts)
    {
        var isOffered = type switch
        {
            EBusinessType.NoviceBoost => IsNoviceBoostAvailable(gifts),
            EBusinessType.push => IsGiftAvailable(gifts),
            _ => true,
        };
        if (type == EBusinessType.monthCard)
            Array.ForEach(gifts, FileMonthCard);
        else if (isOffered)
            tempGiftDic[filingKey] = [.. gifts];
    }

    void FileMonthCard(GiftInfo gift)
    {
        // The sample's shop sells no month cards, so it has no table of them.
        foreach (var row in DataMgr.Rows("MonthCard").Where(row => IdOf(row) == gift.gameProduct?.gameProductId))
            tempGiftDic[row.GetIntValue("mallSubListId")] = [gift];
    }

    void OnPullingFinish()
    {
        IAPLog.Log("Business data pulling done.");
        // Taken out of the field before it runs: a callback may start the next pull, which stores
        // its own callback there, and clearing the field afterwards would lose that one.
        // IsPullingInfo is lowered first for the same reason.
        var callback = cachedPullingCallback;
        IsPullingInfo = false;
        IsPullFailed = isPullFailing;
        PullWrongAnswer = pullWrongAnswer;
        cachedPullingCallback = null;
        // Comes before the callbacks, so that they read the new catalogue.
        ResetCurTypeInfo();
        Guard.Run(callback);
        Guard.Run(PullingEndCallback);
        PullForClaims();
    }

    void ResetCurTypeInfo()
    {
        Replace(curGiftDic, tempGiftDic);
        ReopenPages();
        Replace(curSingleActivityDic, tempSingleActivityDic);

        // Refills the current map instead of swapping the two, because CurGiftDic hands out the
        // map itself and a holder would keep the old one. A section whose request failed is
        // missing from the pulled map, so its former offers disappear.
        static void Replace<T>(OrderedDictionary<int, T> current, OrderedDictionary<int, T> pulled)
        {
            current.Clear();
            foreach (var (key, value) in pulled)
                current.Add(key, value);
        }
    }
}
