/*
 * Defines the replies to managing membership: applying, accepting, refusing, removing, handing
 * over, quitting and dissolving. Replies without members still have their own types, which keeps
 * calls distinct and leaves room for data later.
 */
namespace Zorvik.Guild.Data;

public sealed class GuildApplyJoinResponse : BaseData;

public sealed class GuildRemovePlayerResponse : BaseData;

public sealed class GuildRefuseJoinResponse : BaseData;

public sealed class GuildHandOverPlayerResponse : BaseData;

public sealed class GuildChangePermissionResponse : BaseData;

public sealed class GuildQuitResponse : BaseData;

public sealed class GuildDissolveResponse : BaseData;

public sealed class GuildCancleResponse : BaseData;

public sealed class GuildAllApplyJoinResponse : BaseData
{
    /// <summary>
    /// Null, not empty, when the reply lacks the list.
    /// </summary>
    public List<string>? userIds;
}

public sealed class GuildAllRefuseJoinResponse : BaseData
{
    public List<string>? userIds;
}

/// <summary>The guild id is empty when the player has only applied.</summary>
public sealed class GuildJoinResponse : BaseData
{
    public string? guildId;
    /// <summary>
    /// A remaining span in seconds, counted from the reply, so it must be added to the current time
    /// to get an end.
    /// </summary>
    public long leftCDInSecond;
}

public sealed class GuildQuickJoinResponse : BaseData
{
    public string? guildId;
}

public sealed class GuildCreatResponse : BaseData
{
    public string? guildId;
    public List<GuildCostItem>? costItems;
    public string? customData;
}

public sealed class ChatRedResponse : BaseData
{
    public long maxSeq;
    public int unreadCount;
}
