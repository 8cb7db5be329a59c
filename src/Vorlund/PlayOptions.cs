using Vorlund.Engine;

namespace Vorlund;

/// <summary>How the game is to be started.</summary>
internal sealed record PlayOptions(HostOptions Host)
{
    public const string BootScene = "SceneIntro";

    public string Scene { get; init; } = BootScene;

    /// <summary>The file that names the servers; null until the local server has written its own.</summary>
    public string? GatewayFile { get; init; }

    /// <summary>The name of the device whose safe area the screens keep to in place of the window's.</summary>
    public string? SafeArea { get; init; }
}
