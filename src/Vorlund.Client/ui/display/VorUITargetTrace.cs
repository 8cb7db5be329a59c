using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Keeps a UI element over an object of the 3D scene.</summary>
public sealed class VorUITargetTrace : UIComponent
{
    [Saved]
    internal Transform? _target;

    [Saved]
    internal Vector3 _add_pos;

    /// <summary>Where the element waits while its target is below the ground.</summary>
    [Saved]
    internal Vector2 _anchoredPos = new(0, -100000);
    Vector3 _save_position;

    public void SetTarget(SceneMember? target, Vector3 add_pos)
    {
        (_target, _add_pos) = (target?.GetComponent<Transform>(), add_pos);
        ChangeObject();
    }

    /// <summary>Moves the element to its target now.</summary>
    public void ChangeObject()
    {
        if (!_target.IsAlive)
            return;
        var position = _target.Position;
        RectTransform.AnchoredPosition =
            position.Y < 0 ? _anchoredPos : VorUtil.WorldToCanvasPosition(position + _add_pos).AsVector2();
    }

    protected override void OnLateFrame()
    {
        if (!_target.IsAlive)
            return;
        if (Set(ref _save_position, _target.Position) || GameCtrl.Instance?.IsCameraDirty == true)
            ChangeObject();
    }
}
