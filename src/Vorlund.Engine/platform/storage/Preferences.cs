using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Engine;

/// <summary>
/// Small values kept between runs. A value read as another kind than it was written counts as absent.
/// Changes reach the disk on <see cref="Save"/>, which the host also calls at the end of each frame.
/// </summary>
public static class Preferences
{
    /// <summary>In the data folder.</summary>
    public const string FileName = "preferences.json";

    static JObject values = [];
    static bool changed;

    static string FilePath => Path.Combine(Folders.Data, FileName);

    public static int GetInt(string key, int fallback = 0) =>
        values[key] is JValue { Value: long number } ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        values[key] is JValue { Value: double number } ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") =>
        values[key] is JValue { Value: string text } ? text : fallback;

    public static void SetInt(string key, int value) => Set(key, new JValue((long)value));

    public static void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public static void SetString(string key, string? value) => Set(key, new JValue(value ?? ""));

    public static void DeleteAll()
    {
        values = [];
        changed = true;
    }

    public static void Save()
    {
        if (!changed)
            return;
        changed = false;
        try
        {
            AtomicFile.WriteText(FilePath, values.ToString());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    internal static void Load()
    {
        changed = false;
        try
        {
            // A text that looks like a date must come back as that text.
            using var reader = new JsonTextReader(File.OpenText(FilePath))
            {
                DateParseHandling = DateParseHandling.None,
            };
            values = JObject.Load(reader);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            values = [];
        }
    }

    static void Set(string key, JValue value)
    {
        if (values[key] is JValue old && old.Type == value.Type && old.Equals(value))
            return;
        values[key] = value;
        changed = true;
    }
}
