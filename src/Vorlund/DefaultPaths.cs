namespace Vorlund;

/// <summary>Where things are when the command line does not say.</summary>
internal static class DefaultPaths
{
    const string ServerName = "Vorlund.Sample.Server";

    public static string Data =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vorlund"
        );

    /// <summary>The sample's content, which the build puts beside its programs.</summary>
    public static string Content => Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    /// <summary>The sample's server, built in the same configuration as this program.</summary>
    public static string Server =>
        Path.GetFullPath(
            $"../../{ServerName}/{new DirectoryInfo(AppContext.BaseDirectory).Name}/{ServerName}",
            AppContext.BaseDirectory
        );
}
