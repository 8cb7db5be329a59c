using Vorlund.Client;
using Vorlund.Engine;

namespace Vorlund;

/// <summary>Why the game will not start, in the language of the player, with the words of the window that says it.</summary>
internal static class RefusalWords
{
    // The game's first texts, which it reads before all others.
    const string BootTexts = "LanguageBoot";
    const string QuitKey = "refusal_quit";
    const string Quit = "Quit";

    /// <summary>The refusal and the label of the button that ends the game, for the window of a running host.</summary>
    public static (string Sentence, string Quit) Of(Reason refusal) =>
        ReadTables()
            ? (refusal.InPlayersLanguage(), Lang.TransToVoid(QuitKey) is { Length: > 0 } quit ? quit : Quit)
            : (refusal.English, Quit);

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
}
