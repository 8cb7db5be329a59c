using System.Net;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>What a route answered, as the walk judges it.</summary>
internal sealed record Answer(Outcome Outcome, string Text)
{
    /// <summary>The reply's status and body whole, as a retry's answer must repeat them.</summary>
    public string Whole { get; init; } = Text;

    /// <summary>The reply's body whole, as text.</summary>
    public string Body => System.Text.Encoding.UTF8.GetString(Convert.FromHexString(Whole[(Whole.IndexOf(' ') + 1)..]));

    // The guild service's refusal of a player who is not one of the guild, or of too low a rank.
    const int GuildNotAllowed = 112305;

    // The game server's refusal of its envelope's token.
    const int GameBadToken = 200;

    public bool IsRefusal => Outcome is Outcome.Refused or Outcome.RefusedAsStranger;

    public static Answer Of(HttpResponseMessage reply)
    {
        using (reply)
        {
            var status = (int)reply.StatusCode;
            var body = reply.Content.ReadAsByteArrayAsync().Result;
            var whole = $"{status} {Convert.ToHexString(body)}";
            if (reply.Content.Headers.ContentType?.MediaType == "application/x-protobuf")
            {
                var game = Proto.ResponseMessageBody.Parser.ParseFrom(body);
                return new(
                    game.Result switch
                    {
                        0 => Outcome.Done,
                        GameBadToken => Outcome.RefusedAsStranger,
                        _ => Outcome.Refused,
                    },
                    $"{status}, game result {game.Result}"
                )
                {
                    Whole = whole,
                };
            }
            var text = System.Text.Encoding.UTF8.GetString(body);
            var code = Code(text);
            var outcome =
                status >= 500 ? Outcome.Failed
                : status is (int)HttpStatusCode.Unauthorized or (int)HttpStatusCode.Forbidden || code == GuildNotAllowed
                    ? Outcome.RefusedAsStranger
                : status >= 400 || code is not (null or 0) ? Outcome.Refused
                : Outcome.Done;
            return new(outcome, $"{status} {(text.Length > 200 ? text[..200] + "..." : text)}") { Whole = whole };
        }
    }

    static int? Code(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject envelope && envelope["code"] is JsonValue code
                ? (int?)code.GetValue<long>()
                : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public override string ToString() => $"{Outcome}: {Text}";
}

internal enum Outcome
{
    Done,
    Refused,
    RefusedAsStranger,
    Failed,
}
