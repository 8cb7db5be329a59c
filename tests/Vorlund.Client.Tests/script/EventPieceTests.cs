/*
 * Checks the timing and the end state of animated event pieces: movers that travel to a
 * destination, numbered clip events, and clip players whose start a script controls. Callbacks
 * made by Note record a name and the time since the test began, and the tests advance the host's
 * clock and then compare that record with the piece's position or playing state. Times are
 * compared with a tolerance of a few frames, because a piece can act only when a frame runs.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class EventPieceTests : IDisposable
{
    // The pieces act in the first frame at or past their moment, and the clock is read a frame on.
    const double Frames = 2.5 / 60;
    static readonly Vector2 Destination = new(30, -40);

    readonly TestHost host = new();
    readonly List<(string What, double At)> heard = [];
    readonly TimeSpan startedAt;

    /// <summary>
    /// The host may already have run for a while, so times are measured from here.
    /// </summary>
    public EventPieceTests() => startedAt = host.Elapsed;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Asking for the stop leaves the first moment of a hop at 0.32 and puts the second off by half
    /// a second, from 0.40 to 0.90.
    /// </summary>
    [Theory]
    [InlineData("hop", 0.32, 0.40)]
    [InlineData("hop and stop", 0.32, 0.90)]
    [InlineData("short jump", 0.12, 0.48)]
    [InlineData("long jump", 1.07, 1.48)]
    public void A_move_calls_back_at_its_moments_and_ends_on_its_destination(string move, double first, double second)
    {
        var rect = RectTransform.Create("Piece");
        rect.AnchoredPosition = new(-10, 5);
        if (move.StartsWith("hop"))
            rect.SceneObject.AddComponent<PopupLayerEventDiceBoard_PlayerMovement>()
                .playerMove(Destination.X, Destination.Y, move.EndsWith("stop"), Note("over"), Note("landed"));
        else
            rect.SceneObject.AddComponent<PopupLayerEventMimicCatch_MimicMove>()
                .Move(move == "short jump" ? 0 : 1, Destination.X, Destination.Y, Note("off"), Note("down"));

        // Two seconds outlast the latest moment in the table, 1.48.
        host.Advance(2);

        Assert.Equal(2, heard.Count);
        Assert.Equal(first, heard[0].At, Frames);
        Assert.Equal(second, heard[1].At, Frames);
        Assert.Equal(Destination, rect.AnchoredPosition);
    }

    [Fact]
    public void A_card_move_replaced_or_stopped_stays_where_it_is_and_drops_its_callback()
    {
        var rect = RectTransform.Create("Card");
        var card = rect.SceneObject.AddComponent<PopupLayerEventHeroCardMatch_CardMove>();

        // A duration of 0 places the card and calls back within the call, before a frame has run.
        card.Move(Destination, 0, Note("at once"));
        Assert.Equal(["at once"], heard.Select(entry => entry.What));

        card.Move(Vector2.Zero, 1, Note("first"));
        host.Advance(0.5f);
        var halfway = rect.AnchoredPosition;
        Assert.InRange(halfway.X, 10, 20);
        card.Move(new(100, 0), 1, Note("second"));
        host.StepFrames(1);
        // The new move starts from where the card is, not from an end of the old one. From about
        // 15 to 100 in one second is roughly 1.4 a frame, within the allowed 2.
        Assert.InRange(rect.AnchoredPosition.X, halfway.X, halfway.X + 2);
        card.Stop();
        var stopped = rect.AnchoredPosition;

        host.Advance(2);
        Assert.Equal(stopped, rect.AnchoredPosition);
        Assert.Equal(["at once"], heard.Select(entry => entry.What));
    }

    [Fact]
    public void Movers_outside_the_ui_do_nothing()
    {
        // A plain object has no RectTransform to move. Even the card move of duration 0, which
        // calls back at once inside the UI, stays silent here.
        var holder = new SceneObject("Plain");
        holder.AddComponent<PopupLayerEventDiceBoard_PlayerMovement>().playerMove(1, 1, false, Note("a"), Note("b"));
        holder.AddComponent<PopupLayerEventMimicCatch_MimicMove>().Move(0, 1, 1, Note("c"), Note("d"));
        holder.AddComponent<PopupLayerEventHeroCardMatch_CardMove>().Move(Vector2.One, 0, Note("e"));

        host.Advance(2);

        Assert.Empty(heard);
    }

    [Fact]
    public void Numbered_clip_events_reach_only_the_callbacks_that_were_set()
    {
        var effect = new SceneObject("Effect").AddComponent<PopupLayerEventDiceBoard_Ani>();

        effect.SetEventCallback(3, Note("third"));
        // Setting number 3 makes four slots, 0 to 3. Here 1 is a slot without a callback, 9 lies
        // past the end and -1 before the start, and these three are ignored.
        foreach (var index in new[] { 1, 3, 9, -1 })
            effect.Event_callback(index);

        Assert.Equal(4, effect.GetCallbackCount());
        Assert.Equal(["third"], heard.Select(entry => entry.What));
    }

    [Fact]
    public void A_later_delayed_play_replaces_the_pending_one_and_a_stop_cancels_neither()
    {
        var star = new SceneObject("Star");
        var player = star.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("StarOpen", 2);
        player.AddClip(clip);
        var opener = star.AddComponent<PopupLayerGuildWarResultStarAni>();
        opener.clip_open = clip;

        // This play is due at 0.5, and the one asked for at 0.3 moves the start to 0.8. At 0.7 the
        // clip still stands at speed 0, so the first was dropped; at 0.9 it runs, so Stop did not
        // cancel the second.
        opener.PlayOpen(0.5f);
        host.Advance(0.3f);
        opener.PlayOpen(0.5f);
        opener.Stop();
        host.Advance(0.4f);
        Assert.Equal(0, player[clip.Name]!.Speed);

        host.Advance(0.2f);
        Assert.Equal((1f, true), (player[clip.Name]!.Speed, player[clip.Name]!.IsPlaying));
    }

    [Theory]
    [InlineData(typeof(PopupLayerEventBingo_BingoBoxAni))]
    [InlineData(typeof(PopupLayerEventDiceBoard_Ani))]
    [InlineData(typeof(PopupLayerGuildWarResultStarAni))]
    public void A_clip_player_placed_from_a_template_plays_nothing_before_its_script_asks(Type piece)
    {
        var template = SceneObject.CreateDetached("Piece");
        var player = template.AddComponent<ClipPlayer>();
        (player.Clip, player.PlayOnEnable) = (new AnimationClip("Open", 2), true);
        template.AddComponent(piece);

        var placed = template.Clone();
        host.StepFrames(1);

        Assert.False(placed.GetComponent<ClipPlayer>()!.IsPlaying);
    }

    /// <summary>
    /// The time is read when the callback runs, not when it is made.
    /// </summary>
    Action Note(string what) => () => heard.Add((what, (host.Elapsed - startedAt).TotalSeconds));
}
