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

    public static readonly Sentence Restored = new("local_server_restored", ServerReasons.StateRestored.English);

    public static readonly Sentence RestoredKept = new(
        "local_server_restored_kept",
        ServerReasons.StateRestoredKept.English
    );

    // Each of the server's reasons for a start that failed, as the rest of a sentence of ours.
    static readonly Dictionary<string, Sentence> Complaints = new[]
    {
        (ServerReasons.PortHeldNamed, "local_server_port_held_named"),
        (ServerReasons.PortHeldByProcess, "local_server_port_held_process"),
        (ServerReasons.PortHeld, "local_server_port_held"),
        (ServerReasons.FolderHeld, "local_server_folder_held"),
        (ServerReasons.DiskFull, "local_server_disk_full"),
        (ServerReasons.DataFolderIsFile, "local_server_data_folder_is_file"),
        (ServerReasons.NoTables, "local_server_no_tables"),
        (ServerReasons.TablesRefused, "local_server_tables_refused"),
        (ServerReasons.DataFolderNotPermitted, "local_server_data_folder_not_permitted"),
        (ServerReasons.DataFolderReadOnly, "local_server_data_folder_read_only"),
        (ServerReasons.DataFolderFileInTheWay, "local_server_data_folder_file_in_the_way"),
        (ServerReasons.DataFolderUnmakable, "local_server_data_folder_unmakable"),
        (ServerReasons.FileIsFolder, "local_server_file_is_folder"),
        (ServerReasons.FileUnwritable, "local_server_file_unwritable"),
        (ServerReasons.JournalDamaged, "local_server_journal_damaged"),
        (ServerReasons.JournalDamagedWithin, "local_server_journal_damaged_within"),
        (ServerReasons.HeroesSetAside, "local_server_heroes_set_aside"),
        (ServerReasons.ItemsSetAside, "local_server_items_set_aside"),
        (ServerReasons.BroughtBack, "local_server_brought_back"),
        (ServerReasons.PastLastStage, "local_server_past_last_stage"),
        (ServerReasons.RevisionPassedOver, "local_server_revision_passed_over"),
        (ServerReasons.RevisionRefused, "local_server_revision_refused"),
    }.ToDictionary(entry => entry.Item1.Name, entry => new Sentence(entry.Item2, entry.Item1.English));

    // How the server found its state before it restored it from the copy.
    // Each key written whole, so that the content's build finds it.
    static readonly Dictionary<string, Sentence> Losses = new[]
    {
        ("missing", "local_server_state_missing"),
        ("empty", "local_server_state_empty"),
        ("damaged", "local_server_state_damaged"),
    }.ToDictionary(loss => loss.Item1, loss => new Sentence(loss.Item2, ServerReasons.Losses[loss.Item1]));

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
        if (name == ServerReasons.StateRestored.Name && arguments is [var path, var loss, var date])
            return Losses.TryGetValue(loss, out var how) ? Restored.With(path, how.With(), date) : null;
        if (name == ServerReasons.StateRestoredKept.Name && arguments is [var state, var lost, var copied, var kept])
            return Losses.TryGetValue(lost, out var found)
                ? RestoredKept.With(state, found.With(), copied, kept)
                : null;
        return null;
    }

    // A reason from a server of another build may not give what the sentence takes.
    static bool Fits(Sentence sentence, string[] arguments) =>
        Enumerable
            .Range(0, arguments.Length + 1)
            .All(place => sentence.English.Contains($"{{{place}}}") == place < arguments.Length);
}
