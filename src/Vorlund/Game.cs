using System.Reflection;
using Newtonsoft.Json.Linq;
using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>Wires the client to the running host and opens its first scene.</summary>
internal static class Game
{
    // Content names components by their types, which are found only in loaded assemblies.
    static readonly string[] ComponentAssemblies = ["Zorvik", "Vorlund.Client", "Vorlund.DevTools"];

    // The lobby comes with the player, whom only the game's start brings in.
    static readonly Dictionary<string, string> OnlyFromTheStart = new()
    {
        [nameof(SceneMain)] =
            $"The scene {nameof(SceneMain)} is the lobby, which opens only once {PlayOptions.BootScene} has brought the player in; start in {PlayOptions.BootScene}.",
    };

    /// <summary>Whether --scene may name it.</summary>
    public static bool CanStartIn(string scene) => !OnlyFromTheStart.ContainsKey(scene);

    /// <exception cref="StartFailure">The scene is one that the game reaches only from its start.</exception>
    public static void CheckFirstScene(string scene)
    {
        if (OnlyFromTheStart.TryGetValue(scene, out var refusal))
            throw new StartFailure(refusal);
    }

    public static void CheckFolders(HostOptions options)
    {
        var catalog = Path.Combine(options.ContentFolder, Resources.CatalogFile);
        Try(
            () => File.OpenRead(catalog),
            failure =>
                Reason.Plain(
                    $"The content in {options.ContentFolder} cannot be read: {(Directory.Exists(options.ContentFolder) ? PathFault.Of(failure, catalog, PathFault.Wanted.File) : PathFault.Of(failure, options.ContentFolder, PathFault.Wanted.Folder))}."
                )
        );
        Try(
            () => new FileDraft(Path.Combine(options.DataFolder, "probe")),
            failure =>
                DataFolderSentences.Refusal(
                    options.DataFolder,
                    PathFault.Find(failure, options.DataFolder, PathFault.Wanted.Folder, FileAccess.Write),
                    isDefault: options.DataFolder == DefaultPaths.Data
                )
        );
        // Without its scripts the game has no screen to show, and would stay black.
        if (!File.Exists(Path.Combine(options.ContentFolder, LuaMgr.LuaDataPath, LuaMgr.LuaDataFile)))
            throw new StartFailure(
                $"The content in {options.ContentFolder} has no scripts: {LuaMgr.LuaDataPath}/{LuaMgr.LuaDataFile} is missing."
            );
    }

    /// <summary>What needs no server: it runs while the local server gets ready.</summary>
    public static void Prepare(PlayOptions options)
    {
        foreach (var name in ComponentAssemblies)
            Assembly.Load(name);
        if (!Scenes.Names.Contains(options.Scene))
            throw new StartFailure(
                $"There is no scene '{options.Scene}'; the scenes are {string.Join(", ", Scenes.Names.Where(CanStartIn))}."
            );
        SafeAreaOf(options);
    }

    /// <summary>Said once, on the console and on the title, for a damaged preferences file that was kept aside.</summary>
    static readonly Sentence PreferencesKept = new(
        "preferences_kept_aside",
        "The settings file {0} was damaged: the game goes on with what could be read of it, and the damaged file is kept as {1}."
    );

    /// <summary>As <see cref="PreferencesKept"/>, where nothing could be read of it.</summary>
    static readonly Sentence PreferencesKeptUnread = new(
        "preferences_kept_aside_unread",
        "The settings file {0} could not be read: the game goes on with its first settings and keeps what was there as {1}."
    );

    /// <param name="gateway">The gateway file, where the caller has read it already; else it is read here.</param>
    public static void Start(PlayOptions options, (string Text, JObject Gateway)? gateway = null)
    {
        if (Preferences.KeptAside is { } kept)
        {
            var said = (Preferences.KeptNothing ? PreferencesKeptUnread : PreferencesKept).With(
                Path.Combine(Folders.Data, Preferences.FileName),
                Path.GetFileName(kept)
            );
            Console.Error.WriteLine(said.English);
            ToastOnTitle([said]);
        }
        SettingsFile.Install(
            options.Host.ContentFolder,
            gateway ?? (options.GatewayFile is { } file ? SettingsFile.ReadGateway(file) : null)
        );
        SafeAreaIgnore.Simulated = SafeAreaOf(options);
        try
        {
            Scenes.Load(options.Scene);
        }
        catch (ContentException failure)
        {
            throw new StartFailure(
                $"The content in {options.Host.ContentFolder} is unusable: {StartFailure.AsReason(failure.Message)}"
            );
        }
    }

    /// <summary>
    /// Lets the player see what the game's own local server says, and start it again by trying again. What it said
    /// as it started waits for the title.
    /// </summary>
    public static void Attach(LocalServerProcess server)
    {
        server.Said = reason => Toast([reason]);
        server.KeepRunning();
        NetworkMgr.BringBackServers = done =>
            MainThread.RunInBackground(server.BringBack, started => done(started.Result?.InPlayersLanguage()));
        if (server.StartNotices is { Count: > 0 } notices)
            ToastOnTitle(notices);
    }

    static void ToastOnTitle(IReadOnlyList<Reason> lines)
    {
        Scenes.Loaded += OnLoaded;

        void OnLoaded(string scene)
        {
            if (scene != GameCtrl.MainScene)
                return;
            Scenes.Loaded -= OnLoaded;
            Toast([.. lines]);
        }
    }

    // Any thread may say it; the toast comes in the next frame, in the player's language.
    static void Toast(Reason[] said) =>
        MainThread.Post(() =>
            PopupMgr.Instance?.ShowToast(string.Join('\n', said.Select(reason => reason.InPlayersLanguage())))
        );

    static SafeAreaDevice SafeAreaOf(PlayOptions options)
    {
        if (options.SafeArea is not { } name)
            return SafeAreaDevice.None;
        var devices = Enum.GetValues<SafeAreaDevice>().Where(device => device != SafeAreaDevice.None).ToList();
        var named = devices.FindIndex(device => device.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));
        if (named < 0)
            throw new StartFailure($"There is no device '{name}'; the devices are {string.Join(", ", devices)}.");
        return devices[named];
    }

    static void Try(Func<IDisposable> open, Func<Exception, Reason> sentence)
    {
        try
        {
            open().Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure(sentence(failure));
        }
    }
}
