using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vorlund;

/// <summary>
/// Options of the game written before a command, as in "--data DIR serve": the command's own where it has an option of
/// that name, and refused where it has none, so that none is dropped without a word.
/// </summary>
internal static class CommandOptions
{
    /// <summary>The line parsed again with the game's options after the command's name, or null where none moves.</summary>
    /// <exception cref="StartFailure">The command takes no such option.</exception>
    public static ParseResult? MovedIntoCommand(RootCommand root, ParseResult parsed)
    {
        if (parsed.CommandResult.Command == root)
            return null;
        var command = parsed.CommandResult.Command;
        var before = parsed.Tokens.TakeWhile(token => token.Type != TokenType.Command).ToList();
        if (before.Count == 0)
            return null;
        foreach (
            var given in parsed
                .RootCommandResult.Children.OfType<OptionResult>()
                .Where(given => !given.Implicit && !given.Option.Recursive)
        )
            if (!command.Options.Any(option => option.Name == given.Option.Name))
                throw new StartFailure(
                    $"{command.Name} does not take {given.Option.Name}, which is an option of the game; leave it out."
                );
        var after = parsed.Tokens.Skip(before.Count).ToList();
        return root.Parse([.. after.Take(1).Concat(before).Concat(after.Skip(1)).Select(token => token.Value)]);
    }
}
