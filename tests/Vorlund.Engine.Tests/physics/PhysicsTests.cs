/*
 * Checks ray casts against colliders and an agent's walk to its destination, inside a TestHost
 * that is made for the test and disposed after it.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_finds_the_nearest_collider_of_its_layers_within_its_length()
    {
        var box = new SceneObject { Layer = 4 }.AddComponent<BoxCollider>();
        (box.Transform.Position, box.Transform.LocalScale) = (new(0, 4, 0), new(2));
        var floor = new SceneObject().AddComponent<MeshCollider>();
        floor.Mesh = Primitives.Box(new(10, 2, 10));
        var down = new Ray(new(0, 10, 0), -Vector3.UnitY);

        // The box is a unit cube scaled by 2 about y = 4, so its top lies at 5, which is 5 below
        // the ray's start.
        Assert.True(Physics.Raycast(down, out var hit));
        Assert.Equal(new RaycastHit(box, new(0, 5, 0), Vector3.UnitY, 5), hit);
        // Mask 1 has bit 0 alone, which leaves out layer 4, so the ray goes on to the floor's top
        // at y = 1.
        Assert.True(Physics.Raycast(down, out hit, layerMask: 1));
        Assert.Equal(new RaycastHit(floor, new(0, 1, 0), Vector3.UnitY, 9), hit);
        Assert.False(Physics.Raycast(down, out _, maxDistance: 4.9f));

        // A collider scaled to nothing must neither be hit nor keep the ray from the floor behind
        // it.
        box.Transform.LocalScale = Vector3.Zero;
        Assert.True(Physics.Raycast(down, out hit) && hit.Collider == floor);
    }

    [Fact]
    public void An_agent_stops_at_its_destination()
    {
        var agent = new SceneObject().AddComponent<NavigationAgent>();
        agent.Destination = new(3, 0, 4);

        host.Until(() => agent.Destination is null);

        Assert.True(Vector3.Distance(new(3, 0, 4), agent.Transform.Position) < 0.001f);
    }
}
