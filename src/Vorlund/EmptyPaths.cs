using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vorlund;

/// <summary>
/// Refuses a path given as an empty text, which the runtime would either refuse in its own words or take for the
/// current folder.
/// </summary>
internal static class EmptyPaths
{
    public static Option<string> Refused(this Option<string> option, string kind)
    {
        option.Validators.Add(given => Check(given, option.Name, kind));
        return option;
    }

    public static Argument<string> Refused(this Argument<string> argument, string kind)
    {
        argument.Validators.Add(given => Check(given, argument.Name, kind));
        return argument;
    }

    static void Check(SymbolResult given, string name, string kind)
    {
        if (given.Tokens is [{ Value: "" }])
            given.AddError($"{name} takes {kind}, and was given an empty text.");
    }
}
