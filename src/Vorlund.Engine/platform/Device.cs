using System.Globalization;
using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>Facts about the machine. The desktop host fills in those of the graphics card.</summary>
public static class Device
{
    const int BytesInMegabyte = 1024 * 1024;

    const string UniqueIdFile = "device-id";

    /// <summary>The preference that the game also reads as the device's id.</summary>
    const string UniqueIdCopyKey = "guid";

    static string? uniqueId;

    /// <summary>
    /// Random, made once for each data folder. It has its own file because the game may wipe the preferences, and a
    /// copy in the preferences in case the file is damaged.
    /// </summary>
    public static string UniqueId => uniqueId ??= ReadOrMakeUniqueId();

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The language that the system is set to.</summary>
    public static CultureInfo Language { get; set; } = CultureInfo.InstalledUICulture;

    /// <summary>The English name of that language without its region, such as "Korean".</summary>
    public static string LanguageName =>
        Language.Name.Length == 0
            ? "English"
            : CultureInfo.GetCultureInfo(Language.TwoLetterISOLanguageName).EnglishName;

    /// <summary>The two letters of the player's country; empty when the system names none.</summary>
    public static string RegionName =>
        Language.Name.Length == 0 || Language.IsNeutralCulture
            ? ""
            : new RegionInfo(Language.Name).TwoLetterISORegionName;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>0 where the system does not tell.</summary>
    public static int ProcessorMegahertz { get; } = ReadProcessorMegahertz();

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesInMegabyte);

    public static string GraphicsName { get; set; } = "None";

    /// <summary>0 where the driver does not tell.</summary>
    public static int GraphicsMemoryMegabytes { get; set; }

    internal static void Reset()
    {
        uniqueId = null;
        Language = CultureInfo.InstalledUICulture;
    }

    // Either copy restores the other, so that one damaged file does not turn the player into a stranger.
    static string ReadOrMakeUniqueId()
    {
        var path = Path.Combine(Folders.Data, UniqueIdFile);
        var inFile = ParseUniqueId(ReadOrEmpty(path));
        var inPreferences = ParseUniqueId(Preferences.GetString(UniqueIdCopyKey));
        var id = (inFile ?? inPreferences ?? Guid.NewGuid()).ToString("N");
        if (inFile is null)
            AtomicFile.WriteText(path, id);
        if (inPreferences is null)
            Preferences.SetString(UniqueIdCopyKey, id);
        return id;
    }

    static Guid? ParseUniqueId(string text) => Guid.TryParseExact(text.Trim(), "N", out var id) ? id : null;

    static int ReadProcessorMegahertz()
    {
        var line = ReadOrEmpty("/proc/cpuinfo").Split('\n').FirstOrDefault(line => line.StartsWith("cpu MHz"));
        return double.TryParse(line?.Split(':')[^1], CultureInfo.InvariantCulture, out var speed) ? (int)speed : 0;
    }

    static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
