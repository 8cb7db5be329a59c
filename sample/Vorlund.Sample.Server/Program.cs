using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vorlund;
using Vorlund.Sample.Server;

var data = new Option<string>("--data")
{
    Description = "The game's data folder. The state goes into its server/ folder.",
    Required = true,
};
var port = new Option<ushort>("--port") { Description = "The port on 127.0.0.1. A free one when left out." };
var attached = new Option<bool>("--attached")
{
    Description = "End when standard input closes, as it does when the parent ends.",
};

var dev = new Option<bool>("--dev") { Description = "Answer the state editor's stage move." };
var content = new Option<string>("--content")
{
    Description = "The game's packaged content, whose tables the server plays by.",
    DefaultValueFactory = _ => ServerOptions.DefaultContentFolder,
};

var command = new RootCommand("Serves the sample game, and prints the path of a gateway file that leads to it.")
{
    data,
    port,
    attached,
    dev,
    content,
};
command.SetAction(
    (arguments, stop) =>
        Serve(
            new ServerOptions(
                Path.GetFullPath(arguments.GetRequiredValue(data)),
                arguments.GetValue(port),
                arguments.GetValue(attached)
            )
            {
                IsDevelopment = arguments.GetValue(dev),
                ContentFolder = Path.GetFullPath(arguments.GetRequiredValue(content)),
            },
            stop
        )
);
return await command.Parse(args).InvokeAsync();

static async Task<int> Serve(ServerOptions options, CancellationToken stop)
{
    Operator.NamesReasons = options.IsAttached;
    try
    {
        Clock.Set();
        if (File.Exists(options.DataFolder))
            throw new StartRefusal(ServerReasons.DataFolderIsFile, [options.DataFolder]);
        // Without its tables every game request would fail, and the game would restart over and over.
        if (!Directory.Exists(Path.Combine(options.ContentFolder, "csv")))
            throw new StartRefusal(ServerReasons.NoTables, [options.ContentFolder]);
        Rules.CheckTables(options.ContentFolder);
        MakeStateFolder(options);
        // The rules are read when first needed, but a server whose battle logs nobody can read is no use at all.
        Rules.ReadKeys(options.ContentFolder);
        await LocalServer.Run(options, stop);
        return 0;
    }
    catch (StartRefusal refusal)
    {
        Operator.Say(refusal);
        return 1;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
    {
        if (Failures.IsDiskFull(e))
            Operator.Say(Failures.DiskFullAtStart(options.StateFolder));
        else
            Operator.Say(e.Message);
        return 1;
    }
}

// The runtime's words for a folder that cannot be made name a file, or only the last part of the path.
static void MakeStateFolder(ServerOptions options)
{
    // The system's code for a write to a disk that is mounted read-only, which the runtime gives as its result.
    const int ReadOnlyFileSystem = 30;

    var data = options.DataFolder;
    try
    {
        Directory.CreateDirectory(options.StateFolder);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        throw Failures.IsDiskFull(e) ? Failures.DiskFullAtStart(options.StateFolder)
        : e is UnauthorizedAccessException ? new StartRefusal(ServerReasons.DataFolderNotPermitted, [data])
        : e.HResult == ReadOnlyFileSystem ? new StartRefusal(ServerReasons.DataFolderReadOnly, [data])
        : FileInTheWay(options.StateFolder) is { } file
            ? new StartRefusal(ServerReasons.DataFolderFileInTheWay, [data, file])
        : new StartRefusal(ServerReasons.DataFolderUnmakable, [data]);
    }
}

// The part of the path that is a file, if one is.
static string? FileInTheWay(string folder)
{
    for (var part = Path.GetFullPath(folder); part is not null; part = Path.GetDirectoryName(part))
    {
        if (File.Exists(part))
            return part;
    }
    return null;
}
