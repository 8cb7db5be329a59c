using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Vorlund.Client.NetworkConfig;

namespace Vorlund.Client;

/// <summary>
/// What the player is told about a failing result code, by one ladder for every service: the code's own text, with
/// the numbers of its details filled in; else the service's words for a code that has none.
/// </summary>
static class FailureText
{
    const string OtherRefusal = "server_err_other";

    static readonly string[] Details = ["value01", "value02", "value03"];

    /// <summary>
    /// A code of the game server: without a text of its own, the texts' words for a refusal with the code's number,
    /// or the code's name where the texts have none.
    /// </summary>
    public static string Of(ResultCode code, string? details) =>
        Of(
            (int)code,
            details,
            // Most codes have no text of their own, and a name such as ERR_HAVE_NO_ITEM tells a player nothing.
            unnamed => Lang.TransToVoid(OtherRefusal, unnamed) is { Length: > 0 } words ? words : code.ToString()
        );

    /// <param name="unnamed">The service's words for a code without a text of its own.</param>
    public static string Of(int code, string? details, Func<int, string> unnamed)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"server_err_{code}");
        var text = ReadNumbers(details) is { } numbers
            ? Lang.TransToVoid(key, Arguments((ResultCode)code, numbers))
            : Lang.TransToVoid(key);
        return text.Length > 0 ? text : unnamed(code);
    }

    static object?[] Arguments(ResultCode code, float[] numbers)
    {
        object?[] arguments = [.. numbers.Select(number => number.ToString(CultureInfo.InvariantCulture))];
        // The local server names no item in its refusals, so the sample has no texts by item id.
        arguments[0] = code switch
        {
            ResultCode.ERR_NOT_ENOUGH_ITEM_AMOUNT or ResultCode.ERR_HAVE_NO_ITEM => Lang.Trans(
                $"Item_{(int)numbers[0]}"
            ),
            ResultCode.ERR_FAST_REWARD_AD_VIEW_COUNT_OVER
            or ResultCode.ERR_FAST_REWARD_USE_DIAMOND_COUNT_OVER
            or ResultCode.ERR_FAST_REWARD_BUY_COUNT_OVER
            or ResultCode.ERR_ARENA_CALCULATE
            or ResultCode.ERR_RECHARGE_FORCE_BUY_COUNT_OVER => VorUtil.ConvertTimeToAuto(numbers[0]),
            _ => arguments[0],
        };
        return arguments;
    }

    static float[]? ReadNumbers(string? details)
    {
        if (string.IsNullOrEmpty(details))
            return null;
        try
        {
            var members = JObject.Parse(details);
            return [.. Details.Select(name => NumberOf(members[name]))];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The messages' JSON writes 64-bit numbers as texts.
    static float NumberOf(JToken? member) =>
        member is JValue value && float.TryParse((string?)value, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
}
