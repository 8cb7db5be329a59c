using System.Text.RegularExpressions;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Looks over what the last frame drew as a player would: a text that was never translated, a word left in another
/// language, a label cut short or running out of its box or off the screen, two labels on top of each other, a
/// label or a unit's plate that a piece of the screen hides, a picture whose sprite was not found, an item of a
/// list drawn outside its list or off the window, a tip laid against the window's edge, and a button whose words fill
/// it from edge to edge.
/// </summary>
internal static partial class ScreenInspection
{
    /// <summary>How far, in pixels, glyphs may stand out of their box before a player would see it.</summary>
    const float Slack = 3;

    /// <summary>Overlaps smaller than this, in pixels each way, are the accents and tails of glyphs.</summary>
    const float Touch = 3;

    /// <summary>A shade over a chosen card or a glow behind an emblem lets what lies under it be read.</summary>
    const float Opaque = 0.9f;

    /// <summary>
    /// The most of a button's width that its words may take: the tutorial's Korean Skip, at 70%, still keeps room at
    /// its ends.
    /// </summary>
    const float Crammed = 0.72f;

    /// <summary>The sprites of the buttons' faces begin so.</summary>
    const string ButtonFace = "btn_";

    /// <summary>How near, in pixels, a tip placed beside a press may come to the window's edge.</summary>
    const float EdgeRoom = 8;

    /// <summary>The problems of the screen as it stands, one line each.</summary>
    /// <param name="untranslatable">Texts that are the same in every language, such as a guild's name.</param>
    public static List<string> Problems(bool isKorean, IReadOnlyCollection<string> untranslatable)
    {
        var labels = DrawnLabels().ToList();
        var problems = new List<string>();
        foreach (var label in labels)
        {
            var content = label.Text.Content;
            if (content.Contains("Not Found [") || content.StartsWith('@'))
                problems.Add($"{label.Path} is untranslated: \"{content}\"");
            else if (
                isKorean
                && EnglishWord().Match(Tag().Replace(Without(content, untranslatable), "")) is { Success: true } word
            )
                problems.Add($"{label.Path} is English in Korean: \"{content}\" ({word.Value})");
            if (isKorean && ParticleChoice().Match(content) is { Success: true } choice)
                problems.Add($"{label.Path} leaves its particle to the reader: \"{content}\" ({choice.Value})");
            if (label.Generator.CharacterCountVisible < content.Length)
                problems.Add($"{label.Path} is cut short: \"{content}\"");
            else if (!Contains(label.Box, label.Glyphs, Slack))
                problems.Add($"{label.Path} runs out of its box: \"{content}\"");
            if (!Contains(new Rect(Vector2.Zero, Screen.Size), label.Glyphs, 1))
                problems.Add($"{label.Path} runs off the screen: \"{content}\"");
        }
        for (var i = 0; i < labels.Count; i++)
        for (var j = i + 1; j < labels.Count; j++)
            if (!(labels[i].IsFloating && labels[j].IsFloating) && Overlap(labels[i], labels[j]))
                problems.Add(
                    $"{labels[i].Path} and {labels[j].Path} overlap: \"{labels[i].Text.Content}\", \"{labels[j].Text.Content}\""
                );
        problems.AddRange(
            UIQuery.Drawn.OfType<Image>().Where(LacksItsSprite).Select(image => $"{PathOf(image)} has no sprite")
        );
        problems.AddRange(
            Covered([
                .. labels
                    .Where(label => label.Text.Color.A * label.Text.Tint.A >= Opaque)
                    .Select(label => new Piece(
                        label.Text,
                        label.Glyphs,
                        $"{label.Path} lies under",
                        $": \"{label.Text.Content}\""
                    )),
                .. UnitPlates()
                    .Select(plate => new Piece(plate, PlaceOf(plate), $"The plate {PathOf(plate)} lies under", "")),
            ])
        );
        problems.AddRange(Crowding());
        problems.AddRange(CrammedButtons(labels));
        problems.AddRange(Spills());
        problems.AddRange(
            UIQuery
                .Drawn.OfType<Image>()
                .Where(image => image.SceneObject.Name == "Mini")
                .Select(tip => AgainstTheEdge(tip.RectTransform))
                .OfType<string>()
        );
        return problems;
    }

    /// <summary>
    /// A tip that the game places beside a press, and which a press near a corner laid against the window's edge,
    /// where the screens' own panels keep some room.
    /// </summary>
    public static string? AgainstTheEdge(RectTransform tip)
    {
        var (place, room) = (RectTransformUtility.ScreenRect(tip), new Vector2(EdgeRoom));
        return Contains(new Rect(room, Screen.Size - 2 * room), place, 0)
            ? null
            : $"{tip.Path} from ({place.XMin:0}, {place.YMin:0}) to ({place.XMax:0}, {place.YMax:0}) lies against the edge of the {Screen.Size.X}×{Screen.Size.Y} window: \"{string.Join(" ", tip.GetComponentsInChildren<Text>().Select(text => text.Content))}\"";
    }

    /// <summary>A label or a picture that a player must see, with what a problem of it says before and after the cover.</summary>
    sealed record Piece(Graphic Graphic, Rect Place, string Before, string After);

    /// <summary>
    /// The bars over the board's units, which follow the units under the screen's own panels. Under a popup they are
    /// another screen's.
    /// </summary>
    static IEnumerable<Graphic> UnitPlates() =>
        UIQuery
            .Drawn.OfType<Image>()
            .Where(image =>
                image.SceneObject.Name == "Health"
                && image.Transform.Parent?.SceneObject.Name == "Plate"
                && image.GetComponentInParent<BattleViewerHeroStatus>() is { _bg: { } plate }
                && plate.Transform.LocalScale.X > 0
                && IsSeen(image)
            );

    /// <summary>
    /// Labels and plates that an opaque picture or label drawn over them hides, as a bar of the screen that lies over
    /// the plate of a unit. What lies under a graphic as large as the window, such as a popup's shade, is another
    /// screen's. The texts that fly off a blow, and a banner that flashes up and fades, cross the plates for a moment,
    /// and hide nothing for long.
    /// </summary>
    static IEnumerable<string> Covered(List<Piece> pieces)
    {
        var drawn = UIQuery
            .Drawn.Select((graphic, order) => (Graphic: graphic, Order: order))
            .Where(entry =>
                entry.Graphic.Color.A * entry.Graphic.Tint.A >= Opaque
                && entry.Graphic.SceneObject.Name != "Alarm"
                && entry.Graphic.GetComponentInParent<FloatingText>() is null
                && !IsPassing(entry.Graphic)
            )
            .Select(entry => (entry.Graphic, entry.Order, Place: PlaceOf(entry.Graphic)))
            .ToList();
        var window = new Rect(Vector2.Zero, Screen.Size);
        var order = UIQuery
            .Drawn.Select((graphic, at) => (graphic, at))
            .ToDictionary(entry => entry.graphic, entry => entry.at);
        foreach (var piece in pieces.Where(piece => order.ContainsKey(piece.Graphic)))
        {
            var covers = drawn
                .Where(cover =>
                    IsDrawnOver(cover.Graphic, cover.Order, piece.Graphic, order[piece.Graphic])
                    && !IsOwnPart(cover.Graphic, piece.Graphic)
                    && Crowds(cover.Place, piece.Place, gap: -Touch)
                )
                .ToList();
            if (covers.Count > 0 && !covers.Any(cover => Contains(cover.Place, window, Slack)))
                yield return $"{piece.Before} {PathOf(covers[0].Graphic)}{piece.After}";
        }
    }

    /// <summary>
    /// Whether a clip that is playing fades the graphic out by its end, as the banner of a skill that flashes up over
    /// the field. A panel that stays is one that no playing clip takes away, however long it took to come in.
    /// </summary>
    static bool IsPassing(Graphic graphic)
    {
        foreach (var player in graphic.GetComponentsInParent<ClipPlayer>())
        foreach (var state in player.States.Where(state => state.IsPlaying && !state.Clip.Loop))
            if (
                state.Clip.Properties.Any(track =>
                    IsFadedOut(track)
                    && player.Transform.Find(track.Path) is { } faded
                    && graphic.Transform.IsChildOf(faded)
                )
            )
                return true;
        return false;
    }

    static bool IsFadedOut(PropertyTrack track) =>
        track.ComponentType == nameof(CanvasGroup)
        && track.Property == nameof(CanvasGroup.Alpha)
        && track.Curve.Keys is [.., var last]
        && MathF.Abs(last.Value) < 0.05f;

    /// <summary>
    /// A piece that lies beside the label in the same card or plate, such as the frame of a chosen card over its
    /// level, is the card's own look.
    /// </summary>
    static bool IsOwnPart(Graphic cover, Graphic label) =>
        label.Transform.IsChildOf(cover.Transform)
        || (label.Transform.Parent ?? label.Transform) is var card && cover.Transform.IsChildOf(card);

    /// <summary>A label's place is that of its glyphs; any other graphic's is its box.</summary>
    static Rect PlaceOf(Graphic graphic) =>
        graphic is Text text ? new Label(text).Glyphs : RectTransformUtility.ScreenRect(graphic.RectTransform);

    /// <summary>
    /// Within a canvas the later graphic is drawn over the earlier; of two canvases on the screen, the one of the
    /// higher order. Canvases in the world are left out.
    /// </summary>
    static bool IsDrawnOver(Graphic upper, int upperOrder, Graphic lower, int lowerOrder)
    {
        var (upperRoot, lowerRoot) = (upper.Canvas?.RootCanvas, lower.Canvas?.RootCanvas);
        if (upperRoot is null || lowerRoot is null)
            return false;
        if (upperRoot == lowerRoot)
            return upperOrder > lowerOrder;
        return upperRoot.RenderMode == lowerRoot.RenderMode
            && upperRoot.RenderMode != RenderMode.WorldSpace
            && upperRoot.SortingOrder > lowerRoot.SortingOrder;
    }

    /// <summary>
    /// The items of a list (the children of a layout group, the buttons) that are drawn outside the room their list
    /// gives them, or off the window. What a scrolling list's mask cuts away, and what another screen covers, is
    /// not seen.
    /// </summary>
    public static IEnumerable<string> Spills()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var seen = new HashSet<Transform>();
        foreach (var graphic in UIQuery.Drawn.Where(IsSeen))
        foreach (var item in ItemsAround(graphic).Where(seen.Add))
        {
            var place = RectTransformUtility.ScreenRect((RectTransform)item);
            if (!InView(item, ref place))
                continue;
            if (
                item.Parent is { } parent
                && IsLaidOutBy(parent, item)
                && parent.GetComponent<LayoutGroup>() is { } list
                && !Contains(RectTransformUtility.ScreenRect(list.RectTransform), place, Slack)
            )
                yield return $"{item.Path} is drawn outside its list {list.Transform.Path}";
            else if (!Contains(window, place, Slack))
                yield return $"{item.Path} is drawn off the window";
        }
    }

    /// <summary>The objects on the way up from a graphic that a list lays out or a player presses.</summary>
    static IEnumerable<Transform> ItemsAround(Graphic graphic)
    {
        for (var node = graphic.Transform; node.Parent is { } parent; node = parent)
            if (node is RectTransform && (IsLaidOutBy(parent, node) || node.GetComponent<Selectable>() is not null))
                yield return node;
    }

    /// <summary>A mark set apart from its list, such as a red dot on a tab's corner, is no item of it.</summary>
    static bool IsLaidOutBy(Transform list, Transform node) =>
        list.GetComponent<LayoutGroup>() is { Enabled: true }
        && node.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>Cuts the place down to what the masks above it let through; false when nothing is left.</summary>
    static bool InView(Transform item, ref Rect place)
    {
        foreach (var mask in item.GetComponentsInParent<RectMask>())
        {
            var room = RectTransformUtility.ScreenRect(mask.RectTransform);
            var (min, max) = (Vector2.Max(place.Min, room.Min), Vector2.Min(place.Max, room.Max));
            if (max.X - min.X <= Touch || max.Y - min.Y <= Touch)
                return false;
            place = new Rect(min, max - min);
        }
        return place.Width > 0 && place.Height > 0;
    }

    /// <summary>Whether a player sees the graphic: drawn with some colour and not under another screen.</summary>
    static bool IsSeen(Graphic graphic) =>
        graphic.Color.A * graphic.Tint.A > 0.05f
        && !IsUnderAnotherScreen(graphic, RectTransformUtility.ScreenRect(graphic.RectTransform).Center);

    /// <summary>What lies under another screen's panel, or under a popup's shade and blur, is not seen.</summary>
    static bool IsUnderAnotherScreen(Graphic graphic, Vector2 point) =>
        EventSystem.Raycast(point).Graphic is { } top
        && !graphic.Transform.IsChildOf(top.Transform)
        && top.Canvas?.RootCanvas != graphic.Canvas?.RootCanvas;

    /// <summary>
    /// Red dots that lie on a label or on another card, "New" tags that lie on a card, and the plates over the board's
    /// units that touch.
    /// </summary>
    static IEnumerable<string> Crowding()
    {
        var drawn = UIQuery.Drawn.ToList();
        // The labels on cards, which the cards' own pictures would have taken for covered.
        var labels = drawn
            .OfType<Text>()
            .Where(text => text.Content.Trim().Length > 0 && text.Color.A * text.Tint.A > 0.05f)
            .Select(text => new Label(text))
            .Where(label => label.Glyphs.Width > 0 && !label.IsMaskedAway)
            .ToList();
        var cards = drawn
            .Select(graphic => graphic.GetComponentInParent<UnitBox>())
            .OfType<UnitBox>()
            .Distinct()
            .ToList();
        // A dot that a popup's shade or blur lies over is not seen, and a card of another screen is no neighbour.
        foreach (var dot in drawn.OfType<Image>().Where(image => image.SceneObject.Name == "Alarm" && IsSeen(image)))
        {
            var (place, own) = (ScreenRect(dot), dot.GetComponentInParent<UnitBox>());
            foreach (
                var label in labels.Where(label => SameCanvas(label.Text, dot) && Crowds(label.Glyphs, place, Touch))
            )
                yield return $"{PathOf(dot)} crowds {label.Path}: \"{label.Text.Content}\"";
            foreach (
                var card in cards.Where(card =>
                    card != own && RootOf(card) == RootOf(dot) && Crowds(ScreenRect(card), place, Touch)
                )
            )
                yield return $"{PathOf(dot)} crowds {PathOf(card)}";
        }
        foreach (var tag in labels.Where(label => label.Text.SceneObject.Name == "New"))
        foreach (var card in cards.Where(card => Crowds(ScreenRect(card), tag.Glyphs, gap: 0)))
            yield return $"{tag.Path} lies on {PathOf(card)}";
        var plates = drawn
            .OfType<Image>()
            .Where(image =>
                image.SceneObject.Name == "Plate" && image.GetComponentInParent<BattleReadyHeroStatus>() is not null
            )
            .ToList();
        for (var i = 0; i < plates.Count; i++)
        for (var j = i + 1; j < plates.Count; j++)
            if (Crowds(ScreenRect(plates[i]), ScreenRect(plates[j]), gap: Touch))
                yield return $"{PathOf(plates[i])} and {PathOf(plates[j])} touch";
    }

    /// <summary>
    /// Buttons whose words reach across their face nearly from edge to edge, over its rounded ends and its shine,
    /// where the other buttons keep room on either side of theirs. A tab's words, and those under a button's
    /// picture, stand on a look of their own.
    /// </summary>
    static IEnumerable<string> CrammedButtons(IEnumerable<Label> labels)
    {
        foreach (var label in labels.Where(label => label.Text.SceneObject.Name == "Text"))
        {
            if (
                label.Text.Transform.Parent?.GetComponent<VorButton>() is not { } button
                || button.GetComponent<ButtonTab>() is not null
                || button.Transform.Find("Icon") is not null
                || button.GetComponent<Image>()?.ActiveSprite?.Name.StartsWith(ButtonFace) != true
            )
                continue;
            var face = ScreenRect(button);
            if (label.Glyphs.Width > Crammed * face.Width)
                yield return $"{label.Path} takes {label.Glyphs.Width / face.Width:P0} of its button's width: \"{label.Text.Content}\"";
        }
    }

    static bool SameCanvas(Graphic a, Graphic b) => a.Canvas?.RootCanvas == b.Canvas?.RootCanvas;

    static Canvas? RootOf(Component part) => part.GetComponentInParent<Canvas>()?.RootCanvas;

    static Rect ScreenRect(Component part) => RectTransformUtility.ScreenRect(part.GetComponent<RectTransform>()!);

    /// <summary>Whether two boxes overlap, or come closer than the gap.</summary>
    static bool Crowds(Rect a, Rect b, float gap) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin) > -gap
        && Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin) > -gap;

    static IEnumerable<Label> DrawnLabels() =>
        UIQuery
            .Drawn.OfType<Text>()
            .Where(text => text.Content.Trim().Length > 0 && text.Color.A * text.Tint.A > 0.05f)
            .Select(text => new Label(text))
            .Where(label => label.Glyphs.Width > 0 && !label.IsMaskedAway && !label.IsCovered);

    /// <summary>A picture is left white and opaque when a script asks for a sprite that is not there.</summary>
    static bool LacksItsSprite(Image image) =>
        image.ActiveSprite is null
        && image.Color is { R: > 0.99f, G: > 0.99f, B: > 0.99f, A: > 0.5f }
        && image.Tint is { R: > 0.99f, G: > 0.99f, B: > 0.99f, A: > 0.5f }
        && RectTransformUtility.ScreenRect(image.RectTransform).Size is { X: > 2, Y: > 2 };

    // Labels of the same canvas compete for the same place; a popup's canvas lies over the lobby's.
    static bool Overlap(Label a, Label b) =>
        a.Text.Canvas?.RootCanvas == b.Text.Canvas?.RootCanvas
        && !a.Text.Transform.IsChildOf(b.Text.Transform)
        && !b.Text.Transform.IsChildOf(a.Text.Transform)
        && Math.Min(a.Glyphs.XMax, b.Glyphs.XMax) - Math.Max(a.Glyphs.XMin, b.Glyphs.XMin) > Touch
        && Math.Min(a.Glyphs.YMax, b.Glyphs.YMax) - Math.Max(a.Glyphs.YMin, b.Glyphs.YMin) > Touch;

    static bool Contains(Rect outer, Rect inner, float slack) =>
        inner.XMin >= outer.XMin - slack
        && inner.XMax <= outer.XMax + slack
        && inner.YMin >= outer.YMin - slack
        && inner.YMax <= outer.YMax + slack;

    // A label may hold such words among the game's own, as in "3 / 30   Back by dawn.".
    static string Without(string content, IReadOnlyCollection<string> untranslatable) =>
        untranslatable.Aggregate(content, (rest, words) => rest.Replace(words, "", StringComparison.Ordinal));

    static string PathOf(Component part) => part.Transform.Path;

    [GeneratedRegex(@"\b[A-Za-z]{3,}")]
    private static partial Regex EnglishWord();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>A particle written out in both its forms, as "을(를)", for a name the text did not know.</summary>
    [GeneratedRegex(@"\((?:을|를|은|는|이|가|과|와|으|이나|이라|아|야)\)")]
    private static partial Regex ParticleChoice();

    /// <summary>A drawn label, with its box and the box of its glyphs in screen pixels.</summary>
    sealed class Label
    {
        public Label(Text text)
        {
            Text = text;
            Generator = text.Generate();
            Box = RectTransformUtility.ScreenRect(text.RectTransform);
            Glyphs = GlyphBox(text, Generator);
            Path = PathOf(text);
        }

        public Text Text { get; }

        public TextGenerator Generator { get; }

        public Rect Box { get; }

        public Rect Glyphs { get; }

        public string Path { get; }

        /// <summary>
        /// The numbers and words that fly off a unit's blows are staggered in time, not in place, and may cross one
        /// another in the same moment.
        /// </summary>
        public bool IsFloating => Text.GetComponentInParent<FloatingText>() is not null;

        /// <summary>
        /// A label under another screen's panel is not seen. One that stands on its own panel is, and so is one of
        /// which a panel hides only a part, as the lower half of a name under a panel that comes down over a list.
        /// </summary>
        public bool IsCovered => Corners(Glyphs).Append(Glyphs.Center).All(IsUnderAnotherPanel);

        bool IsUnderAnotherPanel(Vector2 point) =>
            EventSystem.Raycast(point).Graphic is { } top && !Text.Transform.IsChildOf(top.Transform);

        /// <summary>The corners of the glyphs, drawn in by as much as their accents and tails stand out.</summary>
        static IEnumerable<Vector2> Corners(Rect glyphs)
        {
            var (min, max) = (glyphs.Min + new Vector2(Touch), glyphs.Max - new Vector2(Touch));
            return [min, max, new(min.X, max.Y), new(max.X, min.Y)];
        }

        /// <summary>A label scrolled out of its list's mask is not seen.</summary>
        public bool IsMaskedAway =>
            Text.Maskable
            && Text.GetComponentsInParent<RectMask>()
                .Any(mask => !RectTransformUtility.ScreenRect(mask.RectTransform).Overlaps(Glyphs));

        static Rect GlyphBox(Text text, TextGenerator generator)
        {
            if (generator.VertexCount == 0)
                return default;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var (toWorld, camera) = (text.Transform.LocalToWorldMatrix, text.Canvas?.EventCamera);
            foreach (var vertex in generator.Vertices)
            {
                var local = vertex.Position / text.PixelsPerUnit;
                var point = RectTransformUtility.WorldToScreenPoint(camera, Vector3.Transform(local, toWorld));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            return new Rect(min, max - min);
        }
    }
}
