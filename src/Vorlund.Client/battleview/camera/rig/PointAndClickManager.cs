/*
 * Places the camera at a fixed direction and distance from the target, aims it once at creation,
 * then trails the target in OnFrame. While the pointer is held, a ray cast from it sets the
 * agent's destination.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A camera that follows a walker from above, and sends it to wherever the pointer is held.</summary>
public sealed class PointAndClickManager : Component
{
    const float ClickReach = 20;
    const float FollowRate = 10;

    static readonly Vector3 ViewDirection = new(1, 1.5f, -1);

    public Transform target = null!;
    public float cameraDistance = 8;

    NavigationAgent? agent;
    Vector3 offset;
    Ray ray;

    protected override void OnCreate()
    {
        agent = target.GetComponent<NavigationAgent>();
        offset = ViewDirection.Normalized * cameraDistance;
        Transform.Position = target.Position + offset;
        Transform.LookAt(target.Position);
    }

    protected override void OnFrame()
    {
        if (Input.GetPointer() && Camera.Main is { } camera)
        {
            ray = camera.ScreenPointToRay(Input.PointerPosition);
            if (Physics.Raycast(ray, out var hit, ClickReach))
                agent?.Destination = hit.Point;
        }
        // Rebuilt from cameraDistance each frame, so a changed distance takes effect. A 0.02 s
        // frame covers 20% of the gap; from 0.1 s on, all of it.
        var place = target.Position + offset.Normalized * cameraDistance;
        Transform.Position = Vector3.Lerp(Transform.Position, place, Maths.Clamp01(FollowRate * Time.DeltaTime));
    }
}
