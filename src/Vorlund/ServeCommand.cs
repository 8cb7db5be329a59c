using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Vorlund;

/// <summary>Runs the local server alone, for games that are started with its gateway file.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "The folder whose server/ folder holds the server's state.",
            DefaultValueFactory = _ => DefaultPaths.Data,
        }.Refused("a folder");
        var content = new Option<string>("--content")
        {
            HelpName = "DIR",
            Description = "The packaged content, whose tables the server plays by, as the game's --content.",
            DefaultValueFactory = _ => DefaultPaths.Content,
        }.Refused("a folder");
        var dev = new Option<bool>("--dev")
        {
            Description =
                "Run the server as a game with --dev runs its own: its dice fixed, and the state editor's moves answered.",
        };
        var port = new Option<ushort?>("--port")
        {
            HelpName = "N",
            Description =
                "The port on 127.0.0.1. When left out, the port that the server had last on this data folder where it is free, or else a free one.",
            CustomParser = WholeNumbers.Parser<ushort>("--port"),
        };

        var command = new Command(
            "serve",
            "Run the local server alone, on --port N or the port it had last, and print the path of its gateway file."
        )
        {
            data,
            content,
            port,
            dev,
        };
        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(data);
            using var server = new LocalServerProcess(
                DefaultPaths.Server,
                folder,
                given.GetRequiredValue(content),
                given.GetValue(port) ?? LastFreePort(folder),
                given.GetValue(dev)
            );
            // The first line is the gateway file's path alone, for whoever starts this command to read.
            Console.WriteLine(server.GatewayPath);
            Console.WriteLine("The local server runs until Ctrl+C.");
            Console.WriteLine(
                $"Start a game on it with --gateway {server.GatewayPath}; the game reads that file as it starts."
            );
            Console.WriteLine(
                "Started again on this data folder, the server keeps its port while that is free, so an open game gets back in by Try again."
            );
            var code = server.WaitForExit();
            if (code != 0)
                Console.Error.WriteLine(EndedLine(code));
            return code;
        });
        return command;
    }

    // The system gives a child ended by a signal the code 128 and the signal's number.
    static string EndedLine(int code) =>
        code is > 128 and < 128 + 64
            ? $"The local server was ended by signal {code - 128}{(code == 128 + 9 ? " (killed)" : "")}; serve ends with it."
            : $"The local server ended with exit code {code}; serve ends with it.";

    /// <summary>The port of the data folder's last gateway file where no one holds it now; 0, for any free one, otherwise.</summary>
    static ushort LastFreePort(string dataFolder)
    {
        var gateway = Path.Combine(dataFolder, "server", "gateway.json");
        if (!File.Exists(gateway))
            return 0;
        ushort last;
        try
        {
            last = LocalServerProcess.PortOf(gateway);
        }
        // A file that cannot be read names no port worth keeping, and the server writes it anew.
        catch (Exception unreadable) when (unreadable is not OutOfMemoryException)
        {
            return 0;
        }
        return IsFree(last) ? last : (ushort)0;
    }

    static bool IsFree(ushort port)
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
