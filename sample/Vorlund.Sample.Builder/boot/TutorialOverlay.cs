using Vorlund.Engine.UI;
using static Vorlund.Sample.Builder.OverlayParts;

namespace Vorlund.Sample.Builder;

/// <summary>Lays out the masks, message boxes and hand of <see cref="TutorialMgr"/>, from back to front.</summary>
internal sealed class TutorialOverlay(OverlayParts parts)
{
    const int SortingOrder = 30000;
    const float SlideSeconds = 0.25f;
    const float FrameMargin = 22;
    const float SlotSize = 190;

    TutorialMgr tutorial = null!;

    public void AddTo(SceneObject scene)
    {
        tutorial = Canvas(scene, nameof(TutorialMgr), SortingOrder).AddComponent<TutorialMgr>();
        Sheet(tutorial, "Blocker", Color.Clear);
        tutorial.MessageButton = TouchArea(Sheet(tutorial, "MessageButton", Color.Clear));
        AddMask();
        AddDrag();
        AddMessage();
        AddSpeaker();
        tutorial.SkipButton = parts.SkipButton(tutorial, "Skip");
        tutorial.SkipEditor = Hidden(parts.SkipButton(tutorial, "SkipAll"));
        tutorial.AddComponent<ClipPlayer>().Clips = [.. Clips()];
    }

    static IEnumerable<AnimationClip> Clips()
    {
        yield return new AnimationClip(TutorialMgr.SpeakerIdleClip, 1.6f) { Loop = true }.Animate<RectTransform>(
            "Speaker/Box/Next",
            "AnchoredPosition.Y",
            AnimationCurve.Straight((0, -105), (0.8f, -120), (1.6f, -105))
        );
        yield return Slide(TutorialMgr.SpeakerEntersClip, -460, 260);
        yield return Slide(TutorialMgr.SpeakerLeavesClip, 260, -460);
        yield return new AnimationClip(TutorialMgr.HighlightClip, 0.8f).Animate<Image>(
            "Mask/Highlight/Frame",
            "Color.A",
            AnimationCurve.Straight((0, 0), (0.2f, 1), (0.4f, 0), (0.6f, 1), (0.8f, 0))
        );

        static AnimationClip Slide(string name, float from, float to) =>
            new AnimationClip(name, SlideSeconds).Animate<RectTransform>(
                "Speaker/Box",
                "AnchoredPosition.Y",
                AnimationCurve.EaseInOut(0, from, SlideSeconds, to)
            );
    }

    void AddMask()
    {
        var group = tutorial.MaskRect = Group("Mask");
        var hole = FromCorner(Sheet(group, "Hole", Color.Clear));
        tutorial.MaskButton = TouchArea(hole);
        tutorial.MaskBack = Blackout(group, hole);
        tutorial.MaskLine = Frame(group, "Line", FrameMargin);
        tutorial.MaskHighlight = Frame(group, "Highlight", 2 * FrameMargin).RectTransform;
        tutorial.MaskArrow = FromCorner(parts.Picture(group, "Arrow", OverlaySprites.Arrow, 0, 0)).RectTransform;
    }

    void AddDrag()
    {
        var group = tutorial.DragRect = Group("Drag");
        (tutorial.DragStartMask, tutorial.DragEndedMask) = (Marker(group, "From"), Marker(group, "To"));
        tutorial.DragBlack = Blackout(group, tutorial.DragStartMask, tutorial.DragEndedMask);

        // The manager makes these 60 larger than their holes.
        (tutorial.DragStartLine, tutorial.DragEndedLine) = (
            Frame(group, "FromLine", FrameMargin - 30),
            Frame(group, "ToLine", FrameMargin - 30)
        );
        tutorial.DragArrow = Marker(group, "Arrow").RectTransform;
        parts.Picture(tutorial.DragArrow, "Head", OverlaySprites.Arrow, 0, 0).Transform.LocalEulerAngles = new(
            0,
            0,
            90
        );
        tutorial.DragHand = FromCorner(parts.Picture(group, "Hand", OverlaySprites.HandUp, 0, 0));
        tutorial.DragHand.RectTransform.Pivot = new(0.38f, 0.85f);
    }

    void AddMessage()
    {
        var group = tutorial.MessageRect = Group("Message");
        tutorial.MessageBack = Blackout(group);
        var box = Box(group, y: 0, height: 220);
        tutorial.MessageBoxRect = box.RectTransform;
        tutorial.MessageBoxText = parts.Label(box, "Text", 0, 0, 880, 170, BodySize);
    }

    void AddSpeaker()
    {
        var group = tutorial.Message2Rect = Group("Speaker");
        tutorial.Message2Back = Blackout(group);
        var box = Box(group, y: 260, height: 340);
        tutorial.Message2BoxRect = box.RectTransform;
        tutorial.Message2BoxNpc = parts.Picture(box, "Picture", OverlaySprites.Guide, -300, 160);
        tutorial.Message2BoxNpc.RectTransform.Pivot = new(0.5f, 0);
        tutorial.Message2BoxTitle = parts.Label(box, "Name", 0, 110, 880, 64, BodySize);
        tutorial.Message2BoxText = parts.Label(box, "Text", 0, -30, 880, 200, BodySize);
        (tutorial.Message2BoxTitle.Color, tutorial.Message2BoxTitle.FontStyle) = (Gold, FontStyle.Bold);
        (tutorial.Message2BoxTitle.Alignment, tutorial.Message2BoxText.Alignment) = (
            TextAnchor.MiddleLeft,
            TextAnchor.UpperLeft
        );
        var next = parts.Picture(box, "Next", OverlaySprites.Arrow, 430, -110);
        next.Transform.LocalScale = new(0.45f);
        tutorial.Message2BoxNext = next.SceneObject;
    }

    RectTransform Group(string name) => Hidden(RectTransform.CreateStretched(name, tutorial.Transform));

    Image Box(RectTransform group, float y, float height)
    {
        var box = parts.Plate(group, "Box", 0, 0, 980, height);
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = new(0.5f, 0);
        (box.RectTransform.AnchoredPosition, box.RaycastTarget) = (new(0, y), false);
        return box;
    }

    Image Frame(RectTransform group, string name, float margin)
    {
        var marker = Marker(group, name);
        var frame = parts.Picture(marker, "Frame", OverlaySprites.Frame, 0, 0);
        frame.Type = ImageType.Sliced;
        frame.Stretch(-margin);
        return marker;
    }

    static Image Marker(RectTransform group, string name)
    {
        var marker = FromCorner(Sheet(group, name, Color.Clear));
        marker.RaycastTarget = false;
        return marker;
    }

    // The manager places these by screen positions, which count from the lower left corner.
    static Image FromCorner(Image image)
    {
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        if (image.Sprite == null)
            image.RectTransform.SizeDelta = new(SlotSize);
        return image;
    }

    static SceneObject Blackout(RectTransform group, params Image[] holes)
    {
        var blackout = RectTransform.CreateStretched("Blackout", group).AddComponent<TutorialBlackout>();
        (blackout.Color, blackout.RaycastTarget, blackout.Holes) = (
            Dimmed,
            false,
            [.. holes.Select(hole => hole.RectTransform)]
        );
        blackout.Transform.SetAsFirstSibling();
        return blackout.SceneObject;
    }
}
