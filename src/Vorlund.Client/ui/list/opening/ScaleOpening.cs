using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Grows a list's items to the size of their template.</summary>
internal sealed class ScaleOpening(RecyclingList list) : ListOpening(list)
{
    protected override OpeningSettings Settings => List.ScaleSettings;

    protected override Vector3 Resting => List.m_itemPrototype?.LocalScale ?? Vector3.One;

    protected override Action? Ended => List.OnViewAniScaleEndCallback;

    /// <summary>A resizing list's cells follow a running scale opening only while its setting is on.</summary>
    protected override bool Applies => List is not UIResizeView || Settings.Enabled;

    protected override void Show(RectTransform cell, Vector3 value) => cell.LocalScale = value;
}
