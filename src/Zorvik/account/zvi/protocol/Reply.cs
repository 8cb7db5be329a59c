using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorlund.Engine.Net;
using Zorvik;

namespace ZorvikSdk.ZorvikId;

/// <summary>The envelope of every reply of the service.</summary>
public sealed record Reply<TData>(int code, string? message, TData? data)
    where TData : class;

/// <summary>Reads the service's replies.</summary>
public static class Reply
{
    /// <summary>Null when the reply is no JSON object with a code, as after a failed connection.</summary>
    public static Reply<TData>? Read<TData>(HttpRequest request)
        where TData : class => Read<TData>(request.Text);

    public static Reply<TData>? Read<TData>(string text)
        where TData : class
    {
        try
        {
            var json = JObject.Parse(text);
            // A refusal's data is never used, and may have any form.
            return (int?)json["code"] is { } code
                ? new(
                    code,
                    (string?)json["message"],
                    code == ZVICode.Ok ? json["data"]?.ToObject<TData>(ExactKeys.Serializer) : null
                )
                : null;
        }
        catch (Exception failure)
            when (failure is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
