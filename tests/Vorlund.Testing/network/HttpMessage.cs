using System.Net;
using System.Text;

namespace Vorlund.Testing;

/// <summary>An HTTP request or reply as the proxy sees it.</summary>
public sealed record HttpMessage(string StartLine, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    const string LineEnd = "\r\n";

    public string Method => StartLine.Split(' ')[0];

    /// <summary>A request's path and query, as they were sent.</summary>
    public string Target => StartLine.Split(' ')[1];
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Makes a reply. Each header is written as "Name: value".</summary>
    public static HttpMessage Reply(int status, byte[] body, params IEnumerable<string> headers) =>
        new($"HTTP/1.1 {status} {(HttpStatusCode)status}", ParseHeaders(headers), body);

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    /// <summary>Reads a request, or with <paramref name="toEnd"/> a reply whose sender closes after it.</summary>
    internal static async Task<HttpMessage> Read(Stream stream, bool toEnd, CancellationToken stop)
    {
        var lines = (await ReadHead(stream, stop)).Split(LineEnd, StringSplitOptions.RemoveEmptyEntries);
        var headers = ParseHeaders(lines[1..]);
        using var body = new MemoryStream();
        if (toEnd)
            await stream.CopyToAsync(body, stop);
        else
        {
            body.SetLength(long.Parse(headers.GetValueOrDefault("Content-Length", "0")));
            await stream.ReadExactlyAsync(body.GetBuffer().AsMemory(0, (int)body.Length), stop);
        }
        return new(lines[0], headers, body.ToArray());
    }

    /// <summary>The message as the only one on its connection. A length that it announces already is kept.</summary>
    internal HttpMessage Alone()
    {
        var headers = new Dictionary<string, string>(Headers, StringComparer.OrdinalIgnoreCase)
        {
            ["Connection"] = "close",
        };
        headers.TryAdd("Content-Length", $"{Body.Length}");
        return this with { Headers = headers };
    }

    internal byte[] ToBytes() =>
        [
            .. Encoding.UTF8.GetBytes(
                string.Join(LineEnd, [StartLine, .. Headers.Select(header => $"{header.Key}: {header.Value}"), LineEnd])
            ),
            .. Body,
        ];

    static Dictionary<string, string> ParseHeaders(IEnumerable<string> lines) =>
        lines
            .Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0], parts => parts[1].Trim(), StringComparer.OrdinalIgnoreCase);

    static async Task<string> ReadHead(Stream stream, CancellationToken stop)
    {
        List<byte> head = [];
        var next = new byte[1];
        while (head is not [.., (byte)'\r', (byte)'\n', (byte)'\r', (byte)'\n'])
        {
            await stream.ReadExactlyAsync(next, stop);
            head.Add(next[0]);
        }
        return Encoding.UTF8.GetString([.. head]);
    }
}
