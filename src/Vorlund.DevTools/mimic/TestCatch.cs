/*
 * Runs a small board game in which the player blocks tiles to trap a mimic before it reaches the
 * edge. Deal sets up the board and draws it, and a tap on a free tile goes to Block, which adds
 * the tile, asks a CatchMimic built from the current fields for the next step, and redraws.
 * Display then slides the icon to the mimic's tile, and after an escape the same routine sends it
 * on past the edge. The typed sizes are stored at once, but the board is dealt from them only on a
 * reset.
 */
using System.Collections;
using Ostrel.BattleLogic.Event;
using Vorlund.Engine.UI;
using Tile = Ostrel.BattleLogic.Vector2Int;

namespace Vorlund.DevTools;

/// <summary>A board on which to try out the mover of the catch-the-mimic event. Tiles are numbered from 1.</summary>
public sealed class TestCatch : Component
{
    /// <summary>
    /// Block accepts taps only while this is None, and MapReset sets it back to None.
    /// </summary>
    public enum Ending
    {
        None,
        Caught,
        Escaped,
    }

    const float TileSize = 110;
    const float BoardLift = 100;
    const float StepSeconds = 0.15f;
    const float RunOffSeconds = 0.3f;
    const int RunOffTiles = 2;

    public ButtonBase reset = null!;
    public ButtonBase template = null!;
    public Image icon = null!;
    public InputField inputX = null!;
    public InputField inputY = null!;
    public InputField inputBlock = null!;

    /// <summary>
    /// Buttons are kept for later boards, hidden ones included, and are found by the tile held in
    /// their two tags.
    /// </summary>
    readonly List<ButtonBase> button_list = [];
    readonly List<Tile> blocks = [];
    int curX;
    int curY;
    int maxX = 7;
    int maxY = 7;
    int blockCnt = 3;

    public Ending end_type { get; private set; }

    /// <summary>
    /// Built anew on each read, so it reflects the fields at that moment.
    /// </summary>
    CatchMimic Board => new(curX, curY, maxX, maxY, blocks);

    /// <summary>
    /// A typed negative size counts as 0 and yields no tiles, since Enumerable.Range throws on a
    /// negative count.
    /// </summary>
    IEnumerable<Tile> Tiles =>
        from x in Enumerable.Range(1, Math.Max(maxX, 0))
        from y in Enumerable.Range(1, Math.Max(maxY, 0))
        select new Tile(x, y);

    protected override void OnCreate()
    {
        BattleHarness.InstallLogSink();
        ResourceMgr.Instance?.SceneObject.SetActive(true);
        AddressableMgr.Instance?.SceneObject.SetActive(true);
    }

    protected override void OnStart()
    {
        Connect(inputX, maxX, value => maxX = value);
        Connect(inputY, maxY, value => maxY = value);
        Connect(inputBlock, blockCnt, value => blockCnt = value);
        Deal();
        template.SceneObject.SetActive(false);
        reset.IgnoreSound = true;
        reset.SetCallback(Deal);
    }

    public void MapReset()
    {
        Create();
        blocks.Clear();
        end_type = Ending.None;
        (curX, curY) = (maxX / 2 + 1, maxY / 2 + 1);
        // The mimic is placed first, so no block lands on its tile: on a 7 by 7 board that is (4,
        // 4). The loop also ends when no tile is free, which keeps a block count larger than the
        // board from looping forever.
        while (blocks.Count < blockCnt && ValidItemList() is { Count: > 0 } free)
            blocks.Add(free[Chance.Range(0, free.Count)]);
    }

    public void Create()
    {
        // Hiding them all first removes the tiles beyond a board that has shrunk. Those still
        // needed are shown again below.
        foreach (var button in button_list)
            button.SceneObject.SetActive(false);
        foreach (var tile in Tiles)
        {
            var button = GetButton(tile.x, tile.y) ?? AddButton(tile);
            button.SceneObject.SetActive(true);
            button.Transform.LocalPosition = GetTilePosition(tile.x, tile.y).WithZ(0);
        }
    }

    public void Display()
    {
        foreach (var tile in Tiles)
        {
            // The size may have been typed over since the board was dealt.
            if (GetButton(tile.x, tile.y) is not { } button)
                continue;
            button.Button.interactable = IsFree(tile);
            button.Image.Color = blocks.Contains(tile) ? Color.Red : Color.White;
        }
        icon.Color = end_type == Ending.Caught ? Color.Gray : Color.White;
        if (GetButton(curX, curY)?.Transform.LocalPosition is { } place)
            Move(place.X, place.Y, StepSeconds, runOff: true);
    }

    public List<Tile> ValidItemList() => [.. Tiles.Where(IsFree)];

    public ButtonBase? GetButton(int x, int y) =>
        button_list.Find(button => button.UserTag == x && button.UserTag2 == y);

    public Vector2 GetTilePosition(int x, int y) => Board.GetTilePosition(x, y, TileSize) + new Vector2(0, BoardLift);

    public void Move(float x, float y, float duration, bool runOff)
    {
        // Only one slide may steer the icon, so a new one replaces the one under way and starts
        // from wherever the icon is.
        StopAllRoutines();
        StartRoutine(IMove(x, y, duration, runOff));
    }

    public IEnumerator IMove(float x, float y, float duration, bool runOff)
    {
        var (start, target) = (icon.Transform.LocalPosition, new Vector3(x, y, 0));
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.DeltaTime;
            // The last frame usually overshoots the duration, so the share is clamped to 1. A
            // duration of 0 skips the loop and puts the icon straight on the target.
            icon.Transform.LocalPosition = Vector3.Lerp(start, target, Maths.Clamp01(elapsed / duration));
            yield return null;
        }
        icon.Transform.LocalPosition = target;
        if (!runOff || end_type != Ending.Escaped)
            yield break;
        var outside = PlaceOffTheBoard();
        // Move stops the routine that is running this line, so nothing may follow it. Passing
        // runOff as false keeps the second slide from starting a third.
        Move(outside.X, outside.Y, RunOffSeconds, runOff: false);
    }

    static void Connect(InputField input, int initial, Action<int> store)
    {
        // Set before the listener is added, so filling in the initial value does not store it
        // again.
        input.Text = initial.ToString();
        input.OnValueChanged.AddListener(text =>
        {
            // TryParse leaves value at 0 when it fails, so an emptied or unreadable field both
            // shows and stores 0.
            if (!int.TryParse(text, out var value))
                input.Text = "0";
            store(value);
        });
    }

    void Deal()
    {
        MapReset();
        Display();
    }

    bool IsFree(Tile tile) => !blocks.Contains(tile) && (tile.x, tile.y) != (curX, curY);

    ButtonBase AddButton(Tile tile)
    {
        var button = template.ShowCopy(template.Transform.Parent);
        button.Name = $"Tile{tile.x}_{tile.y}";
        (button.UserTag, button.UserTag2, button.IgnoreSound) = (tile.x, tile.y, true);
        button.SetCallback(Block, tile.x, tile.y);
        button_list.Add(button);
        return button;
    }

    void Block(int x, int y)
    {
        if (end_type != Ending.None)
            return;
        // The block must be added before Board is read, so that the mimic's step takes it into
        // account.
        blocks.Add(new(x, y));
        var board = Board;
        var next = board.Play();
        // Nowhere means that the mimic has no step left. Its tile then stays as it was, and
        // Display greys the icon there.
        if (next.x == CatchMimic.Nowhere.x)
            end_type = Ending.Caught;
        else
            (curX, curY, end_type) = (next.x, next.y, board.IsEdge(next.x, next.y) ? Ending.Escaped : Ending.None);
        Display();
    }

    /// <summary>
    /// Expects the mimic on an edge tile. On a 7 by 7 board (4, 7) leads to (4, 9) and (7, 3) to
    /// (9, 3). In a corner the sideways exit wins, so (1, 1) leads to (-1, 1).
    /// </summary>
    Vector2 PlaceOffTheBoard()
    {
        if (curX == 1)
            return GetTilePosition(1 - RunOffTiles, curY);
        if (curX == maxX)
            return GetTilePosition(maxX + RunOffTiles, curY);
        return GetTilePosition(curX, curY == 1 ? 1 - RunOffTiles : maxY + RunOffTiles);
    }
}
