using System.CommandLine;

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
        var port = new Option<ushort?>("--port")
        {
            HelpName = "N",
            Description = "The port on 127.0.0.1. A free one when left out.",
            CustomParser = WholeNumbers.Parser<ushort>("--port"),
        };

        var command = new Command("serve", "Run the local server alone, and print the path of its gateway file.")
        {
            data,
            port,
        };
        command.SetAction(given =>
        {
            using var server = new LocalServerProcess(
                DefaultPaths.Server,
                given.GetRequiredValue(data),
                DefaultPaths.Content,
                given.GetValue(port) ?? 0
            );
            Console.WriteLine(server.GatewayPath);
            return server.WaitForExit();
        });
        return command;
    }
}
