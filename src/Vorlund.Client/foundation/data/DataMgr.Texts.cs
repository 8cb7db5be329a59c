/*
 * Turns stat and attribute numbers into display texts, builds item lists from flat pairs of index
 * and count, and looks up sound volumes. The overloads that take a double convert it with
 * Numeric.ToInt and hand over to the int versions, and names go through Translate to Lang. Both
 * forms of item arguments end in the overload for a list of objects. ReadSoundVolumes fills the
 * volume map once the read begun in OnCreate answers; until then GetSoundVolume gives 0.
 */
using System.Globalization;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    const string SoundVolumeFile = "data/DataSoundVolume.csv";

    /// <summary>Attack, defence, health, speed and the two kinds of attack; every other stat is a share.</summary>
    static readonly int[] WholeNumberStats = [1, 2, 3, 4, 15, 16];

    readonly Dictionary<string, float> _dataSoundVolume = [];

    public static string GetStatName(int stat, bool eng_text = false) => Translate($"stat_{stat}", eng_text);

    public static string GetStatName(double stat, bool eng_text = false) => GetStatName(Numeric.ToInt(stat), eng_text);

    /// <summary>
    /// Whole-number stats are grouped by thousands, so stat 1 with 1234 gives "1,234"; a share is
    /// scaled by 100, so stat 5 with 0.125 gives "12.5%".
    /// </summary>
    public static string GetStatValue(int stat, double value) =>
        WholeNumberStats.Contains(stat) ? $"{Numeric.ToLong(value):N0}" : $"{value * 100:F1}%";

    public static string GetStatValue(double stat, double value) => GetStatValue(Numeric.ToInt(stat), value);

    public static string GetStatDescription(int stat, double value, bool eng_text = false) =>
        $"{GetStatName(stat, eng_text)} {GetStatValue(stat, value)}";

    public static string GetStatDescription(double stat, double value, bool eng_text = false) =>
        GetStatDescription(Numeric.ToInt(stat), value, eng_text);

    /// <summary>What a piece of gear adds to its wearer, stat by stat, at its grade and steps: "Attack +16 · ...".</summary>
    public static string GetEquipmentStatText(InfoItem item) =>
        string.Join(
            " · ",
            BattleLogCreator
                .Instance.lua2Native.GetEquipmentStatValue(item)
                .Select(gain => $"{GetStatName(gain.Stat)} +{GetStatValue(gain.Stat, gain.Value)}")
        );

    /// <summary>
    /// A number that EAttribute does not define gives "?" without looking up a text.
    /// </summary>
    public static string GetAttributeName(int stat, bool eng_text = false) =>
        Enum.IsDefined((EAttribute)stat) ? Translate($"character_attr_{stat}", eng_text) : "?";

    public static string GetAttributeName(double stat, bool eng_text = false) =>
        GetAttributeName(Numeric.ToInt(stat), eng_text);

    /// <summary>Items from pairs of index and count.</summary>
    public static List<InfoItem> GetInfoItemList(bool add_zero, params double[]? args) =>
        GetInfoItemList(add_zero, args?.Cast<object?>().ToList());

    // A script's nil lists no items.
    public static List<InfoItem> GetInfoItemList(bool add_zero, List<object?>? args)
    {
        var items = new List<InfoItem>();
        // Chunk leaves a lone last value as an array of one, which the two-element pattern
        // rejects: 101, 2, 102, 0, 103 gives 2 of item 101, adds 102 only with add_zero, and drops
        // 103.
        foreach (var pair in (args ?? []).Select(WholeNumber).Chunk(2))
        {
            // The index is range-checked as a long, so the cast to int cannot overflow.
            if (pair is [> 0 and <= int.MaxValue and var index, var count] && (add_zero || count > 0))
                items.Add(new InfoItem((int)index, count));
        }
        return items;
    }

    public static InfoItem[] GetInfoItemArray(bool add_zero, params double[]? args) =>
        [.. GetInfoItemList(add_zero, args)];

    public static InfoItem[] GetInfoItemArray(bool add_zero, List<object?>? args) =>
        [.. GetInfoItemList(add_zero, args)];

    public static float GetSoundVolume(string? key) =>
        key is null ? 0 : Instance._dataSoundVolume.GetValueOrDefault(key);

    static string Translate(string key, bool inEnglish) => inEnglish ? Lang.TransToLENG(key) : Lang.Trans(key);

    static long WholeNumber(object? value) =>
        TableText.Integer(
            value is double number ? NumberText.General(number) : Convert.ToString(value, CultureInfo.InvariantCulture)
        );

    void ReadSoundVolumes(string text)
    {
        foreach (var line in TableText.Lines(text).Skip(1))
        {
            // A line without exactly two cells is skipped, and a sound listed twice keeps its last
            // volume.
            if (line.Split(',') is [var sound, var volume])
                _dataSoundVolume[sound] = (float)TableText.Number(volume);
        }
    }
}
