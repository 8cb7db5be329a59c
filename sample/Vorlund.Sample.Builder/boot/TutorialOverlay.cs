/*
 * Builds the tutorial's canvas and hands its parts to the TutorialMgr that sits on the canvas
 * root. Build adds the parts from back to front, so the order of its calls is the drawing order.
 * The four Add methods each fill one group, which starts hidden, and store its rects, images and
 * texts in the manager's fields. The clips find their targets by path from the root, so the names
 * in those paths and the names given to the widgets have to change together.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Lays out the masks, message boxes and hand of <see cref="TutorialMgr"/>, from back to front. What the manager
/// places by screen position is anchored to the lower left corner.
/// </summary>
internal sealed class TutorialOverlay(ContentBuilder content, SceneObject scene)
{
    const int SortingOrder = 30000;
    const float SlideSeconds = 0.25f;
    const float FrameMargin = 22;
    const float SlotSize = 190;
    const float SpeakerShown = 80;
    /// <summary>
    /// Both heights are AnchoredPosition.Y values of the speaker's box. The box is 380 high, so at
    /// -700 its whole height lies below the bottom edge.
    /// </summary>
    const float SpeakerHidden = -700;
    const float SkipTop = Screens.TopBar - 28;
    const float SkipRight = Theme.Margin / 2f;

    /// <summary>
    /// The canvas and its manager come into being with the overlay itself; Build only fills them.
    /// </summary>
    readonly Widget root = Widget.Canvas(content, scene, nameof(TutorialMgr), SortingOrder).With<TutorialMgr>();

    TutorialMgr Tutorial => root.Get<TutorialMgr>();

    public void Build()
    {
        root.Sheet("Blocker", Color.Clear);
        // Added before the groups, so whatever they show is drawn over it.
        Tutorial.MessageButton = root.Child("MessageButton").TouchArea().Get<VorButton>();
        AddMask(root.Child("Mask").Hidden());
        AddDrag(root.Child("Drag").Hidden());
        AddMessage(root.Child("Message").Hidden());
        AddSpeaker(root.Child("Speaker").Hidden());
        // In the corner between the bar of currencies and the buttons down the right side, beside the banner that
        // names the screen: there it covers nothing that a step may be about.
        Tutorial.SkipButton = root.SkipButton("Skip", TextStyle.Body.Light)
            .Size(170, 84)
            .TopRight(SkipRight, SkipTop)
            .Get<ButtonBase>();
        Tutorial.SkipEditor = root.SkipButton("SkipAll").Hidden().Get<ButtonBase>();
        // The player sits on the root, which is why the clip paths start at "Speaker" and "Mask".
        root.With<ClipPlayer>(player => player.Clips = [.. Clips()]);
    }

    static IEnumerable<AnimationClip> Clips()
    {
        // The arrow dips from 50 to 36 and comes back within 1.6 seconds. It starts and ends at
        // the height that AddSpeaker gives it, so the loop has no jump.
        yield return new AnimationClip(TutorialMgr.SpeakerIdleClip, 1.6f) { Loop = true }.Animate<RectTransform>(
            "Speaker/Box/Next",
            "AnchoredPosition.Y",
            AnimationCurve.Straight((0, 50), (0.8f, 36), (1.6f, 50))
        );
        yield return Slide(TutorialMgr.SpeakerEntersClip, SpeakerHidden, SpeakerShown);
        yield return Slide(TutorialMgr.SpeakerLeavesClip, SpeakerShown, SpeakerHidden);
        // The frame flashes twice, at 0.2 and 0.6 seconds, and ends with alpha 0, so it is
        // invisible once the clip is over.
        yield return new AnimationClip(TutorialMgr.HighlightClip, 0.8f).Animate<Image>(
            "Mask/Highlight/Frame",
            "Color.A",
            AnimationCurve.Straight((0, 0), (0.2f, 1), (0.4f, 0), (0.6f, 1), (0.8f, 0))
        );

        // Entering and leaving are the same slide with the ends swapped. The shown end equals the
        // offset at which AddSpeaker places the box.
        static AnimationClip Slide(string name, float from, float to) =>
            new AnimationClip(name, SlideSeconds).Animate<RectTransform>(
                "Speaker/Box",
                "AnchoredPosition.Y",
                AnimationCurve.EaseInOut(0, from, SlideSeconds, to)
            );
    }

    void AddMask(Widget group)
    {
        // The hole is made before the blackout because the blackout is handed its rect. It is an
        // invisible touch area, and its button becomes MaskButton.
        var hole = Marker(group, "Hole").TouchArea();
        (Tutorial.MaskRect, Tutorial.MaskButton, Tutorial.MaskBack) = (
            group.Rect,
            hole.Get<VorButton>(),
            Blackout(group, hole)
        );
        Tutorial.MaskLine = Frame(group, "Line", FrameMargin).Image;
        // Twice the margin sets this frame outside the line: around a 190 slot the line spans 234
        // and the highlight 278.
        Tutorial.MaskHighlight = Frame(group, "Highlight", 2 * FrameMargin).Rect;
        Tutorial.MaskArrow = FromCorner(group.Picture("Arrow", OverlaySprites.Arrow)).Rect;
    }

    void AddDrag(Widget group)
    {
        // Half of the manager's DragFrameMargin is taken off the usual margin on every side; a
        // value of 20 there would leave 12 here.
        const float margin = FrameMargin - TutorialMgr.DragFrameMargin / 2;
        var (from, to) = (Marker(group, "From"), Marker(group, "To"));
        (Tutorial.DragRect, Tutorial.DragBlack) = (group.Rect, Blackout(group, from, to));
        (Tutorial.DragStartMask, Tutorial.DragEndedMask) = (from.Image, to.Image);
        (Tutorial.DragStartLine, Tutorial.DragEndedLine) = (
            Frame(group, "FromLine", margin).Image,
            Frame(group, "ToLine", margin).Image
        );

        var arrow = Marker(group, "Arrow");
        // The quarter turn is on the child picture, while DragArrow is the marker around it.
        // Turning the marker therefore leaves the head's own turn in place.
        arrow.Picture("Head", OverlaySprites.Arrow).Rect.LocalEulerAngles = new(0, 0, 90);
        Tutorial.DragArrow = arrow.Rect;

        var fingertip = new Vector2(0.38f, 0.85f);
        Tutorial.DragHand = FromCorner(group.Picture("Hand", OverlaySprites.HandUp)).Image;
        // The pivot lies 38% across and 85% up the picture, so placing the hand puts its
        // fingertip, not its middle, on the point.
        Tutorial.DragHand.RectTransform.Pivot = fingertip;
    }

    void AddMessage(Widget group)
    {
        // Narrow enough to stand between the buttons down both sides of the lobby.
        var box = group.Panel("Box").Size(680, 260).Bottom(0);
        // With the pivot in the middle, the box's position stands for its centre.
        box.Rect.Pivot = new(0.5f);
        (Tutorial.MessageRect, Tutorial.MessageBack, Tutorial.MessageBoxRect) = (group.Rect, Blackout(group), box.Rect);
        Tutorial.MessageBoxText = box.Label("Text", "", TextStyle.Heading).Fill(50, 50, 30, 34).Text;
    }

    void AddSpeaker(Widget group)
    {
        var box = group.Child("Box").Size(1000, 380).Bottom(SpeakerShown);
        (Tutorial.Message2Rect, Tutorial.Message2Back, Tutorial.Message2BoxRect) = (
            group.Rect,
            Blackout(group),
            box.Rect
        );
        // The picture is added before the panel, so the panel is drawn over it where they overlap.
        Tutorial.Message2BoxNpc = box.Picture("Picture", OverlaySprites.Guide).BottomLeft(50, 350).Image;
        box.Panel("Panel");
        Tutorial.Message2BoxTitle = box.Label(
                "Name",
                "",
                TextStyle.Heading with
                {
                    Color = Theme.Red,
                },
                TextAnchor.MiddleLeft
            )
            .TopBand(64, 44, 64)
            .Text;
        Tutorial.Message2BoxText = box.Label("Text", "", TextStyle.Heading, TextAnchor.UpperLeft)
            .Fill(64, 110, 116, 50)
            .Text;
        Tutorial.Message2BoxNext = box.Icon("Next", OverlaySprites.Arrow, 52).BottomRight(52, 50).Object;
    }

    static Widget Frame(Widget group, string name, float margin)
    {
        var marker = Marker(group, name);
        // A negative inset pushes the frame out past the marker. With a margin of 22 the 190 slot
        // gets a frame 234 wide, and it follows when the marker is resized.
        marker.Panel("Frame", OverlaySprites.Frame).Fill(-margin);
        return marker;
    }

    /// <summary>
    /// An icon without a sprite, tinted clear, shows nothing but still has the rect and the image
    /// that the manager's fields need.
    /// </summary>
    static Widget Marker(Widget group, string name) => FromCorner(group.Icon(name, null, SlotSize).Tint(Color.Clear));

    static Widget FromCorner(Widget part)
    {
        // Equal anchors also keep the part's size independent of its parent's size.
        part.Rect.AnchorMin = part.Rect.AnchorMax = Vector2.Zero;
        return part;
    }

    /// <summary>
    /// Darkens the group except for the rects passed as holes; with none passed, the list is empty.
    /// The sheet is no raycast target, so it takes no touches itself.
    /// </summary>
    static SceneObject Blackout(Widget group, params Widget[] holes)
    {
        var sheet = group
            .Child("Blackout")
            .With<TutorialBlackout>(blackout =>
                (blackout.RaycastTarget, blackout.Holes) = (false, [.. holes.Select(hole => hole.Rect)])
            );
        // The holes exist before the sheet does, so it has to be moved behind them and behind
        // everything else in the group.
        sheet.Rect.SetAsFirstSibling();
        return sheet.Tint(Theme.Shade).Object;
    }
}
