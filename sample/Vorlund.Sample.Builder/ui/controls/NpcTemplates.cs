/*
 * Builds the quest sign and the speech bubble that go with a character, together with the clips
 * that move them. AddTo registers the three clips and then the two templates, which fetch the
 * clips by name. The clips find what they move by child name, so "Marker" in Quest and "Bubble" in
 * Talk must keep their names. In both templates a child is animated and not the root, which leaves
 * the root's own position and scale alone.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The templates "NpcQuestBox" and "NpcTalkBox", with their motions.</summary>
internal sealed class NpcTemplates : IContentSet
{
    const string Hop = "NpcQuestHop";
    const string Open = "NpcTalkShow";
    const string Close = "NpcTalkEnd";
    const float SweepSeconds = 0.3f;

    public void AddTo(ContentBuilder content)
    {
        // The marker rises to 24 at half time and is back at 0 at the end, so the loop has no
        // jump. It lands and leaves at a slope of 110, which makes a sharp bounce at the bottom
        // and a soft turn at the top.
        content.AddAsset(
            Hop,
            () =>
                new AnimationClip(Hop, 0.9f) { Loop = true }.Animate<RectTransform>(
                    "Marker",
                    "AnchoredPosition.Y",
                    new(new(0, 0, 0, 110), new(0.45f, 24, 0, 0), new(0.9f, 0, -110, 0))
                )
        );
        // Opening overshoots to 1.08 at 0.2 seconds and settles at full size at 0.3, when closing
        // would have reached zero.
        content.AddAsset(Open, () => Scaling(Open, (0, 0.4f), (0.2f, 1.08f), (SweepSeconds, 1)));
        content.AddAsset(Close, () => Scaling(Close, (0, 1), (SweepSeconds, 0)));
        content.AddTemplate("NpcQuestBox", root => Quest(Widget.Root(content, root)));
        content.AddTemplate("NpcTalkBox", root => Talk(Widget.Root(content, root)));
    }

    /// <summary>
    /// Both axes follow the same points, so the bubble keeps its proportions.
    /// </summary>
    static AnimationClip Scaling(string name, params (float Time, float Value)[] points) =>
        new AnimationClip(name, SweepSeconds)
            .Animate<RectTransform>("Bubble", "LocalScale.X", AnimationCurve.Straight(points))
            .Animate<RectTransform>("Bubble", "LocalScale.Y", AnimationCurve.Straight(points));

    static void Quest(Widget quest)
    {
        var sign = quest.Size(120, 140).Child("Marker").Size(112, 112).Icon("Sign", "icon_quest", 112);
        var waiting = Color.Gray.Lighter(0.3f);
        quest.Clickable<NpcQuestBox>(box =>
        {
            // Actions 0 and 2 tint the sign grey and 1 and 3 white, and action 2 also changes it
            // to the question mark.
            box._state = quest.States(
                [sign],
                () => sign.Tint(waiting),
                () => sign.Tint(Color.White),
                () => sign.Showing("icon_question").Tint(waiting),
                () => sign.Tint(Color.White)
            );
            box._animation = quest.With<ClipPlayer>().Get<ClipPlayer>();
            // Both fields take the same clip, so a quest to receive and one to complete hop alike.
            box._clipReceiveEnable = box._clipCompleteEnable = quest.Content.Get<AnimationClip>(Hop);
        });
    }

    /// <summary>State 0 is speech and state 1 a quieter thought. The tail's tip is the template's pivot.</summary>
    static void Talk(Widget talk)
    {
        var bubble = talk.Size(460, 170).Pin(0.5f, 0, 0, 0).Child("Bubble").Size(460, 170).Bottom(0);
        // The plate leaves 24 free at the bottom for the tail. The tail runs from -1 to 35, so it
        // overlaps the plate by 11 and no gap shows between them.
        var plate = bubble.Panel("Plate", Surfaces.Bubble).Fill(0, 0, 0, 24);
        bubble.Panel("Tail", Surfaces.BubbleTail).Size(48, 36).Bottom(-1);
        var (speech, thought) = (Line("Text", TextStyle.Small), Line("Text2", TextStyle.Caption));
        talk.With<ClipPlayer>(player =>
            player.Clips.AddRange(talk.Content.Get<AnimationClip>(Open), talk.Content.Get<AnimationClip>(Close))
        );
        // The view timer takes its value from the constant that sets the length of both clips, so
        // the two stay in step.
        talk.With<NpcTalkBox>(box =>
        {
            (box._text, box._text2, box._viewTimer) = (speech.Text, thought.Text, SweepSeconds);
            box._state = talk.StatesShowing([speech], [thought]);
        });

        Widget Line(string name, TextStyle style) =>
            plate.Label(name, "", style).Fill(24, 24, 12, 20).With<VorGradient>();
    }
}
