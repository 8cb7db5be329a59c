/*
 * Works in two separate passes over JSON trees. The first strips the type tags:
 * ConvertDynamoDbTokenToNormalToken unwraps one value and calls itself through PlainObject and
 * PlainArray for nested ones, leaving member names alone. The second, ConvertJsonNaming, changes
 * only names, recursing through Renamed. The tags must go first, or the renaming would turn the
 * tags themselves, such as "S", into lower case.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.DevTools;

// From the database's typed attributes and its names to the plain JSON that the runner reads.
public sealed partial class ParseBattleResult
{
    /// <summary>
    /// Without this, Json.NET would turn strings that look like dates into date values and change
    /// their text.
    /// </summary>
    static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    public static JObject ConvertDynamoDbJsonToNormalJObject(string json) => PlainObject(Parse<JObject>(json));

    public static JArray ConvertDynamoDbJsonToNormalJArray(string json) => PlainArray(Parse<JArray>(json));

    public static JToken ConvertDynamoDbTokenToNormalToken(JToken token)
    {
        if (token is not JObject attribute)
            throw new NotSupportedException($"Unsupported token type: {token.Type}");
        // Only the first property counts, as an attribute is an object with its tag as the single
        // name, such as {"N":"5"}.
        if (attribute.First is not JProperty { Name: var tag, Value: var payload })
            throw new NotSupportedException($"Unsupported token: {token}");
        // The arms go from narrow to wide: a known tag with a fitting payload, a known tag with
        // any other payload, then an unknown tag. {"M":{"a":{"N":"5"},"b":{"L":[{"S":"x"}]}}}
        // becomes {"a":5,"b":["x"]}. Number reads "1.5" as a double and "5" as a long; "1e5" has
        // no point and is no plain whole number, so it is refused.
        return (tag, payload) switch
        {
            ("S", _) => payload,
            ("N", JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float } number) => Number(
                (string)number!
            ) ?? throw Unsupported(token),
            ("BOOL", JValue truth) => Truth(truth) ?? throw Unsupported(token),
            ("NULL", _) => JValue.CreateNull(),
            ("M", JObject members) => PlainObject(members),
            ("L" or "NS" or "SS" or "BS", JArray elements) => PlainArray(elements),
            ("N" or "BOOL" or "M" or "L" or "NS" or "SS" or "BS", _) => throw Unsupported(token),
            _ => throw new NotSupportedException("Unsupported type: " + tag),
        };
    }

    /// <summary>
    /// Null means unreadable, and the caller turns it into an exception. The number 0 is false and
    /// any other whole number true, but the string "1" is refused.
    /// </summary>
    static bool? Truth(JValue value) =>
        value.Type switch
        {
            JTokenType.Boolean => (bool)value,
            JTokenType.Integer => (long)value != 0,
            JTokenType.String => bool.TryParse((string?)value, out var truth) ? truth : null,
            _ => null,
        };

    // A payload that its tag cannot hold, which the runtime would report as a failed cast.
    static NotSupportedException Unsupported(JToken token) =>
        new($"Unsupported token: {token.ToString(Formatting.None)}");

    /// <summary>The members of nested objects are always renamed; the flag is for the object's own.</summary>
    public static JObject ConvertJsonNaming(JObject json, bool rename)
    {
        var converted = new JObject();
        // Assigning by name replaces an earlier member, so if two names convert alike the later
        // value stays: BuffInfoList and BuffInfo both become buff_info.
        foreach (var member in json.Properties())
            converted[rename ? ConvertJsonNameToSnake(member.Name) : member.Name] = Renamed(member.Value);
        return converted;
    }

    public static JArray ConvertJsonNaming(JArray json) => new(json.Select(Renamed));

    public static string ConvertJsonNameToSnake(string name)
    {
        // The replacements match the whole name, capitals included, and so must come before any
        // lowering.
        var current = name switch
        {
            "SoulLinkMode" => "SoulChainMode",
            "Difficulty" => "NowMapDifficulty",
            "BuffInfoList" => "BuffInfo",
            "MapValue01" => "MapValue_01",
            "MapValue02" => "MapValue_02",
            _ => name,
        };
        // SoulLinkMode goes through SoulChainMode and soulChainMode to soul_chain_mode. Each inner
        // capital gets its own underscore, so UserID becomes user_i_d.
        return InnerCapital().Replace(ConvertJsonNameToLower(current), "_$0").ToLowerInvariant();
    }

    public static string ConvertJsonNameToLower(string name) =>
        name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>
    /// Empty text and the JSON word null both deserialize to null, which ends here as an exception
    /// and not as a missing value further on.
    /// </summary>
    static T Parse<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Verbatim) ?? throw new JsonSerializationException("The field is empty.");

    static JObject PlainObject(JObject attributes) =>
        new(
            attributes
                .Properties()
                .Select(member => new JProperty(member.Name, ConvertDynamoDbTokenToNormalToken(member.Value)))
        );

    static JArray PlainArray(JArray attributes) => new(attributes.Select(ConvertDynamoDbTokenToNormalToken));

    // Ids and the runner's values run past 32 bits; a whole number of 64 bits reads the records as they are.
    static JValue? Number(string text) =>
        text.Contains('.')
            ? double.TryParse(text, CultureInfo.InvariantCulture, out var fraction)
                ? new JValue(fraction)
                : null
            : long.TryParse(text, CultureInfo.InvariantCulture, out var whole)
                ? new JValue(whole)
                : null;

    /// <summary>
    /// Plain values pass through unchanged. Json.NET copies a token that already has a parent when
    /// it is added elsewhere, so the source tree stays whole.
    /// </summary>
    static JToken Renamed(JToken value) =>
        value switch
        {
            JObject members => ConvertJsonNaming(members, rename: true),
            JArray elements => ConvertJsonNaming(elements),
            _ => value,
        };

    /// <summary>
    /// The lookbehind asks for a character before the capital, so a name never gains a leading
    /// underscore.
    /// </summary>
    [GeneratedRegex("(?<=.)([A-Z])")]
    private static partial Regex InnerCapital();
}
