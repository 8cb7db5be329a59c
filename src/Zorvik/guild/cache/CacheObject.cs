using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.GuildSDK.Cache;

public delegate void CacheDoneDelgate(int code, string? errorCode, object? data);

public enum ObjectState
{
    none,
    cacheing,
    cached,
}

public interface ICacheObject
{
    /// <summary>After each successful fetch.</summary>
    event Action? OnCompleteCached;

    // Only the value's own fetch moves these, so every waiter on one fetch sees the same outcome.
    ObjectState state { get; }
    bool IsCached { get; }
    bool IsDone { get; }
    int CacheCode { get; }
    bool IsMask { get; set; }

    /// <summary>Fetches, or joins the fetch that is running.</summary>
    void StartCache(CacheDoneDelgate? onDone);

    /// <summary>Marks the value stale, unless it is being fetched.</summary>
    void RestState();

    void Clear();
}

/// <summary>The states and callbacks that a cached value and a set of them have in common.</summary>
public abstract class CacheBase : ICacheObject
{
    /// <summary>The code that a waiter hears when the value it waited for was cleared, as when a player leaves.</summary>
    public const int ClearedCode = -1000;

    /// <summary>The code that a waiter of a set hears when the set was cleared.</summary>
    public const int SetClearedCode = -100;

    CacheDoneDelgate? OnDone;

    public event Action? OnCompleteCached;

    // The fetch, its end and a reset move these; outside code reads them.
    public ObjectState state { get; protected set; }

    public abstract bool IsCached { get; }

    public bool IsDone { get; protected set; }

    public int CacheCode { get; private set; }

    public abstract bool IsMask { get; set; }

    public void StartCache(CacheDoneDelgate? onDone)
    {
        OnDone += onDone;
        if (state == ObjectState.cacheing)
            return;
        state = ObjectState.cacheing;
        Cache();
    }

    public virtual void RestState()
    {
        if (state != ObjectState.cacheing)
            state = ObjectState.none;
    }

    public abstract void Clear();

    /// <summary>The wait ended because the value was cleared: the service was not asked, or its answer is moot.</summary>
    public static bool WasCleared(int code) => code is ClearedCode or SetClearedCode;

    protected abstract void Cache();

    protected virtual void End(int code, string? errorText, object? data)
    {
        (CacheCode, state) = (code, code == 0 ? ObjectState.cached : ObjectState.none);
        TellWaiters(code, errorText, data);
        if (code == 0)
            OnCompleteCached?.Invoke();
    }

    protected void TellWaiters(int code, string? errorText, object? data)
    {
        (var waiters, OnDone) = (OnDone, null);
        SdkGuard.Each(GuildDLog.LogTag, waiters, waiter => waiter(code, errorText, data));
    }
}

/// <summary>One value fetched from the service. A failed fetch keeps the value before it.</summary>
public abstract class CacheObject<T> : CacheBase
    where T : class, new()
{
    HttpObject? httpObject;

    // Only a successful fetch or a clear replaces it, so that a failed fetch leaves the value before it.
    public T typeObject { get; private set; } = new();

    public override bool IsCached => state == ObjectState.cached;

    public override bool IsMask
    {
        get => httpObject?.isMask == true;
        set => httpObject?.isMask = value;
    }

    public override void Clear()
    {
        GuildDLog.LogFormat("Cache Clear:type = {0}", GetType().FullName);
        httpObject?.Dispose();
        (state, httpObject, typeObject) = (ObjectState.none, null, new());
        TellWaiters(ClearedCode, "Clear!", null);
    }

    protected abstract HttpObject? Fetch();

    protected sealed override void Cache()
    {
        IsDone = false;
        GuildDLog.LogFormat("Cache StartCache:type = {0}", GetType().FullName);
        httpObject = Fetch();
    }

    protected void Take(MessageEventData<T> result) => Take(result, result.typeData);

    protected void Take(MesssageEventBase result, T? value)
    {
        (IsDone, httpObject) = (true, null);
        // A success without data tells nothing, so it fails as an unreadable reply and the value before it stays.
        if (result.code == 0 && value is null)
        {
            End(HttpCodeState.error, "The reply holds no data.", null);
            return;
        }
        if (result.code == 0)
            typeObject = value!;
        End(result.code, result.eventMsg, result.data);
    }
}

public sealed class CacheGuildInfoObject : CacheObject<GuildInfoData>
{
    protected override HttpObject? Fetch() => GuildSDKManager.InfoModule?.GetSelfGuildInfo(Take);
}

public sealed class CacheGuildSigninInfoObject : CacheObject<GuildSigninInfo>
{
    protected override HttpObject? Fetch() => GuildSDKManager.InfoModule?.GetGuildSigninInfo(Take);
}

public sealed class CacheSelfInfoObject : CacheObject<GuildMemberInfo>
{
    protected override HttpObject? Fetch() => GuildSDKManager.InfoModule?.GetSelfUserInfo(Take);
}

public sealed class CacheMembersObject : CacheObject<Dictionary<string, GuildMemberInfo>>
{
    protected override HttpObject? Fetch() =>
        GuildSDKManager.InfoModule?.CacheMemberList(result => Take(result, GuildSDKManager.InfoModule?.cacheMembers));
}
