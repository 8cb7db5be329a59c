/*
 * Passes the X part of each item's value, zero while waiting and one at rest, to the cell's
 * ChildColorChange; a cell without that component stays unchanged.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Fades a list's items in.</summary>
internal sealed class AlphaOpening(RecyclingList list) : ListOpening(list)
{
    protected override OpeningSettings Settings => List.AlphaSettings;

    protected override Vector3 Resting => Vector3.One;

    protected override Action? Ended => List.OnViewAniAlphaEndCallback;

    protected override void Show(RectTransform cell, Vector3 value) =>
        cell.GetComponent<ChildColorChange>()?.ChangeCanvas(value.X);
}
