/*
 * Treats each item's value as an offset from its cell's resting position, shrinking from the start
 * offset to zero.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Slides a list's items into their places.</summary>
internal sealed class PositionOpening(RecyclingList list) : ListOpening(list)
{
    protected override OpeningSettings Settings => List.PositionSettings;

    protected override Vector3 Resting => Vector3.Zero;

    protected override Action? Ended => List.OnViewAniPositionEndCallback;

    protected override Vector3 Waiting => Settings.Start;

    protected override void Show(RectTransform cell, Vector3 value) =>
        cell.AnchoredPosition = List.RestingPosition(cell) + new Vector2(value.X, value.Y);

    /// <summary>
    /// With a start of 100 and a factor of 1, progress 0.25 leaves an offset of 75.
    /// </summary>
    protected override Vector3 Blend(Vector3 start, float progress, float factor) => start * factor * (1 - progress);
}
