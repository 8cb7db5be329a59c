using Zorvik.Guild.Data;
using Zorvik.Guild.Http;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

public enum GuildModuleType
{
    custom,
    guildInfo,
    guildInterAction,
    guildControl,
    guildAction,
    guildTrade,
    guildActivity,
    guildTask,
    guildBoss,
    guildWar,
}

public abstract class GuildModuleBase : IGuildModule
{
    public GuildModuleType type { get; set; }

    /// <summary>Despite its name, true when a value is missing.</summary>
    public static bool IsParamsValid(params string?[]? values) => HttpManagerBase.IsParamsValid(values);

    // Static, as it reads nothing of a module: a request builds its module's events with it too. No module builds its
    // events otherwise, and scripts never reach the modules, so there is nothing for an override to serve.
    public static MessageEventData<T> GetEventObject<T>(int code, MessageEventType type, T? data, string? message) =>
        new(type)
        {
            code = code,
            data = data,
            eventMsg = message,
        };

    /// <summary>What the callback throws is logged.</summary>
    public void CallEvent<T>(MessageDelgate<T>? callback, MessageEventData<T> result) =>
        Guarded(() => callback?.Invoke(result), result);

    /// <inheritdoc cref="CallEvent{T}"/>
    public void CallEvent(MessageDelgate? callback, MesssageEventBase result) =>
        Guarded(() => callback?.Invoke(result), result);

    /// <summary>Answers with a fresh record on the next pump, without any traffic.</summary>
    public HttpObject TestModuleAPI<T>(MessageDelgate<T>? complete)
        where T : new()
    {
        var request = new HttpTestMode<T>
        {
            onComplete = (code, _, error) =>
                CallEvent(complete, GetEventObject(code, MessageEventType.none, new T(), error)),
        };
        request.StartSend();
        return request;
    }

    void Guarded(Action call, MesssageEventBase result) =>
        SdkGuard.Run(
            call,
            failure => GuildDLog.LogException($"[CallEvent]{GetType().Name} : {result.ToJson()} ", failure)
        );
}

/// <summary>A module that makes requests with the client's shared settings.</summary>
public abstract class GuildFeatureModule : GuildModuleBase, IGuildSetting
{
    protected GuildFeatureModule(GuildModuleType kind) => type = kind;

    public GuildSetting Setting { get; private set; } = new();

    private protected string GuildId => Setting.GuildID;

    // Every feature keeps the manager's one settings object alike, and scripts never reach the modules, so neither the
    // settings nor their setter is open to an override.
    public void SetConfig(GuildSetting config) => Setting = config;

    private protected GuildRequest Get(FormattableString path) => new(this, HTTPMethodType.GET, path);

    private protected GuildRequest Post(FormattableString path, object? body = null) =>
        new(this, HTTPMethodType.POST, path, body);

    private protected GuildRequest Put(FormattableString path, object? body) =>
        new(this, HTTPMethodType.PUT, path, body);

    private protected GuildRequest Patch(FormattableString path, object? body) =>
        new(this, HTTPMethodType.PATCH, path, body);

    private protected GuildRequest Delete(FormattableString path) => new(this, HTTPMethodType.DELETE, path);
}
