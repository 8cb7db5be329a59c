/*
 * Starts a fetch for the members that are not cached and waits until all have answered. Cache
 * counts cached members at once and the others through their callbacks, and CountDone ends the set
 * at the last one.
 */
using Zorvik.Guild;

namespace Zorvik.GuildSDK.Cache;

/// <summary>Cached values that are fetched together. It always ends with code 0, and names its failures in the error text.</summary>
public sealed class CacheAllObject : CacheBase
{
    readonly List<ICacheObject> cacheObjectList = [];
    readonly List<ICacheObject> flowRestList = [];
    int cachedCount;

    public override bool IsCached => false;

    public override bool IsMask
    {
        get => false;
        set => cacheObjectList.ForEach(member => member.IsMask = value);
    }

    /// <summary>With <paramref name="flowRest"/>, the member goes stale with the set.</summary>
    public void AddCacheObject(ICacheObject? member, bool flowRest)
    {
        // A member added twice would be counted twice; the second call's flowRest is ignored too.
        if (member == null || cacheObjectList.Contains(member))
            return;
        cacheObjectList.Add(member);
        if (flowRest)
            flowRestList.Add(member);
    }

    public override void RestState()
    {
        if (state == ObjectState.cacheing)
            return;
        base.RestState();
        flowRestList.ForEach(member => member.RestState());
    }

    public override void Clear()
    {
        GuildDLog.LogFormat("CacheAll Clear:type = {0}", GetType().FullName);
        // Must come before the members are cleared: their waiters include CountDone, which would
        // otherwise count the clearing as answers and could end the set with code 0.
        state = ObjectState.none;
        cacheObjectList.ForEach(member => member.Clear());
        TellWaiters(SetClearedCode, "Clear!", null);
    }

    protected override void Cache()
    {
        GuildDLog.LogFormat("CacheAll Cache:type = {0}", GetType().FullName);
        cachedCount = 0;
        foreach (var member in cacheObjectList)
        {
            if (member.IsCached)
                CountDone();
            else
                member.StartCache((_, _, _) => CountDone());
        }
    }

    /// <summary>
    /// With three members, one cached, one fetched and one failed with code 5, the third call ends
    /// the set with code 0 and the text "(5)".
    /// </summary>
    void CountDone()
    {
        if (state == ObjectState.cacheing && ++cachedCount == cacheObjectList.Count)
            End(
                0,
                string.Concat(
                    cacheObjectList.Where(member => !member.IsCached).Select(member => $"({member.CacheCode})")
                ),
                null
            );
    }
}
