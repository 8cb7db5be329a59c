using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

/// <summary>The JSON objects in which the player's choices are kept, on the device and on the server.</summary>
static class StoredJson
{
    public static JObject Parse(string text)
    {
        // A text that looks like a date must come back letter for letter.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return text.Length == 0 ? [] : JObject.Load(reader);
    }

    /// <summary>The object enciphered under a preference key; null when there is none, or none that can be read.</summary>
    public static JObject? Load(string key)
    {
        try
        {
            return Preferences.GetString(key) is { Length: > 0 } stored ? Parse(VorUtil.AesDecrypt(stored)) : null;
        }
        catch (JsonException)
        {
            Log.Warning($"The stored text \"{key}\" cannot be read and counts as empty.");
            return null;
        }
    }

    /// <summary>An empty object is not written, so that what is stored stays.</summary>
    public static void Save(string key, JObject json)
    {
        if (json.Count > 0)
            Preferences.SetString(key, VorUtil.AesEncrypt(json.ToString()));
    }

    /// <summary>
    /// A value converted to the type asked for, whatever type it was stored as; the fallback when it is absent or
    /// does not convert, as a text of letters read as a number or a list read as a text.
    /// </summary>
    public static T Read<T>(this JObject json, string? key, T fallback)
    {
        // A text written as null is stored as null, so it reads as absent before a save as it does after one.
        if (key is null || json[key] is not { Type: not JTokenType.Null } value || value is JValue { Value: null })
            return fallback;
        try
        {
            return value is JValue ? value.ToObject<T>()! : fallback;
        }
        catch (Exception failure)
            when (failure
                    is FormatException
                        or InvalidCastException
                        or OverflowException
                        or ArgumentException
                        or JsonException
            )
        {
            return fallback;
        }
    }
}
