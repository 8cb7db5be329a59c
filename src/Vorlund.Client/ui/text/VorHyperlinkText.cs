/*
 * Colours the glyphs of a text's links, lays images under them as underlines, and answers presses
 * on them. ModifyMesh parses the links, paints their vertices and starts a routine that places the
 * underlines a frame later. A press selects a link, dragging off and back on toggles its pressed
 * state, and a release while it is still pressed records the address and opens it. A change of
 * pressed state dirties the mesh and so leads back to ModifyMesh, which then keeps the parsed
 * links, because the pressed flag lives on those objects.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Tints and underlines the links of a text, and opens the one that is tapped.</summary>
public sealed class VorHyperlinkText
    : MeshEffect,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    const float PressedFactor = 0.8f;
    const float UnderlineThickness = 2;
    const int VerticesPerGlyph = 4;

    public static readonly Color normalColor = new Color32(255, 164, 83);
    public static readonly Color usedColor = new Color32(119, 139, 181);

    /// <summary>The addresses opened in this run.</summary>
    static readonly HashSet<string> LinkUsedData = [];

    /// <summary>
    /// Doubles as a pool: an inactive image is free for GetUnderline to hand out again.
    /// </summary>
    readonly List<Image> underlines = [];
    List<hyperLinkData> hyperLinks = [];
    /// <summary>
    /// Holds for one ModifyMesh only. Parsing again after a press would replace the link objects
    /// and lose the touchDown just set on selectData.
    /// </summary>
    bool ignoreRefreshLinkData;
    /// <summary>
    /// The link on which the latest press began, or null if it began beside every link. A release
    /// does not clear it.
    /// </summary>
    hyperLinkData? selectData;
    Text? _text;
    ScrollRect? scrollRect;

    /// <summary>
    /// The set is shared by all instances, so a link counts as used wherever its address appears,
    /// until the reset empties it.
    /// </summary>
    static VorHyperlinkText() => StaticState.OnReset(LinkUsedData.Clear);

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (_text is null)
            return;
        if (!ignoreRefreshLinkData)
            hyperLinks = [.. HyperlinkMarkup.FindHyperlinks(_text.Content)];
        ignoreRefreshLinkData = false;
        foreach (var link in hyperLinks)
        {
            foreach (ref var vertex in mesh.Vertices[GetHyperlinkVertexRange(mesh, link)])
                vertex.Color = GetColor(link);
        }
        DrawUnderlines();
    }

    public void DrawUnderlines()
    {
        if (_text is not null && SceneObject.ActiveInHierarchy)
            StartRoutine(UnderlineNextFrame(_text));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        PassEventToParent(eventData, PointerEventKind.PointerDown);
        selectData = GetTouchHyperLink(eventData);
        SetPressed(true);
    }

    public void OnBeginDrag(PointerEventData eventData) => PassEventToParent(eventData, PointerEventKind.BeginDrag);

    public void OnDrag(PointerEventData eventData)
    {
        PassEventToParent(eventData, PointerEventKind.Drag);
        // Leaving the link lifts its pressed state and returning restores it, so a release
        // elsewhere opens nothing.
        SetPressed(GetTouchHyperLink(eventData) == selectData);
    }

    public void OnEndDrag(PointerEventData eventData) => PassEventToParent(eventData, PointerEventKind.EndDrag);

    public void OnPointerUp(PointerEventData eventData)
    {
        PassEventToParent(eventData, PointerEventKind.PointerUp);
        if (selectData is not { touchDown: true, link: var address })
            return;
        // Recorded before SetPressed asks for a rebuild, so that the rebuild already paints the
        // link in usedColor.
        LinkUsedData.Add(address);
        PopupMgr.OpenAddress(address);
        SetPressed(false);
    }

    protected override void OnCreate()
    {
        _text = GetComponent<Text>();
        scrollRect = GetComponentInParent<ScrollRect>(includeInactive: true);
    }

    static Color GetColor(hyperLinkData link) =>
        (LinkUsedData.Contains(link.link) ? usedColor : normalColor) * (link.touchDown ? PressedFactor : 1);

    /// <summary>
    /// Scales the font's own line height to the size in use: size 30 with a font of size 24 and
    /// line height 36 gives 45. A font that reports size 0 gives 0 instead of a division by zero.
    /// </summary>
    static int GetTextLineHeight(Text text)
    {
        var size = text.BestFit ? text.Generator.FontSizeUsedForBestFit : text.FontSize;
        return text.Font.FontSize == 0 ? 0 : size * text.Font.LineHeight / text.Font.FontSize;
    }

    /// <summary>Empty for a link that starts or ends on a blank, or that was cut off.</summary>
    Range GetHyperlinkVertexRange(VertexHelper mesh, hyperLinkData link)
    {
        var shown = HyperlinkMarkup.RemoveTags(_text!.Content);
        if (!IsDrawn(link.displayStart) || !IsDrawn(link.displayEnded) || link.displayEnded < link.displayStart)
            return default;
        // Blanks have no quad in the mesh, so only drawn characters are counted. In "ab cd" a link
        // on "cd" has display indexes 3 to 4: two glyphs come before it and four up to its end,
        // which gives vertices 8..16.
        var (start, end) = (VerticesBefore(link.displayStart), VerticesBefore(link.displayEnded + 1));
        return end <= mesh.VertexCount ? start..end : default;

        bool IsDrawn(int index) => index >= 0 && index < shown.Length && !char.IsWhiteSpace(shown[index]);

        // The two halves of a surrogate pair draw one glyph.
        int VerticesBefore(int index) =>
            VerticesPerGlyph * shown.Take(index).Count(unit => !char.IsWhiteSpace(unit) && !char.IsLowSurrogate(unit));
    }

    IEnumerator UnderlineNextFrame(Text text)
    {
        // The images are touched only after the ModifyMesh that asked for them is over. Should
        // several routines be waiting, each hides the underlines of the one before and reuses
        // them.
        yield return null;
        underlines.ForEach(underline => underline.SceneObject.SetActive(false));
        var layout = text.Generate();
        // Origin indexes count the raw text, tags included, as the layout's characters do here. A
        // link that ends beyond the laid-out characters gets no underline.
        foreach (var link in hyperLinks.Where(link => link.originEnded < layout.CharacterCount))
        {
            var characters = Enumerable.Range(link.originStart, link.originEnded - link.originStart + 1);
            // A link that wraps gets one underline per line. The indexes ascend, so First and Last
            // are the ends of its part of that line.
            foreach (var line in characters.GroupBy(layout.LineOf, index => layout.Characters[index]))
                Underline(text, line.First(), line.Last(), GetColor(link));
        }
    }

    void Underline(Text text, TextCharacter first, TextCharacter last, Color color)
    {
        var (image, density) = (GetUnderline(), text.PixelsPerUnit);
        // An underline is masked and greyed as its text is.
        (image.Color, image.Material) = (color, text.Material);
        // A glyph's width is in the layout's pixels, as its place is, so both are turned into units.
        image.RectTransform.SizeDelta = new(
            (last.Position.X + last.Width - first.Position.X) / density,
            UnderlineThickness
        );
        // Position is the glyph's top left corner, so going down by the line height puts the
        // underline at the foot of the line. The zero pivot set in GetUnderline makes this place
        // the image's lower left corner.
        image.RectTransform.LocalPosition = new(
            first.Position.X / density,
            first.Position.Y / density - GetTextLineHeight(text),
            0
        );
    }

    Image GetUnderline()
    {
        if (underlines.Find(underline => !underline.SceneObject.ActiveSelf) is not { } image)
        {
            var rectangle = RectTransform.Create("Underline", Transform);
            rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = Vector2.Zero;
            underlines.Add(image = rectangle.AddComponent<Image>());
        }
        image.SceneObject.SetActive(true);
        return image;
    }

    /// <summary>A character reaches down by its own line's height, so that it never shadows the line below.</summary>
    int GetCharacterIndexAtPosition(Vector2 position)
    {
        if (_text?.Generate() is not { LineCount: > 0 } layout)
            return -1;
        // The layout measures in pixels, while the position comes in the rectangle's units.
        var pixel = position * _text.PixelsPerUnit;
        for (var index = 0; index < layout.CharacterCount; index++)
        {
            var (corner, width) = layout.Characters[index];
            var height = layout.Lines[layout.LineOf(index)].Height;
            // A negative width would make an inverted rectangle. With the corner at 50 and a width
            // of -10, the rectangle runs from 40 to 50.
            if (new Rect(corner.X + Math.Min(width, 0), corner.Y - height, Math.Abs(width), height).Contains(pixel))
                return index;
        }
        return -1;
    }

    hyperLinkData? GetTouchHyperLink(PointerEventData eventData)
    {
        if (
            !RectTransformUtility.ScreenPointToLocalPoint(
                RectTransform,
                eventData.Position,
                eventData.PressCamera,
                out var point
            )
        )
            return null;
        // A miss yields -1, which lies before any link that starts at 0 or later, so Find returns
        // null.
        var index = GetCharacterIndexAtPosition(point);
        return hyperLinks.Find(link => link.originStart <= index && index <= link.originEnded);
    }

    void SetPressed(bool pressed)
    {
        // Drag events repeat, so an unchanged state returns early and spares a rebuild.
        if (selectData is null || selectData.touchDown == pressed)
            return;
        (selectData.touchDown, ignoreRefreshLinkData) = (pressed, true);
        _text?.SetVerticesDirty();
    }

    /// <summary>
    /// This component receives the pointer events itself, so it hands them on to the scroll view
    /// found in OnCreate, which can then still scroll when a drag starts on the text.
    /// </summary>
    void PassEventToParent(PointerEventData eventData, PointerEventKind kind) =>
        EventRouter.Bubble(scrollRect?.SceneObject, kind, eventData);

    /// <summary>One link: its first and last character in the raw text and in the text without tags, and its address.</summary>
    internal sealed record hyperLinkData(
        int originStart,
        int originEnded,
        int displayStart,
        int displayEnded,
        string link
    )
    {
        public bool touchDown { get; set; }
    }
}
