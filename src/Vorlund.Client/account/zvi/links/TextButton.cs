/*
 * Finds which of a label's links lies under the pointer and tints that link to match the button's
 * state. The raycast check converts the pointer into the label's glyph space, tests it against
 * each enabled link and leaves the result in hoverId. DoStateTransition then reads hoverId to
 * choose which link gets the button's state, so the tint follows the most recent raycast.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The button of the links that bear its object's name. Only their glyphs take the pointer.</summary>
public sealed class TextButton : Button, IRaycastFilter
{
    const int Corners = 4;
    const float VerticalAllowance = 7;

    public TextWithEvents? targetText;

    /// <summary>The place of the link under the pointer in its name's list, or -1.</summary>
    public int hoverId { get; private set; } = -1;

    /// <summary>
    /// Looked up afresh by the object's name; with no label, or no link of that name, the empty
    /// list means nothing is hit or tinted.
    /// </summary>
    List<Link> Links => targetText?.linksList.GetValueOrDefault(Name) ?? [];

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera)
    {
        if (targetText is not { } label || label.Generate().Vertices is not { Count: > 0 } vertices)
            return false;
        RectTransformUtility.ScreenPointToLocalPoint(label.RectTransform, screenPoint, camera, out var point);
        // Takes the label's bend back off, so that the point can be compared with glyphs on a
        // straight line.
        point.Y -= label.BendAt(point.X);
        // The glyphs are laid out in pixels.
        point *= label.PixelsPerUnit;

        // Disabled links stay in the list as spares for later texts, so they must be passed over
        // here.
        hoverId = Links.FindIndex(link => link.Enabled && Covers(link, vertices, point, 2 * label.FontSize));
        if (hoverId >= 0)
            TextWithEvents.lastClickedIndex = hoverId;
        return hoverId >= 0;
    }

    protected override void OnStart() => targetText = GetComponentInParent<TextWithEvents>();

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // Disabled greys every link of the name, while any other state goes to the hovered link
        // alone and the rest return to Normal.
        foreach (var (index, link) in Links.Index())
            InternalDoStateTransition(
                link,
                state == SelectionState.Disabled || index == hoverId ? state : SelectionState.Normal
            );
    }

    static bool Covers(Link link, IReadOnlyList<Vertex> vertices, Vector2 point, float allowance)
    {
        // Turns glyph positions into vertex positions, four to a glyph: glyphs 3 to 6 give 12 and
        // 24.
        var (start, end) = (Corners * link.linkStartAtInShownText[0], Corners * link.linkStartAtInShownText[1]);
        for (var glyph = start; glyph < Math.Min(end, vertices.Count); glyph += Corners)
        {
            var margin = glyph < end - 2 * Corners ? allowance : 0;
            var isAbreast =
                point.X >= vertices[glyph].Position.X - margin && point.X <= vertices[glyph + 1].Position.X + margin;
            if (isAbreast && IsInsideOutline(vertices, glyph, point, allowance))
                return true;
        }
        return false;
    }

    /// <summary>A crossing test over the outline of a glyph and the gap up to the next one.</summary>
    static bool IsInsideOutline(IReadOnlyList<Vertex> vertices, int glyph, Vector2 point, float allowance)
    {
        const int VerticesNeededAhead = 10;
        // With 20 vertices, the glyph at 8 is joined to the one at 12, but the glyph at 12 has too
        // few after it and stands for itself.
        var next = glyph < vertices.Count - VerticesNeededAhead ? glyph + Corners : glyph;
        var slack = new Vector2(allowance, VerticalAllowance);
        var (previous, isInside) = (glyph + 3, false);
        foreach (var corner in (ReadOnlySpan<int>)[glyph, glyph + 1, next, next + 3])
        {
            var a = vertices[corner].Position.AsVector2() + slack;
            var b = vertices[previous].Position.AsVector2() - slack;
            // An edge counts only if its ends lie on different sides of the point's height, which
            // also keeps the divisor from being zero.
            if (a.Y < point.Y != b.Y < point.Y)
                isInside ^= point.X > a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
            previous = corner;
        }
        return isInside;
    }

    void InternalDoStateTransition(Link link, SelectionState state)
    {
        if (!SceneObject.ActiveInHierarchy || Transition != SelectableTransition.ColorTint)
            return;
        // A selected link is shown in the normal colour, so it does not stay tinted after a click.
        var color = state == SelectionState.Selected ? Colors.NormalColor : Colors.Of(state);
        link.CrossFadeColor(color * Colors.ColorMultiplier, ignoreTimeScale: true, useAlpha: true, useColor: true);
    }
}
