/*
 * Reports login steps, account steps, settings changes and tutorial progress, each as one event
 * whose property map goes to the shared Report.
 */
namespace Vorlund.Client;

// Logging in, settings and the tutorial.
public sealed partial class TGAWrapper
{
    public static void Login(string step) => Report("log_in", new() { { "log_step", step } });

    public static void ZorvikId(string step, string? login_id, IReadOnlyDictionary<string, object?>? extra = null) =>
        Report(
            "overseas_zorvik_register",
            new()
            {
                { "step", step },
                { "login_session_id", Given(login_id) },
                extra,
            }
        );

    /// <summary>
    /// Here the step itself is the event name, whereas ZorvikId sends a fixed event name and
    /// carries the step as a property.
    /// </summary>
    public static void ZorvikIdStep(
        string step,
        string? login_id,
        IReadOnlyDictionary<string, object?>? extra = null
    ) => Report(step, new() { { "login_session_id", Given(login_id) }, extra });

    public static void GameSetting(string panel_name, string step, string? detail = null, string? sub_detail = null)
    {
        // Only performance levels become words: ("game_performence", "2") is sent as middle, while
        // a 2 under another detail stays 2. The match needs this exact spelling, so a caller that
        // spells the detail differently gets the raw number reported.
        var choice = (detail, sub_detail) switch
        {
            ("game_performence", "1") => "high",
            ("game_performence", "2") => "middle",
            ("game_performence", "3") => "low",
            _ => sub_detail,
        };
        Report(
            "setting",
            new()
            {
                { "pannel_name", panel_name },
                { "step", step },
                { "setting_detail", Given(detail) },
                { "sub_setting_detail", Given(choice) },
            }
        );
    }

    public static void TutorialGuide(int guide_id, int guide_num, string step) =>
        Report(
            "guide",
            new()
            {
                { "guide_id", guide_id },
                { "guide_num", guide_num },
                { "step", step },
            }
        );
}
