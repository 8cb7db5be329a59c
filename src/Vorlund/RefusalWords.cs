using System.Text.RegularExpressions;
using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>
/// Why the game will not start, in the language of the player, with the words of the window that says it. Like the
/// local server's sentences, the refusals of the data folder are known by their form.
/// </summary>
internal static partial class RefusalWords
{
    // The game's first texts, which it reads before all others.
    const string BootTexts = "LanguageBoot";
    const string QuitKey = "refusal_quit";
    const string Quit = "Quit";

    static readonly SentenceForms DataFolder = new([
        (DataFolderIsFile(), "refusal_data_folder_is_file"),
        (FileInTheWay(), "refusal_data_folder_file_in_the_way"),
        (DataFolderReadOnly(), "refusal_data_folder_read_only"),
        (UnderReadOnly(), "refusal_data_folder_under_read_only"),
        (NotPermitted(), "refusal_data_folder_not_permitted"),
        (DiskFull(), "refusal_data_folder_disk_full"),
        (Unwritable(), "refusal_data_folder_unwritable"),
    ]);

    /// <summary>The refusal and the label of the button that ends the game, for the window of a running host.</summary>
    public static (string Sentence, string Quit) Of(string sentence) =>
        ReadTables()
            ? (InPlayersLanguage(sentence), Lang.TransToVoid(QuitKey) is { Length: > 0 } quit ? quit : Quit)
            : (sentence, Quit);

    /// <summary>Once the tables are read: a sentence of a known form in the player's language, any other as it is.</summary>
    public static string InPlayersLanguage(string sentence) =>
        DataFolder.InPlayersLanguage(sentence) ?? LocalServerWords.InPlayersLanguage(sentence);

    /// <summary>
    /// Takes the language that the host's preferences hold, or else the system's, and reads the texts of that
    /// language from the packaged content.
    /// </summary>
    static bool ReadTables()
    {
        // Content that is missing or not as it was packed may hold no tables, or damaged ones: the window then speaks
        // English, which needs none.
        if (PackedFiles.Damage(Folders.Content) is not null)
            return false;
        Lang.LoadLanguage();
        try
        {
            var texts = File.ReadAllText(Path.Combine(Folders.Content, "csv", BootTexts + ".csv"));
            return DataMgr.Instance.ParseProcess(BootTexts, texts);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: it is a file, where a folder is wanted\.$")]
    private static partial Regex DataFolderIsFile();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: (.+) is a file, where a folder is wanted\.$")]
    private static partial Regex FileInTheWay();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: it is read-only\.$")]
    private static partial Regex DataFolderReadOnly();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: (.+) is read-only\.$")]
    private static partial Regex UnderReadOnly();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: this user may not write there\.$")]
    private static partial Regex NotPermitted();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: the disk is full\.$")]
    private static partial Regex DiskFull();

    [GeneratedRegex(@"^The data folder (.+) cannot be written to: the system cannot write there\.$")]
    private static partial Regex Unwritable();
}
