using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlund;

/// <summary>
/// What a program of ours says when it stops on a fault that nothing else caught: a sentence, where the runtime would
/// print its stack trace. The trace goes into a file that the sentence names. Each program compiles this file into
/// itself, and it uses nothing but the runtime, so that it speaks even when one of the program's own libraries is
/// the fault.
/// </summary>
internal static class ProgramFaults
{
    /// <summary>
    /// How a program ends when one of its libraries cannot be loaded: the build left it unable to start, and the
    /// scripts build it again when they see this.
    /// </summary>
    public const int CannotStart = 3;

    const int Stopped = 1;

    // Runs before the program's first method is compiled, which is where a missing library is first looked for.
    [ModuleInitializer]
    internal static void Watch()
    {
        // A library of tests that holds this program runs under the test runner, which reports faults itself.
        if (Assembly.GetEntryAssembly() != Assembly.GetExecutingAssembly())
            return;
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => Stop((Exception)fault.ExceptionObject);
    }

    static void Stop(Exception fault)
    {
        var program = Assembly.GetExecutingAssembly().GetName().Name;
        if (LibraryOf(fault) is { } library)
        {
            Console.Error.WriteLine(
                $"{program} cannot start: its library {library} is missing or does not match it; build the programs again."
            );
            Environment.Exit(CannotStart);
        }
        var reason = fault.Message.TrimEnd();
        if (!reason.EndsWith('.'))
            reason += ".";
        Console.Error.WriteLine($"{program} stopped on a fault of its own: {reason}{Details(program, fault)}");
        Environment.Exit(Stopped);
    }

    // The name of the assembly that could not be loaded, if that is the fault.
    static string? LibraryOf(Exception fault) =>
        fault switch
        {
            FileNotFoundException { FileName: { } name } when name.Contains(", Version=", StringComparison.Ordinal) =>
                new AssemblyName(name).Name,
            FileLoadException { FileName: { } name } when name.Contains(", Version=", StringComparison.Ordinal) =>
                new AssemblyName(name).Name,
            TypeInitializationException { InnerException: { } inner } => LibraryOf(inner),
            _ => null,
        };

    // The trace is for whoever mends the program; it is kept where a player is not shown it, in a folder that only
    // this user may open, since the temporary folder is everyone's.
    static string Details(string? program, Exception fault)
    {
        try
        {
            var file = Path.Combine(Directory.CreateTempSubdirectory($"{program}-fault-").FullName, "details.txt");
            File.WriteAllText(file, fault.ToString());
            return $" The details are in {file}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
