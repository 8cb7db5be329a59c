using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>Changes who is in a guild. After leaving one, the caller clears the guild id and the caches.</summary>
public class GuildControl() : GuildFeatureModule(GuildModuleType.guildControl)
{
    /// <summary>Accepts an application.</summary>
    public HttpObject ApplyJoin(string? targetId, MessageDelgate<GuildApplyJoinResponse>? onComplete) =>
        Post($"team/{GuildId}/applyAction/{targetId}").Send(MessageEventType.applyJoin, onComplete);

    public HttpObject AllApplyJoin(MessageDelgate<GuildAllApplyJoinResponse>? onComplete) =>
        Post($"team/{GuildId}/allApplyAction").Send(MessageEventType.allApplyJoin, onComplete);

    public HttpObject RefuseJoin(string? targetId, MessageDelgate<GuildRefuseJoinResponse>? onComplete) =>
        Delete($"team/{GuildId}/applyAction/{targetId}").Send(MessageEventType.refuseJoin, onComplete);

    public HttpObject AllRefuseJoin(MessageDelgate<GuildAllRefuseJoinResponse>? onComplete) =>
        Delete($"team/{GuildId}/allApplyAction").Send(MessageEventType.allRefuseJoin, onComplete);

    public HttpObject RemovePlayer(string? pUserID, MessageDelgate<GuildRemovePlayerResponse>? onComplete) =>
        Post($"team/{GuildId}/member/{pUserID}").Send(MessageEventType.Remove, onComplete);

    /// <summary>Makes another member the owner.</summary>
    public HttpObject HandOverPlayer(string? pTargetUserID, MessageDelgate<GuildHandOverPlayerResponse>? onComplete) =>
        Post($"team/{GuildId}/owner/{pTargetUserID}").Send(MessageEventType.handOver, onComplete);

    public HttpObject ChangePermission(
        string? userId,
        int permissionLevel,
        MessageDelgate<GuildChangePermissionResponse>? onComplete
    ) => Post($"team/{GuildId}/duty/{userId}/{permissionLevel}").Send(MessageEventType.permissionChanged, onComplete);

    public HttpObject DissolveGuild(MessageDelgate<GuildDissolveResponse>? onComplete) =>
        Delete($"team/{GuildId}").Send(MessageEventType.dissolveGuild, onComplete);

    public HttpObject QuitGuild(MessageDelgate<GuildQuitResponse>? onComplete) =>
        Delete($"team/{GuildId}/member/{Setting.UserID}").Send(MessageEventType.Quit, onComplete);

    /// <summary>Joins a guild that the service picks.</summary>
    public HttpObject QuickJoinGuild(MessageDelgate<GuildQuickJoinResponse>? onComplete) =>
        Post($"team/quick-join")
            .SendStoring(
                MessageEventType.Join,
                onComplete,
                joined => GuildSDKManager.SetGuildID(joined.guildId),
                joined => NamesGuild(joined.guildId)
            );

    /// <summary>Applies to a guild; an open one takes the player at once.</summary>
    public HttpObject JoinGuild(string? pGuildID, MessageDelgate<GuildJoinResponse>? onComplete) =>
        Post($"team/{pGuildID}/applyAction")
            .SendStoring(MessageEventType.Join, onComplete, joined => GuildSDKManager.SetGuildID(joined.guildId));

    public HttpObject CancelJoinGuild(string? pGuildID, MessageDelgate<GuildCancleResponse>? onComplete) =>
        Post($"team/{pGuildID}/cancelApply").Send(MessageEventType.cancelJoin, onComplete);

    public HttpObject CreatGuild(GuildCreatRequestData pData, MessageDelgate<GuildCreatResponse>? onComplete) =>
        Post($"team", pData)
            .SendStoring(
                MessageEventType.Creat,
                onComplete,
                made => GuildSDKManager.SetGuildID(made.guildId),
                made => NamesGuild(made.guildId)
            );

    // A guild joined or founded is known by its id; without one the player would seem to be in none.
    static bool NamesGuild(string? guildId) => !string.IsNullOrEmpty(guildId);

    /// <summary>How many messages of a group come after that sequence number.</summary>
    public HttpObject ChatRed(string? pGroupId, ulong seqId, MessageDelgate<ChatRedResponse>? onComplete) =>
        Get($"group/{pGroupId}/{seqId}/message/redPoint").Send(MessageEventType.cancelJoin, onComplete);
}
