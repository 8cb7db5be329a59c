using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vorlund.Engine;

/// <summary>Facts about the machine. The desktop host fills in those of the graphics card.</summary>
public static partial class Device
{
    const int BytesInMegabyte = 1024 * 1024;
    const double KilohertzInMegahertz = 1000;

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

    /// <summary>
    /// The processor's highest or rated frequency, read afresh on every call; 0 where the system does not tell. The
    /// current clock would be no measure: an idle core runs far below what it can.
    /// </summary>
    public static int ProcessorMegahertz => ReadProcessorMegahertz();

    /// <summary>Where the system's own files are read from.</summary>
    internal static string SystemRoot { get; set; } = "/";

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

    // The frequency scaling's limit comes first, then the rating in the model's name, then the fastest core's clock.
    static int ReadProcessorMegahertz()
    {
        var scaling = ScalingLimitsKilohertz().DefaultIfEmpty().Max() / KilohertzInMegahertz;
        if (scaling > 0)
            return (int)scaling;
        var lines = ReadOrEmpty(Path.Combine(SystemRoot, "proc/cpuinfo")).Split('\n');
        var rated = lines.Select(RatedMegahertz).DefaultIfEmpty().Max();
        return rated > 0 ? rated : (int)lines.Select(ClockMegahertz).DefaultIfEmpty().Max();
    }

    static IEnumerable<double> ScalingLimitsKilohertz()
    {
        var processors = Path.Combine(SystemRoot, "sys/devices/system/cpu");
        if (!Directory.Exists(processors))
            return [];
        return Directory
            .EnumerateDirectories(processors, "cpu*")
            .Select(processor => ReadOrEmpty(Path.Combine(processor, "cpufreq/cpuinfo_max_freq")))
            .Select(text => double.TryParse(text.Trim(), CultureInfo.InvariantCulture, out var speed) ? speed : 0);
    }

    // "model name : Intel(R) Core(TM) i5-8250U CPU @ 1.60GHz"
    static int RatedMegahertz(string line) =>
        line.StartsWith("model name")
        && RatedFrequency().Match(line) is { Success: true } rating
        && double.TryParse(rating.Groups[1].Value, CultureInfo.InvariantCulture, out var gigahertz)
            ? (int)Math.Round(gigahertz * 1000)
            : 0;

    // "cpu MHz : 2445.408"
    static double ClockMegahertz(string line) =>
        line.StartsWith("cpu MHz") && double.TryParse(line.Split(':')[^1], CultureInfo.InvariantCulture, out var speed)
            ? speed
            : 0;

    [GeneratedRegex(@"@\s*(\d+(?:\.\d+)?)\s*GHz")]
    private static partial Regex RatedFrequency();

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
