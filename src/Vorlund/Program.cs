/*
 * Parses the arguments against the game's root command and its two subcommands, then invokes the
 * result. Parse errors and a StartFailure go to standard error and give exit code 1. Other
 * exceptions stay uncaught here, for ProgramFaults to report.
 */
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Vorlund;

var command = PlayCommand.Create();
command.Add(BattleCommand.Create());
command.Add(ServeCommand.Create());
var parsed = command.Parse(args);
try
{
    parsed = CommandOptions.MovedIntoCommand(command, parsed) ?? parsed;
}
catch (StartFailure refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}

// A mistyped option gets its one line of complaint; the whole help would bury it.
if (parsed.Action is ParseErrorAction)
{
    foreach (var error in parsed.Errors)
        Console.Error.WriteLine(error.Message);
    return 1;
}
try
{
    // With the library's own handler on, Invoke would swallow a StartFailure before the catch
    // below could print it.
    var exitCode = parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    // Help for a subcommand skips the scenes, since --scene belongs to the root command.
    if (parsed.Action is HelpAction && parsed.CommandResult.Command == command)
        PlayCommand.WriteScenes(parsed, Console.Out);
    return exitCode;
}
catch (StartFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
