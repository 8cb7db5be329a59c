using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvik.Account;

namespace Vorlund.Client;

/// <summary>Why the account service refused a login.</summary>
readonly record struct LoginFailure(int Code, string Message)
{
    public const int UnknownCode = -1;

    /// <summary>What answered is no account service: its message names the address and what came, in the player's words.</summary>
    public const int WrongAnswerCode = -2;

    public static LoginFailure Of(LoginError? error)
    {
        try
        {
            var answer = JObject.Parse(error?.error?.responseJson ?? "");
            // Empty details leave the service's own message, which is still worth showing.
            var message = answer["details"] is JArray { Count: > 0 } details
                ? $"\n{details[0]}"
                : (string?)answer["message"];
            return new((int)answer["code"]!, message ?? "");
        }
        catch (Exception failure)
            when (failure is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return new(UnknownCode, "responseJson parse error");
        }
    }
}
