using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Hides a skinned mesh while its root node is at or under the ground.</summary>
// No figure of the sample goes under the ground, so none of its models carries it.
public sealed class CullingUndergroundSkinnedMesh : Component
{
    [Saved]
    internal Transform _root = null!;

    SkinnedMeshRenderer? _skinnedMeshRenderer;
    bool _isShow = true;

    protected override void OnCreate() => _skinnedMeshRenderer = GetComponent<SkinnedMeshRenderer>();

    protected override void OnLateFrame()
    {
        var isAboveGround = _root.Position.Y > 0;
        if (isAboveGround == _isShow)
            return;
        _isShow = isAboveGround;
        _skinnedMeshRenderer?.Enabled = isAboveGround;
    }
}
