using System.Globalization;

namespace Vorlund;

/// <summary>
/// A reason that the local server names to its operator: its name on the line that names it, and its one English text,
/// which takes the reason's names, paths and numbers. The server says the text as a sentence of its own; the program
/// that started it says the same text inside its own sentence, or the table's text of the player's language.
/// </summary>
internal sealed record ServerReason(string Name, string English)
{
    /// <summary>The text with its arguments, as a sentence of its own.</summary>
    public string Sentence(params string[] arguments)
    {
        var text = string.Format(CultureInfo.InvariantCulture, English, arguments);
        return text.Length > 0 ? char.ToUpperInvariant(text[0]) + text[1..] : text;
    }
}

/// <summary>
/// The local server's reasons, one text each. The server and the program each compile this file into themselves, so
/// that both consoles say one sentence for each reason.
/// </summary>
internal static class ServerReasons
{
    public static readonly ServerReason PortHeldNamed = new(
        "port_held_named",
        "another program, {0} (process {1}), holds the port {2} on 127.0.0.1."
    );

    public static readonly ServerReason PortHeldByProcess = new(
        "port_held_process",
        "another program, process {0}, holds the port {1} on 127.0.0.1."
    );

    public static readonly ServerReason PortHeld = new("port_held", "another program holds the port {0} on 127.0.0.1.");

    public static readonly ServerReason FolderHeld = new(
        "folder_held",
        "another game or local server uses the data folder {0}; stop it first, or choose another folder with --data."
    );

    public static readonly ServerReason DiskFull = new(
        "disk_full",
        "the disk of {0} is full; the server's state is kept as it is, for a start once there is room."
    );

    public static readonly ServerReason DataFolderIsFile = new(
        "data_folder_is_file",
        "the data folder {0} is a file, not a folder."
    );

    public static readonly ServerReason NoTables = new("no_tables", "there are no game tables in {0}.");

    /// <summary>The content's folder, and the first fault of its tables with the count of the others.</summary>
    public static readonly ServerReason TablesRefused = new(
        "tables_refused",
        "the content in {0} holds a table that the game cannot read. {1} Mend the table and build the content again."
    );

    public static readonly ServerReason DataFolderNotPermitted = new(
        "data_folder_not_permitted",
        "the data folder {0} cannot be used, because this user may not make folders there."
    );

    public static readonly ServerReason DataFolderReadOnly = new(
        "data_folder_read_only",
        "the data folder {0} cannot be used, because it is read-only."
    );

    public static readonly ServerReason DataFolderFileInTheWay = new(
        "data_folder_file_in_the_way",
        "the data folder {0} cannot be used, because {1} is a file where a folder belongs."
    );

    public static readonly ServerReason DataFolderUnmakable = new(
        "data_folder_unmakable",
        "the data folder {0} cannot be used, because no folder can be made there."
    );

    public static readonly ServerReason FileIsFolder = new(
        "file_is_folder",
        "the server's file {0} is a folder; move that folder away, and the server makes its file anew."
    );

    public static readonly ServerReason FileUnwritable = new(
        "file_unwritable",
        "the server cannot write its file {0}, which may be read-only or marked immutable; make it writable, and start again."
    );

    /// <summary>Said as the server goes on: the journal's path, and the name that it is kept under.</summary>
    public static readonly ServerReason JournalDamaged = new(
        "journal_damaged",
        "The server's journal {0} is damaged at its end: the last change that it holds could not be read, and the journal is kept as {1}."
    );

    /// <summary>
    /// As <see cref="JournalDamaged"/>, where the damage lies before the last change: the journal's path, the changes
    /// kept, all the changes that it holds, those lost, and the name that it is kept under.
    /// </summary>
    public static readonly ServerReason JournalDamagedWithin = new(
        "journal_damaged_within",
        "The server's journal {0} is damaged before its end: {1} of its {2} changes were kept, and the {3} from the damaged one on could not be read; the journal is kept as {4}."
    );

    /// <summary>The state restored from its copy: the state's path, how it was lost (one of <see cref="Losses"/>), the copy's date.</summary>
    public static readonly ServerReason StateRestored = new(
        "state_restored",
        "The server's state {0} {1}; it was restored from its copy of {2}."
    );

    /// <summary>As <see cref="StateRestored"/>, and the name that the damaged file is kept under.</summary>
    public static readonly ServerReason StateRestoredKept = new(
        "state_restored_kept",
        "The server's state {0} {1}; it was restored from its copy of {2}, and the damaged file is kept as {3}."
    );

    /// <summary>Said at a start after a content update: the ids of the heroes that saved games hold and the tables lack.</summary>
    public static readonly ServerReason HeroesSetAside = new(
        "saved_heroes_set_aside",
        "The content no longer has the heroes {0} of a saved game: the game goes on without them and keeps them until the content has them again."
    );

    /// <summary>As <see cref="HeroesSetAside"/>, of items; the gear that a hero set aside wore goes back to the bag.</summary>
    public static readonly ServerReason ItemsSetAside = new(
        "saved_items_set_aside",
        "The content no longer has the items {0} of a saved game: the game goes on without them and keeps them until the content has them again."
    );

    /// <summary>The ids of the heroes and items that an earlier start set aside and the tables hold again.</summary>
    public static readonly ServerReason BroughtBack = new(
        "saved_brought_back",
        "The content has again the heroes and items {0} that a saved game kept aside: they are back."
    );

    /// <summary>The most stages that a saved game has cleared, and how many the tables hold now.</summary>
    public static readonly ServerReason PastLastStage = new(
        "saved_past_last_stage",
        "A saved game has cleared {0} stages and the content now has {1}: its campaign goes on once the content has more."
    );

    /// <summary>
    /// Said when a revision of tables put up for download is first seen: its number, its folder, the first fault of its
    /// tables with the count of the others, and the revision that is offered in its place.
    /// </summary>
    public static readonly ServerReason RevisionPassedOver = new(
        "revision_passed_over",
        "The tables of revision {0} in {1} are not offered for download, since the game would refuse them: {2} Revision {3} is offered in their place."
    );

    /// <summary>As <see cref="RevisionPassedOver"/>, where no revision before it is one that the game would take.</summary>
    public static readonly ServerReason RevisionRefused = new(
        "revision_refused",
        "The tables of revision {0} in {1} are not offered for download, since the game would refuse them: {2} No revision is offered in their place, and the game keeps the tables that it has."
    );

    /// <summary>How a restored state was found, by the word that its reason names it with.</summary>
    public static readonly IReadOnlyDictionary<string, string> Losses = new Dictionary<string, string>
    {
        ["missing"] = "is missing",
        ["empty"] = "is empty",
        ["damaged"] = "is damaged",
    };
}
