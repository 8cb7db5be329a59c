using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

// Finding and reading guilds, and founding and editing one's own.
public sealed partial class GuildMgr
{
    const int CachedGuildLimit = 10;
    const int InactiveDays = 10;

    readonly Dictionary<string, string> multiCondition = [];
    readonly Dictionary<string, GuildInfoObject> GuildsInfoCache = [];
    readonly List<string> GuildsCacheList = [];
    readonly Dictionary<string, string?> guildCreateInfo = [];

    /// <summary>The last search result.</summary>
    public GuildListData.GuildListItem[]? GuildListItems { get; set; } = [];

    public void SetCondition(string key, string value) => multiCondition[key] = value;

    public void ClearMultiCondition() => multiCondition.Clear();

    /// <param name="fail">Told the failure's code, which says whether the service answered and refused.</param>
    public void GetGuildList(string? keyword, int startIndex, int count, Action? ok, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Info,
                (info, reply) =>
                    info.GetGuildList(
                        keyword,
                        startIndex,
                        count,
                        multiCondition,
                        reply.Then<GuildListData>(found =>
                        {
                            GuildListItems = Present(found?.itemList)?.ToArray();
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>Reads a guild and its members into the cache.</summary>
    public void GetGuildInfo(string guildId, Action<string>? ok, Action? fail = null)
    {
        GuildReply
            .For(fail)
            .Via(
                Info,
                (info, reply) =>
                    info.GetGuildInfo(guildId, reply.Needing<GuildInfoData>(guild => ReadMembers(guild, reply)))
            );

        // A guild that the reply does not name cannot be cached, so the read fails.
        void ReadMembers(GuildInfoData guild, GuildReply reply)
        {
            if (string.IsNullOrEmpty(guild.guildId))
                reply.Fail(HttpCodeState.error, "The reply names no guild.");
            else
                ReadMembersOf(guild);
        }

        void ReadMembersOf(GuildInfoData guild) =>
            GuildReply
                .For(fail, "GetGuildMembers")
                .Via(
                    Info,
                    (info, reply) =>
                        info.GetGuildMembers(
                            guildId,
                            0,
                            guild.guildMemberCount,
                            reply.Needing<MemberListData>(members =>
                            {
                                AddGuildCache(new(guild, SortMemberList(members.memberList ?? [])));
                                ok?.Invoke(guild.guildId);
                            })
                        )
                );
    }

    /// <summary>The cache forgets the guild that was added first; reading one again does not make it younger.</summary>
    public void AddGuildCache(GuildInfoObject? data)
    {
        if (data?.data?.guildId is not { } id)
        {
            GuildDLog.LogError("AddGuildCache: the guild has no id.");
            return;
        }
        if (!GuildsInfoCache.ContainsKey(id))
        {
            if (GuildsCacheList.Count >= CachedGuildLimit)
            {
                GuildsInfoCache.Remove(GuildsCacheList[0]);
                GuildsCacheList.RemoveAt(0);
            }
            GuildsCacheList.Add(id);
        }
        GuildsInfoCache[id] = data;
    }

    public GuildInfoObject? GetGuildInfoFromCache(string? guildId) =>
        guildId == null ? null : GuildsInfoCache.GetValueOrDefault(guildId);

    public void UpdateGuildCreateInfo(string key, string? value) => guildCreateInfo[key] = value;

    public string? GetGuildCreateInfo(string? key) => key == null ? null : guildCreateInfo.GetValueOrDefault(key);

    public void CreateGuild(Action? ok, Action? fail = null)
    {
        var request = new GuildCreatRequestData();
        if (Attempt(() => FillFromForm(request, null), GuildDLog.LogError, fail))
            GuildReply
                // The control module counts a success without data as unreadable, for it lacks the guild id to keep.
                .For(fail, "CreatGuild")
                .Via(
                    Control,
                    (control, reply) =>
                        control.CreatGuild(
                            request,
                            reply.Needing<GuildCreatResponse>(created => MergeAndRefresh(created.customData, ok, fail))
                        )
                );
    }

    /// <summary>Sends the form; what it leaves unset stays as it is.</summary>
    public void UpdateGuildInfo(Action? ok, Action? fail = null)
    {
        var request = new UpdateGuildInfoRequest();
        if (
            Attempt(
                () =>
                    FillFromForm(
                        request,
                        () =>
                            GetSelfGuildInfoData() ?? throw new InvalidOperationException("The own guild is not known.")
                    ),
                GuildDLog.Log,
                fail
            )
        )
            GuildReply
                .For(fail)
                .Via(
                    Info,
                    (info, reply) =>
                        info.UpdateGuildInfo(
                            request,
                            reply.Then<UpdateGuildInfoResponse>(() => CacheGuildInfo(ok, WhateverTheCode(fail)))
                        )
                );
    }

    public void UpdateGuildName(string guild_name, Action? ok, Action? fail = null)
    {
        var answer = GuildReply.For(fail);
        var reply = answer.Needing<UpdateGuildInfoResponse>(renamed => MergeAndRefresh(renamed.customData, ok, fail));
        Attempt(() => answer.Via(Info, (info, _) => info.UpdateGuildName(guild_name, reply)), GuildDLog.Log, fail);
    }

    /// <summary>Reads the own guild again.</summary>
    /// <param name="fail">Told the failure's code, which says whether the service answered and refused.</param>
    public void CacheGuildInfo(Action? ok = null, Action<int>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Info,
                (info, reply) =>
                    info.CacheGuildInfo(
                        (code, message, _) =>
                        {
                            if (code != 0)
                            {
                                reply.Fail(code, message);
                            }
                            else if (guildChannelObject == null)
                            {
                                GuildDLog.LogError("guildChannelObject is null");
                                Toast("guild_error_null_object");
                                // No answer of the service's, and so one that may be asked for again.
                                fail?.Invoke(GuildReply.NoModule);
                            }
                            else
                            {
                                PointAtOwnGuild(guildChannelObject);
                                ok?.Invoke();
                            }
                        }
                    )
            );

    public GuildCustomData? ParseCustomData(string? data) => DataConvert.FromJson<GuildCustomData>(data);

    public GuildMemberCustomInfo? GetMemberCustomInfo(string? custom) =>
        DataConvert.FromJson<GuildMemberCustomInfo>(custom);

    public string FormatLoginTime(long lastTime)
    {
        var elapsed = (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds - lastTime;
        var (key, unit) = elapsed switch
        {
            >= InactiveDays * TimeSpan.SecondsPerDay => ("login_display_inactive", TimeSpan.SecondsPerDay),
            >= TimeSpan.SecondsPerDay => ("login_display_d", TimeSpan.SecondsPerDay),
            >= TimeSpan.SecondsPerHour => ("login_display_h", TimeSpan.SecondsPerHour),
            _ => ("login_display_m", TimeSpan.SecondsPerMinute),
        };
        return Lang.Trans(key, elapsed / unit);
    }

    // A form that cannot be sent fails the request too, so that the screen does not wait for a reply that never comes.
    static bool Attempt(Action step, Action<object?> log, Action? fail)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidOperationException)
        {
            log(failure);
            fail?.Invoke();
            return false;
        }
    }

    static JObject? ObjectIn(string? json) => DataConvert.FromJsonNoLog<JToken>(json) as JObject;

    /// <param name="current">Gives the guild whose values stand in for those that are not set; null for a new guild.</param>
    void FillFromForm(UpdateGuildInfoRequest request, Func<GuildInfoData>? current)
    {
        request.guildName = GetGuildCreateInfo("Name") ?? current?.Invoke().guildName;
        request.guildContext = GetGuildCreateInfo("Desc") ?? current?.Invoke().guildContext;
        request.guildLogo = GetGuildCreateInfo("Icon") ?? current?.Invoke().guildLogo;
        request.guildLanguage = GetGuildCreateInfo("Language") ?? current?.Invoke().guildLanguage;
        request.guildType = GetGuildCreateInfo("Category");
        request.guildRequestLevel = Number("ConditionLevel") ?? current?.Invoke().guildRequestLevel ?? 0;
        request.guildOpenType = Number("JoinType") ?? current?.Invoke().guildOpenType ?? 1;

        // The service wants to see unset keys as nulls, which the SDK's converter would leave out.
        request.customData = JsonConvert.SerializeObject(
            new GuildCustomData { Category = request.guildType, ConditionSoul = GetGuildCreateInfo("ConditionSoul") }
        );

        int? Number(string key) =>
            GetGuildCreateInfo(key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;
    }

    void MergeAndRefresh(string? userData, Action? ok, Action? fail)
    {
        if (ObjectIn(userData) is { } state)
            NetworkMgr.Instance.AddHandlerPool("", state.ToString(Formatting.None));
        // The guild was founded or renamed even when the reply carries no player state, so the screen still hears.
        CacheGuildInfo(ok, WhateverTheCode(fail));
    }

    static Action<int>? WhateverTheCode(Action? fail) => fail is null ? null : _ => fail();
}
