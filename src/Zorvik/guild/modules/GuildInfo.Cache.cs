using System.Diagnostics.CodeAnalysis;
using Zorvik.Guild.Data;
using Zorvik.GuildSDK.Cache;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

// What is known of the own guild without a request.
public partial class GuildInfo
{
    const int AllMembers = 9999;

    /// <summary>The own guild's members by user id.</summary>
    public readonly Dictionary<string, GuildMemberInfo> cacheMembers = [];

    public CacheMembersObject MembersMapObject { get; private set; }

    public CacheGuildInfoObject GuildInfoObject { get; private set; }

    public CacheGuildSigninInfoObject SigninInfoObject { get; private set; }

    public CacheSelfInfoObject SelfInfoObject { get; private set; }

    public CacheAllObject CacheObjests { get; private set; }

    public virtual bool IsInGuild() => !string.IsNullOrEmpty(GuildId);

    /// <summary>
    /// Replaces the member cache, unless the request fails. A success without data is unreadable and keeps the cache,
    /// for it tells nothing of the members; data that lists none leaves the cache empty, as a guild that has emptied.
    /// </summary>
    public virtual HttpObject CacheMemberList(MessageDelgate<MemberListData>? onComplete) =>
        GetSelfGuildMembers(
            0,
            AllMembers,
            result =>
            {
                if (result is { code: 0, typeData: null })
                    (result.code, result.eventMsg) = (HttpCodeState.error, "The reply holds no members.");
                if (result.code == 0)
                {
                    cacheMembers.Clear();
                    // An id that the list repeats keeps its later record, and no member after the repeat is lost.
                    result.typeData?.memberList?.ForEach(AddMemberToCache);
                }
                CallEvent(onComplete, result);
            }
        );

    public virtual HttpObject UpdateUserForCache(string? targetId, MessageDelgate<GuildMemberInfo>? onComplete) =>
        GetTargetUserInfo(
            targetId,
            result =>
            {
                // A success that names no member has fetched none.
                if (result is { code: 0, typeData: null or { userId: null or "" } })
                    (result.code, result.eventMsg) = (HttpCodeState.error, "The reply names no member.");
                if (result.code == 0)
                    AddMemberToCache(result.typeData);
                CallEvent(onComplete, result);
            }
        );

    public virtual void AddMemberToCache(GuildMemberInfo? member)
    {
        if (member == null)
            GuildDLog.LogError("[AddMemberToCache]:cant add null.");
        else
            cacheMembers[member.userId ?? ""] = member;
    }

    /// <summary>True when it has answered from the cache at once; otherwise the member is fetched.</summary>
    public virtual bool GetMemberFromCache(string? targetId, MessageDelgate<GuildMemberInfo>? onComplete)
    {
        var member = GetMemberInfoOnlyCache(targetId);
        if (member != null)
            CallEvent(onComplete, GetEventObject(0, MessageEventType.targetUserInfo, member, null));
        else
            UpdateUserForCache(targetId, onComplete);
        return member != null;
    }

    public virtual bool RemoveUserFromCache(string? targetId) => cacheMembers.Remove(targetId ?? "");

    public virtual GuildMemberInfo? GetMemberInfoOnlyCache(string? targetId) =>
        string.IsNullOrEmpty(targetId) ? null : cacheMembers.GetValueOrDefault(targetId);

    public virtual bool CheckUserInGuild(string? targetId)
    {
        if (cacheMembers.Count == 0)
            GuildDLog.LogError("Must Called CacheMemberList first.cacheMembers.count = 0");
        return GetMemberInfoOnlyCache(targetId) != null;
    }

    public void CacheMembers(CacheDoneDelgate? onDone) => MembersMapObject.StartCache(onDone);

    public void CacheGuildInfo(CacheDoneDelgate? onDone) => GuildInfoObject.StartCache(onDone);

    public void CacheGuildSiginInfo(CacheDoneDelgate? onDone) => SigninInfoObject.StartCache(onDone);

    public void CacheSelfInfoObject(CacheDoneDelgate? onDone) => SelfInfoObject.StartCache(onDone);

    public void CacheAllInfo(CacheDoneDelgate? onDone) => CacheObjests.StartCache(onDone);

    public void ClearCache()
    {
        cacheMembers.Clear();
        CacheObjests.Clear();
    }

    /// <summary>Makes the cache objects anew; the members stay.</summary>
    public void InitCacheObject() => CreatCache();

    [MemberNotNull(
        nameof(MembersMapObject),
        nameof(GuildInfoObject),
        nameof(SigninInfoObject),
        nameof(SelfInfoObject),
        nameof(CacheObjests)
    )]
    void CreatCache()
    {
        CacheObjests = new();
        CacheObjests.AddCacheObject(MembersMapObject = new(), flowRest: false);
        CacheObjests.AddCacheObject(GuildInfoObject = new(), flowRest: true);
        CacheObjests.AddCacheObject(SigninInfoObject = new(), flowRest: true);
        CacheObjests.AddCacheObject(SelfInfoObject = new(), flowRest: true);
    }
}
