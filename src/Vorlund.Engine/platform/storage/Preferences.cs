using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Engine;

/// <summary>
/// Small values kept between runs. A value read as another kind than it was written counts as absent.
/// Changes reach the disk on <see cref="Save"/>, which the host also calls at the end of each frame; a change that
/// could not be written stays owed until it is. A damaged file is kept aside, and what could be read of it stays.
/// </summary>
public static class Preferences
{
    /// <summary>In the data folder.</summary>
    public const string FileName = "preferences.json";

    const string DamagedStem = "preferences.damaged";

    static JObject values = [];
    static bool changed;
    static bool isSaveFailing;

    /// <summary>The path of the damaged file that the last load kept aside, for the game to say once; null when none was.</summary>
    public static string? KeptAside { get; private set; }

    /// <summary>Whether nothing at all could be read of the file kept aside, such as a folder in the file's place.</summary>
    public static bool KeptNothing => KeptAside is not null && values.Count == 0;

    static string FilePath => Path.Combine(Folders.Data, FileName);

    /// <summary>
    /// Whether changes wait to be written because the last try failed, as on a full disk: they hold in the running
    /// game and are written once a try succeeds, but a game ended before then loses them.
    /// </summary>
    public static bool IsWaiting => changed && isSaveFailing;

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

    /// <summary>Writes the changes, if there are any. A failure is logged once, and the changes stay owed.</summary>
    public static void Save()
    {
        if (!changed)
            return;
        try
        {
            AtomicFile.WriteText(FilePath, values.ToString());
            (changed, isSaveFailing) = (false, false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!isSaveFailing)
                Log.Error($"The preferences could not be saved: {failure.Message}");
            isSaveFailing = true;
        }
    }

    internal static void Load()
    {
        (values, changed, isSaveFailing, KeptAside) = ([], false, false, null);
        if (Directory.Exists(FilePath))
        {
            KeepAside();
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        // A file that cannot be read now may well be sound, and is left as it is.
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (!TryRead(text))
            KeepAside();
    }

    /// <summary>Reads the values, or those that come whole before the damage.</summary>
    /// <returns>Whether the whole text was sound.</returns>
    static bool TryRead(string text)
    {
        int[] lineStarts = [0, .. text.Index().Where(at => at.Item == '\n').Select(at => at.Index + 1)];
        // A text that looks like a date must come back as that text.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var key = (string)reader.Value!;
                if (!reader.Read())
                    return false;
                var value = JToken.Load(reader);
                // A number cut short still reads as a number: a value is whole only where the text goes on after it.
                var after = text.AsSpan(Math.Min(text.Length, lineStarts[reader.LineNumber - 1] + reader.LinePosition));
                if (after.TrimStart() is not [',' or '}', ..])
                    return false;
                values[key] = value;
            }
            return reader.TokenType == JsonToken.EndObject && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Kept beside any kept before, and the values that could be read are written in its place.
    static void KeepAside()
    {
        for (var number = 1; ; number++)
        {
            var aside = Path.Combine(
                Folders.Data,
                number == 1 ? $"{DamagedStem}.json" : $"{DamagedStem}.{number}.json"
            );
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                if (Directory.Exists(FilePath))
                    Directory.Move(FilePath, aside);
                else
                    File.Move(FilePath, aside);
                KeptAside = aside;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The damaged preferences {FilePath} could not be kept aside: {failure.Message}");
            }
            changed = KeptAside is not null;
            return;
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
