namespace Vorlund.Sample.Server;

/// <summary>
/// What the server says to whoever runs it, one line at a time on standard error. Where a program started it, a line
/// with a reason has that reason beside it, for the program to say in its player's language.
/// </summary>
internal static class Operator
{
    /// <summary>Whether a program that started the server reads its reasons.</summary>
    public static bool NamesReasons { get; set; }

    public static void Say(string line) => Console.Error.WriteLine(line);

    public static void Say(StartRefusal refusal) => Say(refusal.Reason, refusal.Arguments);

    /// <summary>The reason's sentence, and its name where the program that started the server reads it.</summary>
    public static void Say(ServerReason reason, params string[] arguments) =>
        Say(reason.Sentence(arguments), reason, arguments);

    /// <summary>A line of the reason's text whose words differ from the arguments that its name goes with.</summary>
    public static void Say(string line, ServerReason reason, string[] arguments)
    {
        Console.Error.WriteLine(line);
        if (NamesReasons)
            Console.Error.WriteLine(ReasonLine.Of(reason.Name, arguments));
    }
}
