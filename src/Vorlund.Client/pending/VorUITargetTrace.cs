/*
 * Accepts a transform to follow, together with an offset from it.
 */
namespace Vorlund.Client;

public sealed class VorUITargetTrace : Component
{
    public void SetTarget(Transform target, Vector3 offset) { }
}
