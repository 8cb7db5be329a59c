using Vorlund;

var command = PlayCommand.Create();
command.Add(BattleCommand.Create());
command.Add(ServeCommand.Create());
try
{
    return command.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (StartFailure failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
