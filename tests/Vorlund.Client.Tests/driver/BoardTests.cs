/*
 * Checks where the slots of the battle board lie and how pointer drags and hits act on them. The
 * constructor builds a board of eight slots at (1, 0, -4) under a camera that looks straight down,
 * and its event handlers write into one shared list. Drag tests turn slot positions into screen
 * points, post them as input and compare that list with the expected text.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class BoardTests : IDisposable
{
    readonly TestHost host = new(screenSize: new(540, 960));
    readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();
    readonly MapData_Tile board = new SceneObject("Board").AddComponent<MapData_Tile>();
    readonly List<string> events = [];

    public BoardTests()
    {
        camera.IsMain = true;
        camera.Transform.Position = new(0, 20, 0);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        board.hexagon_ground = [.. Enumerable.Range(1, 8).Select(_ => SpriteUnder(board))];
        // Effect and ground share an index, so slot 1 uses element 0 of both arrays.
        board.hexagon_effect = [.. board.hexagon_ground.Select(SpriteUnder)];
        board.pet_effect = SpriteUnder(board.pet_ground = SpriteUnder(board));
        (board.Radius, board.touch_distance, board.Position) = (2, 2, new(1, 0, -4));
        (board.effect_color_normal, board.effect_color_hit) = (Color.Clear, Color.White);
        board.SetEnable(true);
        board.EventTouchStart = (slot, _) => events.Add($"start {slot}");
        board.EventTouchMoved = (slot, _) => events.Add($"move {slot}");
        board.EventTouchEnded = (slot, _) => events.Add($"end {slot}");
        board.EventTutorialClear = () => events.Add("clear");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Within a row the slots are 1.732 apart, and the rows are 1.5 apart. The board's own position
    /// is added to the expected x and z. Slots 0 and 9 are out of range and give the places of 1
    /// and 8.
    /// </summary>
    [Theory]
    [InlineData(1, -1.7320508f, 1.5f)]
    [InlineData(5, 0.8660254f, 0)]
    [InlineData(8, 1.7320508f, -1.5f)]
    [InlineData(0, -1.7320508f, 1.5f)]
    [InlineData(9, 1.7320508f, -1.5f)]
    public void Slots_lie_in_three_rows(int slot, float x, float z) =>
        Assert.Equal(0, Vector3.Distance(new(x + 1, 0, z - 4), board.GetHeroPosition(slot)), 1e-5f);

    /// <summary>
    /// With no slots there is no nearest one to fall back on, so even valid numbers give the
    /// board's position.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_board_without_slots_places_every_slot_on_the_board_itself(int slot)
    {
        board.hexagon_ground = [];

        Assert.Equal(new Vector3(1, 0, -4), board.GetHeroPosition(slot));
    }

    /// <summary>
    /// For size 2 the corners are at z = 1 and the straight sides at x = 0.866, so 0.8 is inside
    /// and 0.9 outside. At x = 0.45 the slanted edge is at 1 - 0.45 / 1.732 = 0.74, which leaves
    /// 0.8 outside on both sides.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0, true)]
    [InlineData(0.9f, 0, false)]
    [InlineData(0, 0.95f, true)]
    [InlineData(0.45f, 0.8f, false)]
    [InlineData(-0.45f, 0.8f, false)]
    public void A_slot_is_a_hexagon_with_corners_on_the_z_axis(float x, float z, bool isInside) =>
        Assert.Equal(isInside, BoardGeometry.IsInsideHexagon(new(x, 0, z), size: 2));

    /// <summary>
    /// The tutorial allows a drag from 2 to 7. A wrong end is reported as slot 0 without "clear",
    /// and a wrong start reports nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 8, "start 1, move 8, clear, end 8")]
    [InlineData(true, 2, 7, "start 2, move 7, clear, end 7")]
    [InlineData(true, 2, 8, "start 2, move 0, end 0")]
    [InlineData(true, 1, 7, "")]
    public void A_drag_is_reported_by_slot_and_a_tutorial_allows_only_its_own(
        bool isTutorial,
        int from,
        int to,
        string expected
    )
    {
        (board.TutorialDrag, board.TutorialPos1, board.TutorialPos2) = (isTutorial, 2, 7);

        foreach (
            var input in (InputEvent[])
                [MoveTo(from), InputEvent.PointerDown(), MoveTo(5), MoveTo(to), InputEvent.PointerUp()]
        )
        {
            // Each event gets its own frames, so that a press and the moves after it are not
            // merged into one frame.
            Input.Post(input);
            host.StepFrames(2);
        }

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void A_hit_look_ends_after_its_time_and_stays_without_one()
    {
        // After one second the look of 0.5 seconds is over, while a time of 0 means that it stays.
        board.HitOn(1, 0.5f);
        board.HitOn(2, 0);
        Assert.Equal(Color.White, board.hexagon_effect[0].Color);

        host.Advance(1);

        Assert.Equal([Color.Clear, Color.White], board.hexagon_effect[..2].Select(effect => effect.Color));
    }

    static SpriteRenderer SpriteUnder(Component parent)
    {
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Transform.SetParent(parent.Transform);
        return sprite;
    }

    /// <summary>
    /// Goes through the camera, so the drag tests exercise the way from screen point back to slot.
    /// </summary>
    InputEvent MoveTo(int slot) =>
        InputEvent.PointerMove(camera.WorldToScreenPoint(board.GetHeroPosition(slot)).AsVector2());
}
