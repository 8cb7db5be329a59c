using Vorlund.Engine;

namespace Vorlund;

/// <summary>
/// What the local server and its process say to the player. The server speaks English on its console and names the
/// reason of each line beside it (<see cref="ReasonLine"/>); here each reason has its sentence, which takes the
/// names, paths and numbers of the reason as its arguments. A line without a reason that we know keeps the server's
/// own words.
/// </summary>
internal static class LocalServerSentences
{
    public static readonly Sentence CannotStart = new(
        "local_server_cannot_start",
        "The local server cannot start: {0}"
    );

    public static readonly Sentence CannotStartAgain = new(
        "local_server_cannot_restart",
        "The local server cannot start again: {0}"
    );

    public static readonly Sentence Silent = new("local_server_silent", "it gave no sign of life.");

    public static readonly Sentence NotRunnable = new("local_server_not_runnable", "{0} cannot be run.");

    public static readonly Sentence Restored = new(
        "local_server_restored",
        "The server's state {0} {1}; it was restored from its copy of {2}."
    );

    public static readonly Sentence RestoredKept = new(
        "local_server_restored_kept",
        "The server's state {0} {1}; it was restored from its copy of {2}, and the damaged file is kept as {3}."
    );

    // Each of the server's reasons for a start that failed, as the rest of a sentence of ours.
    static readonly Dictionary<string, Sentence> Complaints = new()
    {
        [ReasonLine.Names.PortHeldNamed] = new(
            "local_server_port_held_named",
            "another program, {0} (process {1}), holds the port {2} on 127.0.0.1."
        ),
        [ReasonLine.Names.PortHeldByProcess] = new(
            "local_server_port_held_process",
            "another program, process {0}, holds the port {1} on 127.0.0.1."
        ),
        [ReasonLine.Names.PortHeld] = new("local_server_port_held", "another program holds the port {0} on 127.0.0.1."),
        [ReasonLine.Names.FolderHeld] = new(
            "local_server_folder_held",
            "another game or local server uses the data folder {0}; stop it first, or choose another folder with --data."
        ),
        [ReasonLine.Names.DiskFull] = new(
            "local_server_disk_full",
            "the disk of {0} is full; the server's state is kept as it is, for a start once there is room."
        ),
        [ReasonLine.Names.DataFolderIsFile] = new(
            "local_server_data_folder_is_file",
            "the data folder {0} is a file, not a folder."
        ),
        [ReasonLine.Names.NoTables] = new("local_server_no_tables", "there are no game tables in {0}."),
        [ReasonLine.Names.DataFolderNotPermitted] = new(
            "local_server_data_folder_not_permitted",
            "the data folder {0} cannot be used, because this user may not make folders there."
        ),
        [ReasonLine.Names.DataFolderReadOnly] = new(
            "local_server_data_folder_read_only",
            "the data folder {0} cannot be used, because it is read-only."
        ),
        [ReasonLine.Names.DataFolderFileInTheWay] = new(
            "local_server_data_folder_file_in_the_way",
            "the data folder {0} cannot be used, because {1} is a file where a folder belongs."
        ),
        [ReasonLine.Names.DataFolderUnmakable] = new(
            "local_server_data_folder_unmakable",
            "the data folder {0} cannot be used, because no folder can be made there."
        ),
    };

    // How the server found its state before it restored it from the copy.
    static readonly Dictionary<string, Sentence> Losses = new()
    {
        ["missing"] = new("local_server_state_missing", "is missing"),
        ["empty"] = new("local_server_state_empty", "is empty"),
        ["damaged"] = new("local_server_state_damaged", "is damaged"),
    };

    /// <summary>
    /// What the server said on its standard error, line by line, each with its reason where it named one we know.
    /// </summary>
    public static IReadOnlyList<Reason> Of(IReadOnlyList<string> said)
    {
        var lines = new List<Reason>();
        foreach (var line in said)
        {
            if (!ReasonLine.TryRead(line, out var name, out var arguments))
                lines.Add(Reason.Plain(line));
            else if (lines.Count > 0 && Known(name, arguments) is { } reason)
                lines[^1] = reason;
        }
        return lines;
    }

    /// <summary>Why the server could not start: the server's own reason, or its process's.</summary>
    /// <param name="program">The server's program, which the failure may be that it cannot be run.</param>
    public static Reason Of(IOException failure, string program) =>
        failure switch
        {
            CompanionFailure { Said: [] } => Silent.With(),
            CompanionFailure ended => Of(ended.Said) is [var first, ..]
                ? (first.Key is null ? Reason.Plain(StartFailure.AsReason(first.English)) : first)
                : Silent.With(),
            _ => NotRunnable.With(program),
        };

    static Reason? Known(string name, string[] arguments)
    {
        if (Complaints.TryGetValue(name, out var complaint))
            return Fits(complaint, arguments) ? complaint.With(arguments) : null;
        return (name, arguments) switch
        {
            (ReasonLine.Names.StateRestored, [var path, var loss, var date])
                when Losses.TryGetValue(loss, out var how) => Restored.With(path, how.With(), date),
            (ReasonLine.Names.StateRestoredKept, [var path, var loss, var date, var kept])
                when Losses.TryGetValue(loss, out var how) => RestoredKept.With(path, how.With(), date, kept),
            _ => null,
        };
    }

    // A reason from a server of another build may not give what the sentence takes.
    static bool Fits(Sentence sentence, string[] arguments) =>
        Enumerable
            .Range(0, arguments.Length + 1)
            .All(place => sentence.English.Contains($"{{{place}}}") == place < arguments.Length);
}
