using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Testing;

/// <summary>The ways in which a network or a server goes wrong.</summary>
public static class Faults
{
    /// <summary>The request never reaches the server.</summary>
    public static Fault Refuse { get; } = Answer(_ => null);

    /// <summary>The server handles the request, and its reply is lost.</summary>
    public static Fault Drop { get; } = Change(_ => null);

    /// <summary>The connection breaks half-way through the body.</summary>
    public static Fault Cut { get; } = Change(CutShort);

    /// <summary>The body arrives whole, with every bit turned.</summary>
    public static Fault Garble { get; } = Change(reply => reply with { Body = [.. reply.Body.Select(b => (byte)~b)] });

    /// <summary>The reply is held back until the task ends.</summary>
    public static Fault Delay(Task release) =>
        async (_, forward) =>
        {
            var reply = await forward();
            await release;
            return reply;
        };

    /// <summary>This reply comes instead, and the server hears nothing.</summary>
    public static Fault Replace(int status, string body, params string[] headers) =>
        Answer(_ => HttpMessage.Reply(status, Encoding.UTF8.GetBytes(body), headers));

    /// <summary>The test answers in the server's place.</summary>
    public static Fault Answer(Func<HttpMessage, HttpMessage?> answer) =>
        (request, _) => Task.FromResult(answer(request));

    /// <summary>
    /// The server's reply is changed on its way. A change that leaves the headers as they came gets a length that
    /// fits its new body; one that gives headers of its own keeps them, as a reply cut short announces more than comes.
    /// </summary>
    public static Fault Change(Func<HttpMessage, HttpMessage?> change) =>
        async (_, forward) =>
        {
            var reply = await forward();
            var changed = change(reply);
            if (
                changed is null
                || !ReferenceEquals(changed.Headers, reply.Headers)
                || changed.Body.Length == reply.Body.Length
                || changed.Header("Content-Length") is null
            )
                return changed;
            return changed with
            {
                Headers = new Dictionary<string, string>(changed.Headers, StringComparer.OrdinalIgnoreCase)
                {
                    ["Content-Length"] = $"{changed.Body.Length}",
                },
            };
        };

    /// <summary>The server's JSON reply without the members of these names, in any case and at any depth.</summary>
    public static Fault WithoutMembers(params string[] names) =>
        Change(reply =>
        {
            var document = JsonNode.Parse(reply.Body);
            Strip(document, names);
            var headers = reply.Headers.Where(header =>
                !header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
            );
            return reply with
            {
                Headers = headers.ToDictionary(StringComparer.OrdinalIgnoreCase),
                Body = Encoding.UTF8.GetBytes(document?.ToJsonString() ?? "null"),
            };
        });

    static void Strip(JsonNode? node, string[] names)
    {
        if (node is JsonObject members)
        {
            foreach (var name in members.Select(member => member.Key).ToList())
                if (names.Contains(name, StringComparer.OrdinalIgnoreCase))
                    members.Remove(name);
            foreach (var (_, value) in members)
                Strip(value, names);
        }
        else if (node is JsonArray items)
            foreach (var item in items)
                Strip(item, names);
    }

    /// <summary>The reply with its whole length announced and half of its body.</summary>
    public static HttpMessage CutShort(HttpMessage reply) =>
        reply.Alone() with
        {
            Body = reply.Body[..(reply.Body.Length / 2)],
        };
}
