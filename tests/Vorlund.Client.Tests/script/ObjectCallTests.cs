/*
 * Checks that a script can call methods on native scene objects and read members of what they
 * return. The constructor starts the Lua environment once the host exists and keeps it, and each
 * test hands objects over as globals or lets the script reach them through static members. Results
 * come back as the chunk's return values or as state on the objects.
 */
using Vorlund.Engine.Lua;

namespace Vorlund.Client.Tests;

/// <summary>What a script calls on the objects it is handed, and what it reads on what they give back.</summary>
public sealed class ObjectCallTests : IDisposable
{
    readonly KitHost game = new();
    readonly LuaEnv lua;

    public ObjectCallTests()
    {
        LuaMgr.Instance.InitLuaEnv();
        lua = LuaMgr.Instance.GetLuaEnv();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_model_reads_the_skin_number_of_a_name_for_a_script()
    {
        // The object's own name supplies ObjectModel_Skin, here 3. For a name passed in, the
        // digits after Skin count up to the next other character, so Hero_Skin12_A gives 12, and a
        // name without them gives 0.
        lua.Global["model"] = new SceneObject("Hero_Skin3").AddComponent<ObjectAnimator>();

        var numbers = lua.DoString(
            "return model:ExtractSkinNumber('Hero_Skin12_A'), model:ExtractSkinNumber('Hero'), model.ObjectModel_Skin"
        );

        Assert.Equal([12L, 0L, 3L], numbers);
    }

    [Fact]
    public void The_ground_that_a_probe_hit_shows_its_point_and_collider_to_a_script()
    {
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Center = new(0, 2, 0);
        // The probe leaves its hit in the static raycastHit that the script reads, so it has to
        // run first.
        SceneHeight.GetFloorPosition(new(0.2f, 40, 0));

        var seen = lua.DoString(
            """
            local hit = Native.SceneHeight.raycastHit
            local nearest = hit.Collider:ClosestPoint(Native.Vector3(0, 9, 0))
            return hit.Point.Y, hit.Distance, hit.Collider.SceneObject.Name, hit.Transform.SceneObject.Name, nearest.Y
            """
        );

        // A box of 1 around (0, 2, 0) has its top at 2.5, which a probe from 10 above the point meets after 7.5.
        Assert.Equal([2.5, 7.5, "Ground", "Ground", 2.5], seen.Select(value => value is float f ? (double)f : value));
    }

    [Fact]
    public void A_script_walks_the_cave_corridor_on_and_the_view_is_inside_the_cave_while_it_shows()
    {
        var cave = ResourceMgr.CreateBackground("AbyssCave", null)!;
        var corridor = cave.GetComponent<CaveInside>()!;
        lua.Global["cave"] = cave;
        // Read before the walk, since the corridor's move changes this position.
        var far = corridor.module2.LocalPosition.Z;

        game.Await(done =>
        {
            // The script can reach the waiting test only through a global, so its end listener
            // calls walked, which completes the wait.
            lua.Global["walked"] = done;
            lua.DoString(
                "local corridor = cave:GetComponent(Native.CaveInside) corridor:MoveEndListener(function() walked() end) corridor:Move()"
            );
        });

        Assert.True(CaveInside.IsInCave);
        Assert.Equal(far - corridor.move_distance, corridor.module2.LocalPosition.Z, tolerance: 1e-4f);
        // Hiding the cave is enough to clear the flag; the object need not be destroyed.
        cave.SetActive(false);
        Assert.False(CaveInside.IsInCave);
    }
}
