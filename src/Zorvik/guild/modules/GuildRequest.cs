using System.Globalization;
using Zorvik.Guild.Data;
using Zorvik.Guild.Http;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>
/// One call of the guild service. The values in its path are escaped, and when one of them is an empty text the call
/// fails with code 4 without being sent.
/// </summary>
internal sealed class GuildRequest(
    GuildModuleBase? module,
    HTTPMethodType method,
    FormattableString path,
    object? body = null
)
{
    readonly RequestPathObject address = new(
        string.Format(
            CultureInfo.InvariantCulture,
            path.Format,
            [.. path.GetArguments().Select(value => HttpManagerBase.EscapeURL(TextOf(value)))]
        )
    );

    bool lacksValue = path.GetArguments().Any(value => value is null or "");

    /// <summary>Marks a value of a path that may be empty.</summary>
    public static object Optional(string? value) => new OptionalValue(value);

    public GuildRequest Requiring(string? value)
    {
        lacksValue |= GuildModuleBase.IsParamsValid(value);
        return this;
    }

    /// <summary>Fails the call unsent unless what it needs is there.</summary>
    public GuildRequest RequiringThat(bool present)
    {
        lacksValue |= !present;
        return this;
    }

    /// <summary>A null or empty value is left out, and a later value of a key replaces the earlier.</summary>
    public GuildRequest Query(string key, object? value)
    {
        address.AddKeyword(key, TextOf(value));
        return this;
    }

    public GuildRequest QueryEach<T>(string key, IEnumerable<T> values)
    {
        foreach (var value in values)
            address.AddListKeyword(key, TextOf(value));
        return this;
    }

    public HttpObject Send<T>(MessageEventType type, MessageDelgate<T>? onComplete) =>
        Send(type, onComplete, (Action<MessageEventData<T>>?)null);

    /// <summary>
    /// A success is first handed to <paramref name="store"/>; one without data, or whose data is not
    /// <paramref name="readable"/>, counts as an unreadable reply.
    /// </summary>
    public HttpObject SendStoring<T>(
        MessageEventType type,
        MessageDelgate<T>? onComplete,
        Action<T> store,
        Func<T, bool>? readable = null
    ) =>
        Send(
            type,
            onComplete,
            result =>
            {
                if (result is { code: 0, typeData: { } data } && (readable?.Invoke(data) ?? true))
                    store(data);
                else if (result.code == 0)
                    result.code = HttpCodeState.error;
            }
        );

    /// <summary>Every result is first handed to <paramref name="first"/>.</summary>
    public HttpObject Send<T>(
        MessageEventType type,
        MessageDelgate<T>? onComplete,
        Action<MessageEventData<T>>? first
    ) =>
        BaseResponse.StartRequest<T>(
            address.GetRequestUrl(),
            method,
            body,
            (code, data, error) =>
            {
                var result = GuildModuleBase.GetEventObject(code, type, data, error);
                first?.Invoke(result);
                if (module != null)
                    module.CallEvent(onComplete, result);
                else
                    onComplete?.Invoke(result);
            },
            lacksValue
        );

    static string? TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    sealed class OptionalValue(string? value)
    {
        public override string ToString() => value ?? "";
    }
}
