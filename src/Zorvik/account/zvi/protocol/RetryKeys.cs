using Vorlund.Engine.Net;
using Zorvik.Tool.Http;

namespace ZorvikSdk.ZorvikId;

/// <summary>
/// The keys by which the service knows a request sent again, as every service client of the game gives them. The
/// service has no retries of its own: a request that is sent again, the same in every part, after no answer came to it
/// (the player's second try of a code, or of a change, after "Service unavailable") is the first one's retry, and
/// bears its key, so that a service which acted on the first answers the second from that, and a code is not spent or
/// a token issued twice. Once an answer has come, the next sending is a request of its own.
/// </summary>
public sealed class RetryKeys
{
    readonly Dictionary<string, string> unanswered = [];

    /// <summary>Gives the request its key, and lets the key go once the service has answered it.</summary>
    internal HttpRequest Keyed(string identity, Func<Action<HttpRequest>, HttpRequest> create)
    {
        if (!unanswered.TryGetValue(identity, out var key))
            unanswered[identity] = key = Guid.NewGuid().ToString("N");
        return create(ended =>
            {
                if (Reply.Read<object>(ended) is not null)
                    unanswered.Remove(identity);
            })
            .SetHeader(HttpObject.RetryKeyHeader, key);
    }
}
