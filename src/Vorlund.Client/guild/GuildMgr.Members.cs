/*
 * Sends the player's requests about guild membership and keeps two local lists in step with the
 * replies: the sorted members and the applications that wait for an answer. A request builds a
 * GuildReply from the caller's fail callback and hands it to Via with the module that sends it;
 * the local change is made in the success callback, before ok runs. Requests that touch one member
 * go on to UpdateUserForCache, which lists the info module's cached members anew, while accepting
 * all applications reads the whole list again through CacheMemberList. Quitting and dissolving
 * clean the guild info cache instead.
 */
using System.Runtime.CompilerServices;
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// Joining, leaving and running a guild.
public sealed partial class GuildMgr
{
    /// <summary>The applications that wait for an answer.</summary>
    public List<ActionData> CachedApplyList = [];

    /// <summary>
    /// CacheMemberList and ListCachedMembers put a new list here instead of editing the old one, so
    /// a list taken earlier from GetMemberList keeps its former entries.
    /// </summary>
    List<GuildMemberInfo> guildMemberList = [];

    /// <summary>
    /// Hands out the list itself, not a copy: a caller that sorts or edits it changes what the next
    /// caller sees, until a refresh replaces it.
    /// </summary>
    public List<GuildMemberInfo> GetMemberList() => guildMemberList;

    /// <summary>By rank, and in each rank the newest member first. A member missing from the service's list is left out.</summary>
    public List<GuildMemberInfo> SortMemberList(IEnumerable<GuildMemberInfo?> members)
    {
        GuildDLog.Log("SortMemberList");
        // OfType drops the null entries, and the lowest permissionLevel comes first. Members given
        // as (level 2, joined 100), (level 1, joined 50) and (level 2, joined 300) come out as
        // level 1, then 300, then 100.
        return
        [
            .. members
                .OfType<GuildMemberInfo>()
                .OrderBy(member => member.permissionLevel)
                .ThenByDescending(member => member.joinGuildTime),
        ];
    }

    /// <summary>
    /// Replaces the local list before ok runs, so ok can read the new members from GetMemberList at
    /// once.
    /// </summary>
    public void CacheMemberList(Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Info,
                (info, reply) =>
                    info.CacheMemberList(
                        reply.Needing<MemberListData>(members =>
                        {
                            // A reply that carries no memberList counts as a guild without members
                            // and leaves an empty list.
                            guildMemberList = SortMemberList(members.memberList ?? []);
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// The member in the reply is not used here. The list is built again from the info module's
    /// cacheMembers, so this relies on the module having updated that cache by the time the
    /// callback runs.
    /// </summary>
    public void UpdateUserForCache(string targetUserID, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Info,
                (info, reply) =>
                    info.UpdateUserForCache(
                        targetUserID,
                        reply.Then<GuildMemberInfo>(() =>
                        {
                            ListCachedMembers();
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// Reads the target again and then the player's own entry, one after the other, so ok runs once
    /// both are up to date in the list. If either read fails, fail is called although the handover
    /// itself has gone through.
    /// </summary>
    public void HandOverPlayer(string targetUserID, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.HandOverPlayer(
                        targetUserID,
                        reply.Then<GuildHandOverPlayerResponse>(() =>
                            UpdateUserForCache(targetUserID, () => UpdateUserForCache(OwnId, ok, fail), fail)
                        )
                    )
            );

    /// <summary>
    /// The new level is not written locally. The member is read again, so the list is sorted by the
    /// level that comes back; ok waits for that read, and its failure goes to fail.
    /// </summary>
    public void ChangePermission(string userID, int permissionLevel, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.ChangePermission(
                        userID,
                        permissionLevel,
                        reply.Then<GuildChangePermissionResponse>(() => UpdateUserForCache(userID, ok, fail))
                    )
            );

    public void RemovePlayer(string userID, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.RemovePlayer(
                        userID,
                        reply.Then<GuildRemovePlayerResponse>(() =>
                        {
                            // The cache entry must go first, because ListCachedMembers builds the
                            // list from that cache; in the other order the removed player would
                            // still be listed.
                            Info?.RemoveUserFromCache(userID);
                            ListCachedMembers();
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>Joins an open guild, or applies to another.</summary>
    public void JoinGuild(string guildId, Action? ok, Action? fail = null)
    {
        // Kept in a variable because it is used twice: to make the answer handler and to send the
        // request.
        var reply = Plain(fail, nameof(JoinGuild));
        // The control module counts a success without data as unreadable, for it lacks the guild id to keep.
        var answer = reply.Needing<GuildJoinResponse>(joined =>
        {
            // Without a guild id the player has only applied, so there is no guild to load and ok
            // runs at once. With one, the guild's info is read first and ok waits for it.
            if (string.IsNullOrEmpty(joined.guildId))
                ok?.Invoke();
            else
                CacheGuildInfo(ok, WhateverTheCode(fail));
        });
        reply.Via(
            Control,
            (control, _) =>
                control.JoinGuild(
                    guildId,
                    result =>
                    {
                        // The raw result goes through the common handling first and is then looked
                        // at once more, since a refusal with a cooldown never reaches the success
                        // handler above.
                        answer(result);
                        // A cooldown refusal with 90 seconds left adds a toast that names the
                        // time; one with 0 seconds, or without typeData, shows no toast here.
                        if (result is { code: JoinCoolDown, typeData.leftCDInSecond: not 0 and var seconds })
                            Toast("guild_ui_15", VorUtil.ConvertTimeToShort(seconds));
                    }
                )
        );
    }

    /// <summary>
    /// Items in the reply give a new CachedApplyList, while a reply without items empties the
    /// present one in place. Code that keeps its own reference sees only the second kind of change.
    /// </summary>
    public void GetJoinRequestList(int count, Action? ok = null, Action? fail = null) =>
        Plain(fail, nameof(GetJoinRequestList))
            .Via(
                GuildSDKManager.ActionModule,
                (actions, reply) =>
                    actions.GetJoinRequestList(
                        null,
                        count,
                        reply.Needing<ActionList>(list =>
                        {
                            // An application missing from the service's list is left out.
                            if (list.items is { } items)
                                CachedApplyList = [.. items.OfType<ActionData>()];
                            else
                                CachedApplyList.Clear();
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>Accepts an application.</summary>
    public void ApplyJoin(string targetId, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.ApplyJoin(
                        targetId,
                        reply.Then<GuildApplyJoinResponse>(() =>
                        {
                            // Dropped before the member is read, so that the answered application
                            // is gone even when that read fails.
                            ForgetApplication(targetId);
                            UpdateUserForCache(targetId, ok, fail);
                        })
                    )
            );

    public void AllApplyJoin(Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.AllApplyJoin(
                        reply.Then<GuildAllApplyJoinResponse>(accepted =>
                        {
                            // Several members may have joined at once, so the whole list is read
                            // again instead of one member at a time.
                            if (accepted?.userIds is { } users)
                            {
                                users.ForEach(ForgetApplication);
                                // CacheMemberList calls ok itself, hence the return; falling
                                // through would call it twice.
                                CacheMemberList(ok, fail);
                                return;
                            }
                            // Without the ids nobody can be matched, so the applications and the
                            // member list stay as they are, and ok still runs.
                            GuildDLog.Log("User list is null!");
                            ok?.Invoke();
                        })
                    )
            );

    public void RefuseJoin(string targetId, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.RefuseJoin(
                        targetId,
                        reply.Then<GuildRefuseJoinResponse>(() =>
                        {
                            // Nobody joins on a refusal, so the application is dropped and no
                            // member is read.
                            ForgetApplication(targetId);
                            ok?.Invoke();
                        })
                    )
            );

    public void AllRefuseJoin(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.AllRefuseJoin(
                        reply.Then<GuildAllRefuseJoinResponse>(() =>
                        {
                            // Empties the list in place, so code that already holds it sees the
                            // change too.
                            CachedApplyList.Clear();
                            ok?.Invoke();
                        })
                    )
            );

    public void QuitGuild(Action? ok, Action? fail = null) =>
        LeavingReply(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.QuitGuild(
                        reply.Then<GuildQuitResponse>(() =>
                        {
                            // Comes before ok, so that whatever ok draws or asks already finds the
                            // cache cleaned.
                            CleanGuildInfoCache();
                            ok?.Invoke();
                        })
                    )
            );

    public void DissolveGuild(Action? ok, Action? fail = null) =>
        LeavingReply(fail)
            .Via(
                Control,
                (control, reply) =>
                    control.DissolveGuild(
                        reply.Then<GuildDissolveResponse>(() =>
                        {
                            CleanGuildInfoCache();
                            ok?.Invoke();
                            // Runs after ok, so code called from ok comes before this reset.
                            NewGuildChatMsgCount = 0;
                        })
                    )
            );

    /// <summary>Leaving and dissolving tell the screen of a refusal before they log it.</summary>
    static GuildReply LeavingReply(Action? fail, [CallerMemberName] string name = "") =>
        new(name, (_, _) => fail?.Invoke()) { CallsBackFirst = true };

    /// <summary>
    /// Drops both values that a GuildReply gives its failure handler, for callers that want no
    /// code. The name has to be passed in, whereas LeavingReply takes it from its caller.
    /// </summary>
    static GuildReply Plain(Action? fail, string name) => new(name, (_, _) => fail?.Invoke()) { LogsPlainly = true };

    /// <summary>
    /// Without an info module the list becomes empty instead of keeping old members.
    /// </summary>
    void ListCachedMembers() =>
        guildMemberList = SortMemberList(Info?.cacheMembers.Values ?? Enumerable.Empty<GuildMemberInfo>());

    /// <summary>
    /// Removes at most one entry, the first with this id, and does nothing when the id is not
    /// listed.
    /// </summary>
    void ForgetApplication(string userId)
    {
        if (CachedApplyList.Find(application => application.userId == userId) is { } first)
            CachedApplyList.Remove(first);
    }
}
