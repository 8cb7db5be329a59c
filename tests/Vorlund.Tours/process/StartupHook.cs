using System.Runtime.Loader;
using Vorlund.Tours;

/// <summary>
/// Puts an <see cref="AutoPlayer"/> into the built program when the tours' assembly is named in the runtime's
/// DOTNET_STARTUP_HOOKS, which loads it before the program's own start. The program itself has no switch for this.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "DOTNET_STARTUP_HOOKS";

    public static void Initialize()
    {
        // The local server, a child of the game, is to run as it always does.
        Environment.SetEnvironmentVariable(Variable, null);
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, $"{name.Name}.dll") is var path && File.Exists(path)
                ? context.LoadFromAssemblyPath(path)
                : null;
        AppDomain.CurrentDomain.AssemblyLoad += WaitForClient;
    }

    // A new host forgets who listens for scenes. The program may read the client's tables before its host starts, but
    // it loads the developer tools, the last of the assemblies that hold its components, only after.
    static void WaitForClient(object? sender, AssemblyLoadEventArgs loaded)
    {
        if (loaded.LoadedAssembly.GetName().Name != "Vorlund.DevTools")
            return;
        AppDomain.CurrentDomain.AssemblyLoad -= WaitForClient;
        Scenes.Loaded += JoinGame;
    }

    static void JoinGame(string scene)
    {
        Scenes.Loaded -= JoinGame;
        new SceneObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
    }
}
