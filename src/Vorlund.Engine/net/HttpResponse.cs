using System.Net;
using System.Text;

namespace Vorlund.Engine.Net;

/// <summary>A reply that arrived whole.</summary>
public sealed class HttpResponse
{
    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    internal HttpResponse(HttpResponseMessage reply, byte[] body)
    {
        StatusCode = (int)reply.StatusCode;
        Message = reply.ReasonPhrase ?? "";
        VersionMajor = reply.Version.Major;
        Body = body;
        foreach (var (name, values) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
            headers.TryAdd(name, values.First());
    }

    public int StatusCode { get; }

    /// <summary>The text of the status line.</summary>
    public string Message { get; }

    public int VersionMajor { get; }

    /// <summary>Empty when the body went into a file.</summary>
    public byte[] Body { get; }

    public string Text => field ??= Encoding.UTF8.GetString(Body);

    public bool IsSuccess => StatusCode is >= 200 and < 300;

    public bool IsUpgraded => StatusCode == (int)HttpStatusCode.SwitchingProtocols;

    /// <summary>The first value of that header, or null.</summary>
    public string? GetHeader(string name) => headers.GetValueOrDefault(name);
}
