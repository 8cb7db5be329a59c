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
            new(data ?? own!.PathOf("data"), content ?? own!.PathOf("content"))
            {
                ScreenSize = screenSize,
                IsDevelopment = isDevelopment,
            }
        )
    {
        ownFolder = own;
        Engine.Log.Handler = _ => { };
    }

    public LogWatch Log { get; } = new();

    protected override void Close() => Teardown.Each(() => ownFolder?.Dispose(), Log.Dispose);
}
