using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vorlund.Engine;
using Vorlund.Engine.Desktop;

namespace Vorlund;

/// <summary>The program's own command: open the game in a window.</summary>
internal static class PlayCommand
{
    const int HelpWidth = 80;

    // The screens are laid out for a tall phone and shrink with the window; below a third of their size, their
    // smallest texts can no longer be read. The window can be dragged no smaller either.
    static readonly Vector2Int SmallestSize = new(360, 640);

    public static RootCommand Create()
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "The writable folder for saves, downloads and logs.",
            DefaultValueFactory = _ => DefaultPaths.Data,
        }.Refused("a folder");
        var content = new Option<string>("--content")
        {
            HelpName = "DIR",
            Description = "The packaged content.",
            DefaultValueFactory = _ => DefaultPaths.Content,
        }.Refused("a folder");
        var gateway = new Option<string>("--gateway")
        {
            HelpName = "FILE",
            Description = "Play on the servers that this gateway file names, and start no local one.",
        }.Refused("a file");
        var size = new Option<Vector2Int?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels.",
            CustomParser = ParseSize,
        };
        var dev = new Option<bool>("--dev") { Description = "Switch on the log and the tools for developers." };
        var scene = new Option<string>("--scene")
        {
            HelpName = "NAME",
            Description = "With --dev: start in this scene, one of those below.",
        };

        // A name, not the client's own type: the client is loaded only once the host has started.
        var safeArea = new Option<string>("--safe-area")
        {
            HelpName = "DEVICE",
            Description =
                "With --dev: lay the screens out for this device's notch: iPhoneX, iPhoneXsMax, Pixel3XL_LSL or Pixel3XL_LSR.",
        };

        var command = new RootCommand("Vorlund, a hero-collecting role-playing game.")
        {
            data,
            content,
            gateway,
            size,
            dev,
            scene,
            safeArea,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(scene) != null && !given.GetValue(dev))
                throw new StartFailure("--scene works only together with --dev.");
            Game.CheckFirstScene(given.GetValue(scene) ?? PlayOptions.BootScene);
            if (given.GetValue(safeArea) != null && !given.GetValue(dev))
                throw new StartFailure("--safe-area works only together with --dev.");
            var host = new HostOptions(given.GetValue(data)!, given.GetValue(content)!)
            {
                ScreenSize = given.GetValue(size),
                SmallestScreenSize = SmallestSize,
                IsDevelopment = given.GetValue(dev),
            };
            return Play(
                new(host)
                {
                    Scene = given.GetValue(scene) ?? PlayOptions.BootScene,
                    GatewayFile = given.GetValue(gateway),
                    SafeArea = given.GetValue(safeArea),
                }
            );
        });
        return command;
    }

    /// <summary>The end of the help: the scenes that the content holds, as --scene takes them.</summary>
    public static void WriteScenes(ParseResult given, TextWriter output)
    {
        var scenes = Scenes.NamesIn(given.GetValue<string>("--content")!).Where(Game.CanStartIn).ToList();
        output.WriteLine("Scenes:");
        if (scenes.Count == 0)
        {
            output.WriteLine("  The content cannot be read; it is built by ./run.");
            return;
        }
        output.WriteLine($"  {PlayOptions.BootScene} is the game from its start. The tools for developers, which");
        output.WriteLine("  src/Vorlund.DevTools/README.md describes, are:");
        var line = " ";
        foreach (var scene in scenes.Where(scene => scene != PlayOptions.BootScene))
        {
            if (line.Length + scene.Length + 1 > HelpWidth)
            {
                output.WriteLine(line);
                line = " ";
            }
            line += " " + scene;
        }
        output.WriteLine(line);
    }

    /// <returns>The program's exit code.</returns>
    static int Play(PlayOptions options)
    {
        if (FolderRefusal(options.Host) is { } refusal)
            return Refuse(options, refusal);
        SettingsFile.Check(options.Host.ContentFolder);
        if (!Display.IsAvailable)
            throw new StartFailure("There is no display to open the game's window on.");
        if (
            (options.Host.ScreenSize, Display.ScreenSize) is ({ } wanted, { } screen)
            && (wanted.X > screen.X || wanted.Y > screen.Y)
        )
            throw new StartFailure(
                $"A window of {wanted.X}x{wanted.Y} does not fit on the screen, which has {screen.X}x{screen.Y}."
            );
        try
        {
            return PlayWithServer(options);
        }
        catch (StartFailure failure)
        {
            return Refuse(options, failure.Reason);
        }
    }

    // Why the folders cannot be played from, damaged content included.
    static Reason? FolderRefusal(HostOptions options)
    {
        try
        {
            Game.CheckFolders(options);
        }
        catch (StartFailure failure)
        {
            return failure.Reason;
        }
        return PackedFiles.Damage(options.ContentFolder) is { } damage ? Reason.Plain(damage)
            : UnreadableTables(options.ContentFolder) is { } tables ? Reason.Plain(tables)
            : null;
    }

    // Packed by hand or by an older build: the game would stop at the row, and only later, with no word of the table,
    // or read what a table lacks as 0 or as nothing. The local server refuses to start on such tables in these words.
    internal static string? UnreadableTables(string contentFolder) =>
        Directory.Exists(Path.Combine(contentFolder, "csv"))
        && Ostrel.BattleLogic.TableRefusal.OfFolder(Path.Combine(contentFolder, "csv"), ContentModels.Of(contentFolder))
            is { } faults
            ? ServerReasons.TablesRefused.Sentence(contentFolder, faults)
            : null;

    /// <summary>The first fault of the tables in a folder, with the count of the others, or null when they read whole.</summary>
    /// <param name="holdsModel">Whether the content has a model of an address; null where its figures are not known.</param>
    internal static string? TablesRefusal(
        string folder,
        string opening,
        string ending,
        Func<string, bool>? holdsModel
    ) =>
        Directory.Exists(folder) && Ostrel.BattleLogic.TableRefusal.OfFolder(folder, holdsModel) is { } faults
            ? $"{opening} {faults} {ending}"
            : null;

    static int PlayWithServer(PlayOptions options)
    {
        // Started first, so that it gets ready while the window opens.
        using var server = options.GatewayFile is null
            ? new LocalServerProcess(
                DefaultPaths.Server,
                options.Host.DataFolder,
                options.Host.ContentFolder,
                dev: options.Host.IsDevelopment
            )
            : null;
        using var host = new DesktopHost(options.Host);
        Launcher.Opener = Launcher.OpenWithSystem;
        Game.Prepare(options);
        Game.Start(options with { GatewayFile = options.GatewayFile ?? server!.GatewayPath }, server?.Gateway);
        if (server is not null)
            Game.Attach(server);
        while (!App.QuitRequested)
            host.Step();
        return 0;
    }

    /// <summary>
    /// Says it at once on the console, and on the window for a player who started the game without one. The window
    /// keeps its few files in a folder of its own, since the data folder may be the reason, or another game's; it
    /// takes only the player's preferences from there, for the player's language.
    /// </summary>
    static int Refuse(PlayOptions options, Reason refusal)
    {
        Console.Error.WriteLine(refusal.English);
        if (!Display.IsAvailable)
            return 1;
        var data = Directory.CreateTempSubdirectory("vorlund-refusal-");
        try
        {
            RefusalScreen.TakePreferences(options.Host.DataFolder, data.FullName);
            using var host = new DesktopHost(options.Host with { DataFolder = data.FullName });
            RefusalScreen.Show(refusal);
            while (!App.QuitRequested)
                host.Step();
        }
        finally
        {
            data.Delete(recursive: true);
        }
        return 1;
    }

    static Vector2Int? ParseSize(ArgumentResult given)
    {
        if (
            given.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(down, NumberStyles.None, CultureInfo.InvariantCulture, out var height)
        )
        {
            if (width >= SmallestSize.X && height >= SmallestSize.Y)
                return new(width, height);
            given.AddError(
                $"--size takes at least {SmallestSize.X}x{SmallestSize.Y}, the smallest window that the screens are laid out for."
            );
            return null;
        }
        given.AddError("--size takes a width and a height, such as 540x960.");
        return null;
    }
}
