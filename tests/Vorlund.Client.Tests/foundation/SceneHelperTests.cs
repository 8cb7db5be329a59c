/*
 * Exercises the scene and UI helpers: canvas size, render resolution, searches, layout, tweens,
 * touches, angles, the hex grid, sprites and the coroutine singleton. Most tests first create a
 * host, whose screen size the canvas and resolution figures depend on, and step it where a camera
 * or a new object must take effect. The script tests call the same helpers from Lua through a
 * ScriptHost and compare the values noted there.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class SceneHelperTests
{
    /// <summary>
    /// A tall screen keeps the canvas width at 1080. A wide one keeps the height at 1920 and widens
    /// instead: 1920 * 1536 / 2048 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1080, 2400, 1.175f)]
    [InlineData(1536, 2048, 1440, 1920, 1f)]
    public void The_canvas_follows_the_screens_shape(
        int screenWidth,
        int screenHeight,
        int width,
        int height,
        float fov
    )
    {
        using var host = new TestHost(screenSize: new(screenWidth, screenHeight));

        Assert.Equal((width, height), (VorUtil.CanvasWidth, VorUtil.CanvasHeight));
        Assert.Equal(fov, VorUtil.CanvasFovFactor, 1e-5f);
    }

    [Fact]
    public void The_middle_of_the_view_is_the_middle_of_a_canvas_of_odd_height()
    {
        // 1080 * 2532 / 1170 is about 2337.2, which gives the odd height 2337. Halving that as a
        // whole number would put the middle half a unit off, and the comparison with zero below is
        // there to catch it.
        using var host = new TestHost(screenSize: new(1170, 2532));
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        host.Step();

        // A point straight ahead of the camera lies in the middle of its view, whatever the
        // distance.
        var middle = VorUtil.WorldToCanvasPosition(camera.Transform.Position + camera.Transform.Forward * 10);

        Assert.Equal(2337, VorUtil.CanvasHeight);
        Assert.Equal(Vector2.Zero, middle.AsVector2());
    }

    /// <summary>
    /// The first pair is the screen, the second the computed target and the third the size
    /// requested. On the 720 by 1280 screen the target stays 1080 by 1920, and only the request is
    /// held down to the screen.
    /// </summary>
    [Theory]
    [InlineData(1440, 3200, 1080, 2400, 1080, 2400)]
    [InlineData(720, 1280, 1080, 1920, 720, 1280)]
    public void The_render_resolution_is_lowered_to_the_target_and_never_raised_above_the_screen(
        int screenWidth,
        int screenHeight,
        int width,
        int height,
        int renderWidth,
        int renderHeight
    )
    {
        using var host = new TestHost(screenSize: new(screenWidth, screenHeight));

        VorUtil.RefreshScreenResolution();

        Assert.Equal((width, height), (VorUtil.ResolutionWidth, VorUtil.ResolutionHeight));
        Assert.Equal(new Vector2Int(renderWidth, renderHeight), Screen.RequestedResolution);
    }

    [Fact]
    public void A_search_by_name_ends_at_the_last_match_a_search_that_goes_on_keeps_it_and_an_effect_runs_as_long_as_its_longest_part()
    {
        using var host = new TestHost();
        var root = new SceneObject("Root");
        var branch = new SceneObject("Branch", root.Transform);
        new SceneObject("Target", branch.Transform);
        var later = new SceneObject("Target", root.Transform);
        var leaf = new SceneObject("Leaf", branch.Transform);

        // The walk meets the Target under Branch first but goes on, so the later one replaces it.
        Assert.Same(later, VorUtil.GetChildByName(root.Transform, "Target"));
        // Leaf has no children to search, so the result can only be the one kept from the call
        // before. These four calls therefore depend on their order, until the last one, without
        // first_call: false, starts afresh and finds nothing.
        Assert.Same(later, VorUtil.GetChildByName(leaf.Transform, "Target", first_call: false));
        Assert.Same(later, VorUtil.GetChildByName(root.Transform, null, first_call: false));
        Assert.Null(VorUtil.GetChildByName(root.Transform, null));
        // With a root given, the path leaves the root's own name out.
        Assert.Equal(
            ("/Branch/Leaf", "/Root/Branch/Leaf"),
            (VorUtil.GetHierarchyPath(leaf.Transform, root.Transform), VorUtil.GetHierarchyPath(leaf.Transform))
        );

        // A looping system on the effect's own object does not count.
        var effect = new SceneObject("Effect");
        effect.AddComponent<ParticleSystem>().Loop = true;
        var burst = new SceneObject("Burst", effect.Transform).AddComponent<ParticleSystem>();
        (burst.Loop, burst.Duration, burst.StartLifetime) = (false, 2, 3);
        // Duration 2 plus start lifetime 3 gives 5, the moment the last particle can vanish.
        Assert.Equal(5, VorUtil.GetParticleTime(effect));

        burst.Loop = true;
        // A looping part has no end and counts as 0, unless loop_check is off and its 2 + 3 are
        // taken as before.
        Assert.Equal((0, 5), (VorUtil.GetParticleTime(effect), VorUtil.GetParticleTime(effect, loop_check: false)));
    }

    [Fact]
    public void A_column_keeps_its_distances_from_the_parents_edges()
    {
        using var host = new TestHost();
        var parent = RectTransform.Create("Parent");
        parent.SetSize(new Vector2(400, 500));
        var image = RectTransform.Create("Column", parent).AddComponent<Image>();

        // The arguments are left distance, width, top and bottom. In a parent of 400 by 500
        // measured from its centre, the left edge is -200 + 15 = -185, the bottom -250 + 6 = -244
        // and the height 500 - 5 - 6 = 489.
        image.StretchLeft(15, 100, 5, 6);

        Assert.Equal(new Rect(-185, -244, 100, 489), RectTransformUtility.RelativeRect(parent, image.RectTransform));
        Assert.Equal(ImageType.Sliced, image.Type);
    }

    [Fact]
    public void A_tween_moves_from_its_first_frame_and_ends_exactly()
    {
        using var host = new TestHost();
        var rect = RectTransform.Create("Box");
        host.Step();

        rect.AnimatePosition(rect, new(90, 0), timer: 1);
        // No step runs between the call and this read, so the call itself must make the first
        // move, and only a small one.
        Assert.InRange(rect.GetPosition().X, 0.1f, 10);

        // Runs past the timer of 1 second, where the box must stand exactly on its target and not
        // beyond it.
        host.Advance(1.2f);
        Assert.Equal(new Vector2(90, 0), rect.GetPosition());
    }

    [Fact]
    public void A_touch_lands_on_the_canvas_where_the_pointer_is_even_through_a_turned_camera()
    {
        using var host = new TestHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // With the camera moved and turned, a conversion that left out its position or angles
        // would miss the expected point.
        camera.Transform.Position = new(3, 20, -8);
        camera.Transform.EulerAngles = new(40, 25, 0);
        var canvas = RectTransform.Create("Canvas", null).AddComponent<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.ScreenSpaceCamera, camera);
        host.Step();

        new UIDriver(host).MoveTo(Screen.Size / 2 + new Vector2(30, -40));

        // The pointer's offset from the middle of the screen is expected back as the canvas
        // position, within a small tolerance for the way through the camera.
        var touch = VorUtil.ConvertTouchToCanvas(canvas);
        Assert.True(Vector2.Distance(new(30, -40), touch) < 0.05f, $"The touch is at {touch}.");
    }

    /// <summary>
    /// Full turns are added or taken away: -90 + 360 = 270 and 450 - 360 = 90. The upper end is
    /// excluded, so 360 reads as 0.
    /// </summary>
    [Theory]
    [InlineData(-90, 270)]
    [InlineData(450, 90)]
    [InlineData(360, 0)]
    public void A_turn_reads_back_from_0_up_to_360(float written, float read)
    {
        using var host = new TestHost();
        var rect = RectTransform.Create("Box");

        rect.SetRotate(written);

        Assert.Equal(read, rect.GetRotate(), 1e-3f);
    }

    [Fact]
    public void Angles_count_from_up_towards_the_left()
    {
        Vector3[] targets = [Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitY];

        // Right is -90, left 90 and down 180. GetRotation gives the same directions without
        // negative values, so right becomes 270.
        Assert.Equal([-90, 90, 180], targets.Select(target => MathF.Round(VorUtil.GetAngle(default, target))));
        Assert.Equal([270, 90, 180], targets.Select(target => MathF.Round(VorUtil.GetRotation(default, target))));
    }

    [Fact]
    public void A_path_ends_beside_an_uncleared_goal_and_nearest_to_a_blocked_one()
    {
        using var host = new TestHost();
        // Four tiles in a row, from x = 0 to x = 3. The goal at 3 is never marked clear.
        var tiles = Enumerable.Range(0, 4).Select(x => VorUtil.AddHexItem(x, 0, 0, 0, 0, 0, 0)).ToArray();
        tiles[1].isClear = tiles[2].isClear = true;
        // The path is listed from its end back to the start. It stops at 2, since the uncleared
        // goal is not entered itself.
        Assert.Equal([2, 1, 0], VorUtil.GetHexSearch(0, 0, 3, 0).Select(tile => tile.X));

        // With tile 2 blocked nothing leads up to the goal, so the plain search is empty. With
        // near_move the path ends at tile 1, the closest that can still be reached.
        tiles[2].isBlock = true;
        Assert.Empty(VorUtil.GetHexSearch(0, 0, 3, 0));
        Assert.Equal([1, 0], VorUtil.GetHexSearch(0, 0, 3, 0, near_move: true).Select(tile => tile.X));
    }

    [Fact]
    public void A_script_clears_tiles_of_the_grid_and_finds_its_way_through_them()
    {
        using var game = new ScriptHost();

        // The path is a .NET list, so the script counts from 0 to Count - 1 and not from 1 as in a
        // Lua table.
        game.Run(
            """
            local grid = Native.VorUtil
            grid.InitHexList()
            for x = 0, 3 do grid.AddHexItem(x, 0, 0, 0, 0, 0, 0) end
            grid.GetHexItem(1, 0).isClear = true
            grid.GetHexItem(2, 0).isClear = true
            local path = grid.GetHexSearch(0, 0, 3, 0, false, false)
            for i = 0, path.Count - 1 do note(path[i].X) end
            """
        );

        Assert.Equal("2 1 0", game.TakeNotes());
    }

    [Fact]
    public void A_script_walks_round_a_tile_of_either_row_and_an_unknown_side_names_the_tile_itself()
    {
        using var game = new ScriptHost();

        // The grid reaches one tile beyond both starting tiles on each side, so every neighbour
        // exists. Sides 0 to 5 are the real ones, and 6 is the unknown side.
        game.Run(
            """
            local grid = Native.VorUtil
            grid.InitHexList()
            for x = -1, 1 do for y = -1, 2 do grid.AddHexItem(x, y, x * 10 + y, 0, 0, 0, 0) end end
            for _, y in ipairs({0, 1}) do
              for d = 0, 6 do
                local tile = grid.GetHexNeighbor(0, y, d)
                note(tile.x .. "," .. tile.y)
              end
            end
            note(grid.HexDictionary.Count)
            """
        );

        // The slanted neighbours depend on the row: from 0,0 they lie at x = 0 and -1, from 0,1 at
        // x = 1 and 0. The closing 12 is 3 * 4 tiles, so looking up neighbours added none.
        Assert.Equal("0,1 1,0 0,-1 -1,-1 -1,0 -1,1 0,0 1,2 1,1 1,0 0,0 -1,1 0,2 0,1 12", game.TakeNotes());
    }

    [Fact]
    public void A_script_that_names_no_sprite_leaves_the_image_as_it_is()
    {
        using var game = new ScriptHost();
        var image = RectTransform.Create("Icon").AddComponent<Image>();
        var sprite = image.Sprite = new Sprite(new Texture(4, 4));
        game.Scripts.GetLuaEnv().Global["icon"] = image;

        game.Run("icon:SetSprite(nil)");

        Assert.Same(sprite, image.Sprite);
    }

    [Fact]
    public void A_button_whose_look_is_no_image_refuses_a_sprite()
    {
        using var host = new TestHost();
        var rect = RectTransform.Create("Button");
        var button = rect.AddComponent<ButtonBase>();
        // The button's look is a text, so there is no image to take the sprite, and the call must
        // throw instead of passing silently.
        button.Button.targetGraphic = RectTransform.Create("Label", rect).AddComponent<Text>();

        var refusal = Assert.Throws<ArgumentException>(() => button.SetSprite(new Sprite(new Texture(4, 4))));

        Assert.Contains("Button has no image", refusal.Message);
    }

    [Fact]
    public void The_first_singleton_stays_and_its_routines_outlive_their_starter()
    {
        using var host = new TestHost();
        var starter = new SceneObject("Starter").Transform;
        // The condition never comes true, so the routine cannot finish by itself. Starting it also
        // brings the first singleton into being, before the second is added.
        var routine = starter.GlobalStartCoroutine(Wait.Until(() => false));
        var second = new SceneObject("Second").AddComponent<GlobalCoroutineObject>();

        starter.SceneObject.Destroy();
        // Gives the destruction of the starter and of the surplus singleton time to take effect
        // before both are judged.
        host.StepFrames(2);

        Assert.True(second.IsDestroyed);
        Assert.False(routine.IsDone);
    }
}
