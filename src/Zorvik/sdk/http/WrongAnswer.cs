using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Zorvik.Tool.Http;

/// <summary>
/// An answer that came whole and is no reply of the service's protocol, such as a page of another program or a path
/// that nothing serves. The service did answer, so it is no failure to reach it: whoever runs the game needs the
/// address that was asked and what came.
/// </summary>
/// <param name="Url">The address that was asked, without its query, which holds the client's data and no address.</param>
/// <param name="Bytes">The size of the body that came, for an answer with a status of success.</param>
public sealed record WrongAnswer(string Url, int Status, int Bytes)
{
    /// <summary>Whether the status said success and the body was something else.</summary>
    public bool IsPage => Status is (int)HttpStatusCode.OK or (int)HttpStatusCode.NotModified;

    /// <summary>The wrong answer in a request's error text, or null for any other failure.</summary>
    public static WrongAnswer? In(string? errorText) =>
        string.IsNullOrEmpty(errorText) ? null : Of(DataConvert.FromJsonNoLog<HttpErrorObject>(errorText));

    /// <summary>
    /// The wrong answer that a failed request met, or null where none came whole, or where what came is the
    /// service's own refusal: a JSON object with its code, under whatever status.
    /// </summary>
    public static WrongAnswer? Of(HttpErrorObject? error)
    {
        if (error is not { requestCode: HttpCodeState.Finished, url: { } url })
            return null;
        var answer = new WrongAnswer(
            url.Split('?')[0],
            error.statusCode,
            Encoding.UTF8.GetByteCount(error.responseJson ?? "")
        );
        return answer.IsPage || !CarriesCode(error.responseJson) ? answer : null;
    }

    /// <summary>For a log: the address and what came, in the words of HTTP.</summary>
    public override string ToString() =>
        $"{Url} with " + (IsPage ? $"{Status} and {Bytes} bytes" : $"the status {Status}") + ", not its protocol";

    static bool CarriesCode(string? body)
    {
        try
        {
            return JToken.Parse(body ?? "") is JObject envelope
                && envelope
                    .Properties()
                    .Any(member =>
                        member.Name.Equals("code", StringComparison.OrdinalIgnoreCase)
                        && member.Value.Type == JTokenType.Integer
                    );
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }
}
