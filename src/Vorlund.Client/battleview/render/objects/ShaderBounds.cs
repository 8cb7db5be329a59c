using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Reports the boxes of a model's skinned meshes, around which the shadow map is fitted.</summary>
public sealed class ShaderBounds : Component
{
    public Mesh? mesh;

    SkinnedMeshRenderer[] _skinnedMeshRenderers = [];

    public bool CastShadow { get; set; } = true;

    protected override void OnCreate() =>
        _skinnedMeshRenderers = GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);

    protected override void OnFrame()
    {
        if (!CastShadow || ShaderManager.Instance is not { } manager)
            return;
        foreach (var renderer in _skinnedMeshRenderers)
            if (renderer is { IsDestroyed: false, Enabled: true })
                manager.AddShadowBound(renderer.Bounds);
    }
}
