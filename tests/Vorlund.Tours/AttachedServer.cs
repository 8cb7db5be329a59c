using System.Diagnostics;
using System.Globalization;

namespace Vorlund.Tours;

/// <summary>The local server that a game runs itself on its data folder, as the game sees it from outside.</summary>
internal static class AttachedServer
{
    /// <summary>Kills the game's server and waits, in real time, until the game has started it again.</summary>
    public static void StartAgain(string dataFolder)
    {
        var gateway = Path.Combine(dataFolder, "server", "gateway.json");
        var written = File.GetLastWriteTimeUtc(gateway);
        var server = ServersOn(dataFolder).Single();
        Process.GetProcessById(server).Kill();
        var patience = Stopwatch.StartNew();
        while (
            ServersOn(dataFolder).SingleOrDefault(id => id != server) == 0
            || File.GetLastWriteTimeUtc(gateway) == written
        )
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(2), "The game did not start its server again.");
            Thread.Sleep(10);
        }
    }

    /// <summary>The local servers that run on this data folder, by their process ids.</summary>
    public static IEnumerable<int> ServersOn(string dataFolder) =>
        from folder in Directory.EnumerateDirectories("/proc")
        where int.TryParse(Path.GetFileName(folder), out _)
        let arguments = ArgumentsOf(folder)
        where
            arguments.Contains(dataFolder)
            && arguments.Any(argument => argument.EndsWith("Vorlund.Sample.Server", StringComparison.Ordinal))
        select int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture);

    static string[] ArgumentsOf(string processFolder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(processFolder, "cmdline")).Split('\0');
        }
        catch (IOException)
        {
            return [];
        }
    }
}
