namespace Vorlund.Client;

// The one-shot flags: an endpoint sets them just before it builds its request, and any start takes them back.
public sealed partial class NetworkMgr
{
    /// <summary>The channel whose requests are sent at once.</summary>
    public const short UnqueuedChannel = -1;

    /// <summary>The channel that sends only while no other request is under way.</summary>
    public const short IdleChannel = -2;

    /// <summary>A transport failure runs no fail callback and shows no popup.</summary>
    public bool IgnoreHandlerFailCallbak { get; set; }

    public bool IgnoreHandlerLoadingPopup { get; set; }

    /// <summary>The reply leaves the lists of the last rewards as they are.</summary>
    public bool IgnoreHandlerRewardClear { get; set; }

    /// <summary>The reply's item changes are not added to the lists of the last rewards.</summary>
    public bool IgnoreHandlerRewardAdded { get; set; }

    /// <summary>No redrawing, red dots or content opening after the reply.</summary>
    public bool IgnoreDataProcess { get; set; }

    /// <summary>Doubles the limit of the table-download watchdog.</summary>
    public bool NeedLongerTimeout { get; set; }

    /// <summary>
    /// The text keys of what leaving the request without a reply gives up for good, such as a won battle's rewards, and
    /// of the word that says it was: its retry popup asks before it leaves. Null where leaving loses nothing.
    /// </summary>
    internal (string Question, string Done)? LostByLeaving { get; set; }

    /// <summary>A claim, which pays and spends nothing: left without its reply, it is asked again at the next entry.</summary>
    internal bool IsClaim { get; set; }

    /// <summary>The key of an earlier sending that this request repeats, in place of a new one.</summary>
    internal string? RetryKey { get; set; }

    /// <summary>The queue channel.</summary>
    public short UseQueue { get; set; }

    /// <summary>Seconds for which the channel rests after the request.</summary>
    public float QueueDelay { get; set; }

    /// <summary>Seconds. A start puts it back to <see cref="RequestTimeout"/> before the request reads it.</summary>
    public int Timeout { get; set; } = 10;

    void CopyReplyFlags(NetworkHandler handler)
    {
        handler.IgnoreFailCallbak = IgnoreHandlerFailCallbak;
        handler.IgnoreRewardClear = IgnoreHandlerRewardClear;
        handler.IgnoreRewardAdded = IgnoreHandlerRewardAdded;
        handler.NeedLongerTimeout = NeedLongerTimeout;
    }

    void CopyFlags(NetworkHandler handler)
    {
        CopyReplyFlags(handler);
        handler.IgnoreLoadingPopup = IgnoreHandlerLoadingPopup;
        handler.IgnoreDataProcess = IgnoreDataProcess;
        handler.UseQueue = UseQueue;
        handler.QueueDelay = QueueDelay;
        handler.LostByLeaving = LostByLeaving;
        handler.IsClaim = IsClaim;
        if (RetryKey is { } key)
            handler.RetryKey = key;
    }

    void ResetFlags()
    {
        IgnoreHandlerFailCallbak = false;
        IgnoreHandlerLoadingPopup = false;
        IgnoreHandlerRewardClear = false;
        IgnoreHandlerRewardAdded = false;
        IgnoreDataProcess = false;
        NeedLongerTimeout = false;
        UseQueue = 0;
        QueueDelay = 0;
        LostByLeaving = null;
        IsClaim = false;
        RetryKey = null;
    }
}
