using System.Runtime.CompilerServices;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.GuildSDK.Cache;

namespace Vorlund.Client;

/// <summary>How a request of <see cref="GuildMgr"/> ends: a failure is logged under the request's name and handed to the caller.</summary>
sealed class GuildReply(string name, Action<int, string> fail)
{
    /// <summary>The guild service's client has no module for the request yet: the game server hands out the guild login.</summary>
    public const int NoModule = -2;

    public bool LogsPlainly { get; init; }

    /// <summary>The caller hears of the failure before it is logged.</summary>
    public bool CallsBackFirst { get; init; }

    public static GuildReply For(Action? fail, [CallerMemberName] string name = "") =>
        new(name, (_, _) => fail?.Invoke());

    public static GuildReply For(Action<int>? fail, [CallerMemberName] string name = "") =>
        new(name, (code, _) => fail?.Invoke(code));

    public static GuildReply For(Action<int, string>? fail, [CallerMemberName] string name = "") =>
        new(name, (code, message) => fail?.Invoke(code, message));

    /// <summary>The same reply, whose caller hears of a failure before it is logged.</summary>
    public GuildReply TellingFirst() => new(name, fail) { LogsPlainly = LogsPlainly, CallsBackFirst = true };

    /// <summary>Sends the request through the module, or fails it at once when the module is not there yet.</summary>
    public void Via<TModule>(TModule? module, Action<TModule, GuildReply> send)
        where TModule : class
    {
        if (module is null)
            Fail(NoModule, "The game server has not handed out a guild login yet.");
        else
            send(module, this);
    }

    /// <summary>The reply counts with or without a payload.</summary>
    public MessageDelgate<T> Then<T>(Action<T?> ok) =>
        result =>
        {
            if (result.code == 0)
                ok(result.typeData);
            else
                Fail(result.code, result.eventMsg);
        };

    public MessageDelgate<T> Then<T>(Action? ok) => Then<T>(_ => ok?.Invoke());

    /// <summary>A reply without a payload changes nothing and calls neither callback.</summary>
    public MessageDelgate<T> Needing<T>(Action<T> ok) => Needing(ok, _ => { });

    /// <summary>
    /// A reply without a payload fails the request. The service refused nothing, so there is no refusal to log.
    /// </summary>
    public MessageDelgate<T> Requiring<T>(Action<T> ok) => Needing(ok, message => fail(0, message ?? ""));

    /// <summary>A reply without a payload changes nothing and ends in <paramref name="absent"/>, which is neither callback.</summary>
    public MessageDelgate<T> Needing<T>(Action<T> ok, Action<string?> absent) =>
        result =>
        {
            if (result.code != 0)
                Fail(result.code, result.eventMsg);
            else if (result.typeData is { } payload)
                ok(payload);
            else
                absent(result.eventMsg);
        };

    /// <summary>
    /// Hands the failure to the caller and logs it: as an error, unless it is a refusal that the game names to the
    /// player, which is the service's answer to what the player asked, or a wait that a clear of the cache ended, as
    /// when the player leaves or is removed while their guild is read.
    /// </summary>
    public void Fail(int code, string? message)
    {
        GuildMgr.Instance.LastWrongAnswer = WrongAnswers.Told(WrongAnswers.Guild, message);
        Action<string, object?[]> write =
            LogsPlainly || GuildMgr.RefusalKeyOf(code) is not null || CacheBase.WasCleared(code)
                ? GuildDLog.LogFormat
                : GuildDLog.LogErrorFormat;
        if (CallsBackFirst)
            fail(code, message ?? "");
        write(name + " failed, code: {0}, msg: {1}", [code, message]);
        if (!CallsBackFirst)
            fail(code, message ?? "");
    }
}
