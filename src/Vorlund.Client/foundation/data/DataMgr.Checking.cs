namespace Vorlund.Client;

public sealed partial class DataMgr
{
    /// <summary>The queued files that came from the downloads, which no build has checked.</summary>
    readonly HashSet<string> queuedDownloads = [];

    /// <summary>
    /// Refuses the load when a downloaded table cannot be read as the game reads it, or lacks what the game reads from
    /// it, naming the table, the line and why in <see cref="ErrorTitle"/> and <see cref="ErrorMessage"/>. The packaged
    /// tables were held to the same at the build and at the start.
    /// </summary>
    bool RefuseUnreadableDownload(Dictionary<string, string> files, HashSet<string> downloads)
    {
        if (downloads.Count == 0)
            return false;
        var texts = files.ToDictionary(file => file.Key, file => PlainText(file.Value));
        if ((ShapeFault(texts, downloads) ?? ReadingFault(texts, downloads)) is not var (table, fault))
            return false;
        Log.Error($"The tables that the server sent cannot be read, and are thrown away: {fault}");
        Fail(table, fault);
        return true;
    }

    static (string Table, string Fault)? ShapeFault(Dictionary<string, string> texts, HashSet<string> downloads) =>
        downloads
            .Order(StringComparer.Ordinal)
            .SelectMany(name => TableFaults.Of(name + Extension, texts[name]).Select(fault => (name, fault)))
            .Cast<(string, string)?>()
            .FirstOrDefault();

    // Held with the packaged tables beside them, which the references of a download may name, and to the models of
    // the catalogs loaded, once there are any.
    static (string Table, string Fault)? ReadingFault(Dictionary<string, string> texts, HashSet<string> downloads) =>
        TableCheck
            .Of(texts, whole: false, Assets.Catalogs.Count > 0 ? address => Assets.Locate(address).Count > 0 : null)
            .Where(finding => !finding.IsWarning && downloads.Contains(finding.Table))
            .Select(finding => (finding.Table, finding.ToString()))
            .Cast<(string, string)?>()
            .FirstOrDefault();

    /// <summary>A downloaded table is stored as one enciphered line.</summary>
    static string PlainText(string text) => text.Contains('\n') ? text : VorUtil.AesDecrypt(text) ?? "";
}
