/*
 * Maps each module type to a function that makes its default module. Nothing is built until a
 * function is invoked, and each invocation gives a new module. The sealed classes below join a
 * feature module to the process interface and add no code of their own.
 */
namespace Zorvik.Guild.Module;

/// <summary>
/// A new map is built on each call, so changing a returned one affects no other caller.
/// </summary>
public static class GuildModuleFactroy
{
    /// <summary>
    /// Compared exactly, including case; another key yields an empty map, not an exception.
    /// </summary>
    public const string DefaultKey = "GuildDefault";

    /// <summary>How each module is made, in the order of their initialisation. Only the default key has any.</summary>
    public static OrderedDictionary<GuildModuleType, Func<GuildModuleBase>> GetModuleMap(string key) =>
        key != DefaultKey
            ? []
            : new()
            {
                [GuildModuleType.guildInfo] = () => new GuildInfoDefault(),
                [GuildModuleType.guildControl] = () => new GuildControlDefault(),
                [GuildModuleType.guildInterAction] = () => new GuildInteractiveLLC(),
                [GuildModuleType.guildAction] = () => new GuildActionDefault(),
                [GuildModuleType.guildTrade] = () => new GuildTradeDefaultModule(),
                [GuildModuleType.guildActivity] = () => new GuildActivityDefault(),
                [GuildModuleType.guildTask] = () => new GuildTaskDefault(),
                [GuildModuleType.guildBoss] = () => new GuildBossDefault(),
                [GuildModuleType.guildWar] = () => new GuildWarDefault(),
            };
}

/// <summary>
/// It alone here also carries IGuildInfo. Being sealed, it cannot be extended; a replacement
/// derives from GuildInfo.
/// </summary>
public sealed class GuildInfoDefault : GuildInfo, IGuildInfo, IGuildProcess;

public sealed class GuildControlDefault : GuildControl, IGuildProcess;

public sealed class GuildActionDefault : GuildActionModule, IGuildProcess;

public sealed class GuildTradeDefaultModule : GuildTradeModule, IGuildProcess;

public sealed class GuildActivityDefault : GuildActivityModule, IGuildProcess;

public sealed class GuildTaskDefault : GuildTask, IGuildProcess;

public sealed class GuildBossDefault : GuildBoss, IGuildProcess;

public sealed class GuildWarDefault : GuildWar, IGuildProcess;
