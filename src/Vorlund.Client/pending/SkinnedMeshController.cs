/*
 * Takes requests to show or hide a mesh by dissolving it, each with an optional callback. The
 * propertyDissolve field is public, so any caller can write it directly.
 */
namespace Vorlund.Client;

public sealed class SkinnedMeshController : Component
{
    public float propertyDissolve;

    public void InitObject() { }

    public void ResetObject() { }

    public void ChangeDissolve(float amount) { }

    public void Dissolve_Show(bool animate, float seconds, Action? callback) { }

    public void Dissolve_Hide(bool animate, float seconds, Action? callback) { }
}
