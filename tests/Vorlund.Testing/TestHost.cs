namespace Vorlund.Testing;

/// <summary>A headless host on a data folder of its own. Disposing it fails the test when an unexpected error was logged.</summary>
public class TestHost : HeadlessHost
{
    readonly TemporaryFolder? ownFolder;

    /// <summary>Pass a data folder to start a second run on what a first one left.</summary>
    public TestHost(
        string? dataFolder = null,
        string? contentFolder = null,
        Vector2Int? screenSize = null,
        bool isDevelopment = false
    )
        : this(
            dataFolder == null || contentFolder == null ? new TemporaryFolder() : null,
            dataFolder,
            contentFolder,
            screenSize,
            isDevelopment
        ) { }

    TestHost(TemporaryFolder? own, string? data, string? content, Vector2Int? screenSize, bool isDevelopment)
        : base(
            AfterLeftover(
                new(data ?? own!.PathOf("data"), content ?? own!.PathOf("content"))
                {
                    ScreenSize = screenSize,
                    IsDevelopment = isDevelopment,
                }
            )
        )
    {
        ownFolder = own;
        Engine.Log.Handler = _ => { };
    }

    public LogWatch Log { get; } = new();

    // A host is left over when its fixture failed before its end: that test has failed already, so what the host's
    // end reports, its log's errors among it, is written out for that test and fails not the one that starts now.
    static HostOptions AfterLeftover(HostOptions options)
    {
        try
        {
            Current?.Dispose();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"A host that an earlier test left ended so: {failure.Message}");
        }
        return options;
    }

    protected override void Close() => Teardown.Each(() => ownFolder?.Dispose(), Log.Dispose);
}
