using System.CommandLine.Invocation;
using Vorlund;

var command = PlayCommand.Create();
command.Add(BattleCommand.Create());
command.Add(ServeCommand.Create());
var parsed = command.Parse(args);

// A mistyped option gets its one line of complaint; the whole help would bury it.
if (parsed.Action is ParseErrorAction complaint)
    complaint.ShowHelp = false;
try
{
    return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (StartFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
