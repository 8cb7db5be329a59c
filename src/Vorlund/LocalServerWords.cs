using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund;

/// <summary>
/// What the local server and its process say to the player, in the player's language. The server speaks English on
/// its console; here its sentences are known by their form, and the names, paths and numbers in them go to the
/// language's texts as arguments. A sentence of another form keeps the server's own words after a lead of ours, and
/// one whose texts the tables lack stays as it was said.
/// </summary>
internal static partial class LocalServerWords
{
    const string Unstartable = "local_server_cannot_start";
    const string Unrestartable = "local_server_cannot_restart";

    static readonly SentenceForms FirstStart = new([
        (PortHeldByName(), "local_server_start_port_held_named"),
        (PortHeldByProcess(), "local_server_start_port_held_process"),
        (PortHeld(), "local_server_start_port_held"),
        (FolderHeld(), "local_server_start_folder_held"),
        (Silent(), "local_server_start_silent"),
        (NotRunnable(), "local_server_start_not_runnable"),
        (DiskFull(), "local_server_start_disk_full"),
    ]);

    static readonly SentenceForms StartAgain = new([
        (PortHeldByName(), "local_server_port_held_named"),
        (PortHeldByProcess(), "local_server_port_held_process"),
        (PortHeld(), "local_server_port_held"),
        (Silent(), "local_server_silent"),
        (NotRunnable(), "local_server_not_runnable"),
        (DiskFull(), "local_server_disk_full"),
    ]);

    // How the server finds its state when it restores it from the copy.
    static readonly Dictionary<string, string> States = new()
    {
        ["is missing"] = "local_server_state_missing",
        ["is empty"] = "local_server_state_empty",
        ["is damaged"] = "local_server_state_damaged",
    };

    /// <summary>
    /// A line that <see cref="LocalServerProcess"/> hands on: a complaint that it cannot start, or start again, or
    /// what the server said.
    /// </summary>
    public static string InPlayersLanguage(string said)
    {
        if (CannotStart().Match(said) is { Success: true } complaint)
            return Complaint(complaint.Groups["again"].Success, complaint.Groups["reason"].Value) ?? said;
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

    static string? Complaint(bool again, string reason)
    {
        if ((again ? StartAgain : FirstStart).InPlayersLanguage(reason) is { } known)
            return known;
        var lead = Lang.TransToVoid(again ? Unrestartable : Unstartable, reason);
        return lead.Length > 0 ? lead : null;
    }

    [GeneratedRegex(@"^The local server cannot start(?<again> again)?: (?<reason>.*)$", RegexOptions.Singleline)]
    private static partial Regex CannotStart();

    [GeneratedRegex(@"^another program, (.+) \(process (\d+)\), holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeldByName();

    [GeneratedRegex(@"^another program, process (\d+), holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeldByProcess();

    [GeneratedRegex(@"^another program holds the port (\d+) on 127\.0\.0\.1\.$")]
    private static partial Regex PortHeld();

    [GeneratedRegex(
        @"^another game or local server uses the data folder (.+); stop it first, or choose another folder with --data\.$"
    )]
    private static partial Regex FolderHeld();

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
