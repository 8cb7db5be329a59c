/*
 * Plays lines of a cut scene through an IntroMessageBox built by hand, and checks the timing of a
 * line's wipe and the effect of clicks. The constructor assembles the box with its text and
 * gradient; a test then gives it lines with SetMessageList, starts it with StartMessage and moves
 * the host's clock with Advance. The wipe is read from the gradient's offset and the words from
 * the text.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class CutSceneTests : IDisposable
{
    const float WipeSeconds = 1;
    const string Beacon = "For a thousand years the beacon of Vorlund kept the dark from our valley.";
    const string Night = "Then came a night when something vast drew breath... and blew it out.";

    readonly KitHost game = new();
    readonly Text words;
    readonly VorGradient wipe;
    readonly IntroMessageBox box;

    public CutSceneTests()
    {
        var panel = RectTransform.Create("Box", game.Canvas);
        panel.SizeDelta = new(400, 200);
        panel.SceneObject.SetActive(false);
        panel.AddComponent<Image>();
        panel.AddComponent<VorButton>();
        words = RectTransform.Create("Words", panel).AddComponent<Text>();
        // The box takes this as a pattern for speaker and line, so a line without a speaker still
        // begins with a colon.
        words.Content = "{0}: {1}";
        wipe = words.AddComponent<VorGradient>();
        box = panel.AddComponent<IntroMessageBox>();
        (box._text, box._viewTimer) = (words, WipeSeconds);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_line_waits_its_delay_wipes_in_and_wipes_out_within_its_duration_and_then_the_next_follows()
    {
        box.SetMessageList([Line("intro_speaker", "intro_line_1", delay: 2, duration: 6), Line("", "intro_line_2")]);
        box.StartMessage();

        // Offsets run from 1, hidden, to -1, shown: half a wipe in, a frame or two either way, is near 0.
        var seen = new List<float>();
        // These add up to 1.5, 2.5, 3.5 and 7.5 s: before the 2 s delay ends, halfway through the
        // wipe in, fully shown, and halfway through the wipe out that ends at 2 + 6 = 8 s.
        foreach (var seconds in new[] { 1.5f, 1, 1, 4 })
        {
            game.Advance(seconds);
            seen.Add(wipe.Offset);
        }

        Assert.Equal([1, 0, -1, 0], seen.Select(offset => MathF.Round(offset * 2) / 2));
        Assert.Equal("Hoot the Scholar: " + Beacon, words.Content);
        game.Advance(0.6f);
        Assert.Equal(": " + Night, words.Content);
    }

    [Fact]
    public void A_narrated_line_shows_no_missing_key_text_and_clicks_move_on_until_the_box_closes_once()
    {
        var closed = 0;
        box.OnClose(() => closed++);
        box.SetMessageList([Line("", "intro_line_1"), Line("", "intro_line_2")]);
        box.StartMessage();
        game.Advance(0.5f);
        Assert.Equal(": " + Beacon, words.Content);

        game.UI.Click("Box");
        game.Advance(0.5f);
        Assert.Equal((": " + Night, 0), (words.Content, closed));

        game.UI.Click("Box");
        game.Advance(0.5f);
        Assert.Equal((false, 1), (box.IsShown, closed));
    }

    /// <summary>
    /// The default of 30 s keeps a line from ending by itself, so in the click test only the clicks
    /// move on.
    /// </summary>
    static IntroDirectorTalkData Line(string speaker, string text, float delay = 0, float duration = 30) =>
        new()
        {
            talk_name_key = speaker,
            talk_text_key = text,
            talk_dealy = delay,
            talk_duration = duration,
        };
}
