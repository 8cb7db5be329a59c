/*
 * Checks a map of 5 by 4 tiles lying on the ground under a main camera that looks straight down
 * from a height of 20. The constructor sizes the map and fills its cells before each test, since a
 * tap, a drag and a shake need tiles in place. Input goes through a UI driver, and the results are
 * read from the map's event callbacks, the camera position or the tile itself.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class TileMapTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order of declaration, so the host exists before the map and
    /// the camera are made.
    /// </summary>
    readonly TablesHost host = new(screenSize: new(540, 960));
    readonly DungeonTileMap map = new SceneObject("Map").AddComponent<DungeonTileMap>();
    readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();

    public TileMapTests()
    {
        camera.IsMain = true;
        camera.Transform.SetPositionAndRotation(new(0, 20, 0), Quaternion.Euler(90, 0, 0));
        map.InitTileMap(5, 4);
        for (var x = 0; x < 5; x++)
        for (var z = 0; z < 4; z++)
        {
            var tile = new SceneObject("Tile", map.Transform);
            tile.Transform.LocalPosition = map.GetTilePosition(x, z);
            map.SetTile(x, z, tile);
        }
    }

    /// <summary>
    /// Columns are 1.7320508 apart and centred on column 2, rows are 1.5 apart: column 0 lies at -2
    /// * 1.7320508 = -3.4641016, and row 1 adds half a column, 0.8660254.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -3.4641016f, 0)]
    [InlineData(2, 1, 0.8660254f, 1.5f)]
    [InlineData(2, 2, 0, 3)]
    public void Odd_rows_are_shifted_by_half_a_tile(int x, int z, float across, float along) =>
        Assert.True(Nearly.Equal(new Vector3(across, 0, along), map.GetTilePosition(x, z)));

    [Fact]
    public void A_tap_selects_its_tile_and_lets_go_of_it_before_it_ends()
    {
        List<string> events = [];
        map.EventSelect = (x, z) => events.Add($"select {x} {z}");
        map.EventTouchStart = (x, z, _) => events.Add($"start {x} {z}");
        map.EventTouchEnded = (x, z, _) => events.Add($"end {x} {z}");
        // A camera that has only just been placed counts as moving, which would cancel the tap.
        host.StepFrames(2);
        // This point is slightly off the centre of tile (2, 1), which lies at (0.866, 1.5).
        var pixel = camera.WorldToScreenPoint(new(0.9f, 0, 1.4f));

        new UIDriver(host).Click(new Vector2(pixel.X, pixel.Y));

        Assert.Equal(["select 2 1", "start 2 1", "select -1 -1", "end 2 1"], events);
    }

    [Fact]
    public void A_drag_pans_the_camera_no_farther_than_the_outermost_tile()
    {
        var pattern = SceneObject.CreateDetached("Rig");
        var rig = pattern.AddComponent<CameraAnimate>();
        (rig.mainTransform, rig.mainCamera) = (camera.Transform, camera);
        pattern.Clone();

        new UIDriver(host).Drag(new Vector2(530, 480), new Vector2(10, 480));
        host.Advance(2);

        // The outermost centre is column 4 of an odd row, 2 * 1.7320508 + 0.8660254 = 4.3301, just
        // under the upper bound.
        Assert.InRange(camera.Transform.Position.X, 3, 4.34f);
    }

    [Fact]
    public void A_shaken_tile_sinks_and_ends_hidden_where_it_lay()
    {
        var tile = map.GetTile(2, 2)!;
        // The tile is added twice, so the depth and the resting place checked below also hold for
        // a duplicate.
        map.AddTileShake(tile);
        map.AddTileShake(tile);
        map.TileShake();

        host.Advance(1);
        Assert.InRange(tile.Transform.LocalPosition.Y, -1.8f, -1.2f);
        host.Until(() => !tile.ActiveSelf);
        Assert.Equal(map.GetTilePosition(2, 2), tile.Transform.LocalPosition);
    }

    public void Dispose() => host.Dispose();
}
