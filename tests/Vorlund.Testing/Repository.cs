namespace Vorlund.Testing;

/// <summary>Finds files of the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>A project's program, of the configuration that the tests were built in.</summary>
    public static string ProgramPath(string project) =>
        PathOf($"artifacts/bin/{project}/{new DirectoryInfo(AppContext.BaseDirectory).Name}/{project}");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vorlund.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tests must run from inside the checkout.");
    }
}
