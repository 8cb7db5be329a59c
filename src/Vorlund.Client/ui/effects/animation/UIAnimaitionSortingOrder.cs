namespace Vorlund.Client;

/// <summary>Passes the play time of the controller beside it on to the shader, as its object's depth.</summary>
public sealed class UIAnimaitionSortingOrder : Component
{
    BaseUIAnimationcontroller? _controller;

    protected override void OnCreate() => _controller = GetComponent<BaseUIAnimationcontroller>();

    protected override void OnLateFrame()
    {
        if (_controller != null)
            Transform.LocalPosition = Transform.LocalPosition with { Z = _controller.CurPlayTime };
    }
}
