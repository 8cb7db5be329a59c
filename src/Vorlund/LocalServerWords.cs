using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund;

/// <summary>
/// What the local server and its process say to the player, in the player's language. The server speaks English on
/// its console; here its sentences are known by their form, and the names, paths and numbers in them go to the
/// language's texts as arguments. A sentence of another form keeps the server's own words after a lead of ours.
/// </summary>
internal static partial class LocalServerWords
{
    const string Unstartable = "local_server_cannot_restart";

    static readonly (Regex Form, string Key)[] Reasons =
    [
        (PortHeldByName(), "local_server_port_held_named"),
        (PortHeldByProcess(), "local_server_port_held_process"),
        (PortHeld(), "local_server_port_held"),
        (Silent(), "local_server_silent"),
        (NotRunnable(), "local_server_not_runnable"),
        (DiskFull(), "local_server_disk_full"),
    ];

    // How the server finds its state when it restores it from the copy.
    static readonly Dictionary<string, string> States = new()
    {
        ["is missing"] = "local_server_state_missing",
        ["is empty"] = "local_server_state_empty",
        ["is damaged"] = "local_server_state_damaged",
    };

    /// <summary>A line that <see cref="LocalServerProcess"/> hands on: a complaint that it cannot start again, or what the server said.</summary>
    public static string InPlayersLanguage(string said)
    {
        if (CannotStartAgain().Match(said) is { Success: true } complaint)
            return Complaint(complaint.Groups["reason"].Value);
        if (
            Restored().Match(said) is { Success: true } restored
            && States.TryGetValue(restored.Groups["how"].Value, out var how)
        )
            return restored.Groups["kept"].Success
                ? Lang.Trans(
                    "local_server_restored_kept",
                    restored.Groups["path"].Value,
                    Lang.Trans(how),
                    restored.Groups["date"].Value,
                    restored.Groups["kept"].Value
                )
                : Lang.Trans(
                    "local_server_restored",
                    restored.Groups["path"].Value,
                    Lang.Trans(how),
                    restored.Groups["date"].Value
                );
        return said;
    }

    static string Complaint(string reason)
    {
        foreach (var (form, key) in Reasons)
            if (form.Match(reason) is { Success: true } known)
                return Lang.Trans(key, [.. known.Groups.Cast<Group>().Skip(1).Select(group => group.Value)]);
        return Lang.Trans(Unstartable, reason);
    }

    [GeneratedRegex(@"^The local server cannot start again: (?<reason>.*)$", RegexOptions.Singleline)]
    private static partial Regex CannotStartAgain();

    [GeneratedRegex(@"^another program, (.+) \(process (\d+)\), holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeldByName();

    [GeneratedRegex(@"^another program, process (\d+), holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeldByProcess();

    [GeneratedRegex(@"^another program holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeld();

    [GeneratedRegex(@"^it gave no sign of life\.$")]
    private static partial Regex Silent();

    [GeneratedRegex(@"^(.+) cannot be run\.$")]
    private static partial Regex NotRunnable();

    [GeneratedRegex(
        @"^the disk of (.+) is full; the server's state is kept as it is, for a start once there is room\.$"
    )]
    private static partial Regex DiskFull();

    // The reason in brackets after "is damaged" is the database's, for the console.
    [GeneratedRegex(
        @"^The server's state (?<path>.+) (?<how>is missing|is empty|is damaged)(?: \(.*\))?; it was restored from its copy of (?<date>[\d-]+ [\d:]+)(?:, and the damaged file is kept as (?<kept>.+))?\.$"
    )]
    private static partial Regex Restored();
}
