/*
 * Drives the quest marker and the talk bubble over an NPC frame by frame, and reads their
 * animation state, text and scale after each call or step.
 */
namespace Vorlund.Client.Tests;

public sealed class NpcBoxTests : IDisposable
{
    readonly KitHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_quest_marker_keeps_its_clip_running_for_the_same_look_and_stops_for_a_look_without_one()
    {
        var marker = _game.Place<NpcQuestBox>();
        marker.ShowQuestBox(1);
        _game.Advance(0.5f);
        // Single also fails the test if no clip or more than one is playing.
        var hop = marker._animation.States.Single(state => state.IsPlaying);
        var time = hop.Time;

        marker.ShowQuestBox(1);
        // No frame passes between the two calls, so an equal time proves that the clip was not
        // restarted.
        Assert.Equal((true, time), (hop.IsPlaying, hop.Time));

        marker.ShowQuestBox(0);
        Assert.Equal((0, false), (marker._state.state, marker._animation.IsPlaying));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void With_no_time_to_show_or_pause_a_bubble_tells_another_line_every_frame(int count)
    {
        var talk = _game.Place<NpcTalkBox>();
        var lines = Enumerable.Range(1, count).Select(line => $"line {line}").ToList();
        talk.SetTalkList(lines);
        talk.SetTalkTimer(0, 0);
        talk.ShowTalk();

        var told = new List<string> { talk.UIText!.Content };
        for (var frame = 0; frame < 40; frame++)
        {
            _game.Step();
            told.Add(talk.UIText.Content);
        }

        // Neighbouring samples must differ, so two lines have to alternate strictly, while three
        // leave the order open.
        Assert.All(told.Zip(told.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(lines, told.Distinct().Order());
    }

    [Theory]
    [InlineData(new[] { "only" }, 0.1f, 1)]
    [InlineData(new[] { "first", "second" }, 0.1f, 1)]
    [InlineData(new[] { "first", "second" }, 2f, 0)]
    public void A_bubble_hides_only_when_its_pause_outlasts_the_closing_sweep(string[] lines, float pause, float least)
    {
        var talk = _game.Place<NpcTalkBox>();
        talk.SetTalkList([.. lines]);
        talk.SetTalkTimer(1, pause);
        talk.ShowTalk();

        var scales = new List<float>();
        // The scale is sampled before each step, so the first value is the one right after
        // ShowTalk. A least value of 1 therefore also rules out a bubble that grows from nothing.
        for (var frame = 0; frame < 300; frame++, _game.Step())
            scales.Add(talk.Transform.LocalScale.X);

        Assert.Equal(least, scales.Min());
    }
}
