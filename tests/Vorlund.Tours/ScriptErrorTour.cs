/*
 * Plants a fault in each of three Lua scripts through a changed copy of the game's content, then
 * plays that copy with development switched off and sets off the faults one after another. After
 * each click it waits for the error text to reach the error file and then brings the lobby back
 * for the next fault. Standard error is captured throughout, so that the end can check what the
 * console said about the file.
 */
namespace Vorlund.Tours;

/// <summary>A game maker's script that fails at play leaves its error in a file that the console names, also for a player's game.</summary>
public sealed class ScriptErrorTour
{
    /// <summary>
    /// The script names double as popup names for IsShown and WaitForHidden, and each error text
    /// must match the fault planted below.
    /// </summary>
    static readonly (string Script, string Button, string Error)[] Faults =
    [
        ("PopupMail", "LayerMain/Mail", "attempt to call a nil value (global 'openLetters')"),
        ("PopupBag", "LayerMain/Bag", "NoSuchShelf"),
        ("PopupSettings", "LayerMain/Settings", "attempt to index a nil value (local 'volumes')"),
    ];

    [Fact]
    public void Errors_of_scripts_at_play_are_written_in_the_error_file_that_the_console_names_without_the_developers_log()
    {
        using var content = new ChangedContent();
        content.Replace(
            "lua/PopupMail.lua",
            "    this:BaseShow(true)\n    ask()",
            "    openLetters()\n    this:BaseShow(true)\n    ask()"
        );
        content.Replace(
            "lua/PopupBag.lua",
            "    this:BaseShow(true)\n    showKind(ALL)",
            "    Native.NoSuchShelf.Instance:Open()\n    this:BaseShow(true)\n    showKind(ALL)"
        );
        // This fault opens LuaDraw instead of standing ahead of BaseShow(true) as the other two
        // do, so the loop below has to cope with a popup that is shown and one that is not.
        content.Replace(
            "lua/PopupSettings.lua",
            "function LuaDraw()\n",
            "function LuaDraw()\n    local volumes = nil\n    volumes.music = 1\n"
        );
        var console = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so it is swapped before the game starts and
        // put back in the finally block even when an assertion fails.
        Console.SetError(TextWriter.Synchronized(console));
        try
        {
            using var tour = new Tour(inWindow: true, development: false, contentFolder: content.Build());
            foreach (var (_, _, error) in Faults)
                tour.Log.Expect(error);
            tour.UI.Click("Skip");
            tour.UI.Aim("LayerMain/Fight");
            var errors = ErrorLogFile.PathIn(Folders.Data);
            Assert.False(File.Exists(errors), "The error file was made before any error.");

            foreach (var (script, button, error) in Faults)
            {
                tour.UI.Click(button);
                tour.UI.WaitUntil(
                    () => File.Exists(errors) && File.ReadAllText(errors).Contains(error),
                    () =>
                        $"The error of {script} is not in {errors}, which holds: {(File.Exists(errors) ? File.ReadAllText(errors) : "nothing")}"
                );
                Assert.Contains(script, File.ReadAllText(errors));
                // A show that failed before the popup came leaves the lobby as it was.
                if (tour.UI.IsShown(script))
                {
                    tour.UI.Key(KeyCode.Escape);
                    tour.UI.WaitForHidden(script);
                }
                tour.UI.Aim("LayerMain/Fight");
            }
            ScreenCapture.Save(Repository.PathOf("artifacts/screens/script-errors.png"));

            // Three faults have happened by now, yet exactly one line may name the file: a notice
            // for each error would make this list longer and fail.
            Assert.Equal(
                [$"The game has met an error: it is written in {errors}."],
                console.ToString().Split('\n').Where(line => line.Contains(ErrorLogFile.FileName))
            );
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
