using System.Collections;
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Dissolves the meshes of an arena prop along a curve.</summary>
public sealed class WorldArenaObjEffect : Component
{
    static readonly string[] DissolveProperties = ["_Dissolve", "_Dissolve1"];

    public AnimationCurve curve = new();

    /// <summary>How many seconds a dissolve takes.</summary>
    public float dissolveSpeed = 2;

    readonly List<MeshRenderer> meshRenderers = [];

    public void SetDissolveMaterial(float value)
    {
        foreach (var renderer in meshRenderers)
        foreach (var property in DissolveProperties)
            if (renderer.Material is { } material && material.HasProperty(property))
                material.SetFloat(property, value);
    }

    public void DissolveMaterial(float end) => StartRoutine(ChangeDissolveOverTime(end, dissolveSpeed));

    public IEnumerator ChangeDissolveOverTime(float end, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            SetDissolveMaterial(curve.Evaluate(elapsed / duration));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        SetDissolveMaterial(end);
    }

    protected override void OnCreate()
    {
        if (Transform.ChildCount > 0)
            meshRenderers.AddRange(GetComponentsInChildren<MeshRenderer>().Where(CanDissolve));
    }

    static bool CanDissolve(MeshRenderer renderer) =>
        renderer.SharedMaterial is { } material && DissolveProperties.Any(material.HasProperty);
}
