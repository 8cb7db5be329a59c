/*
 * Holds the tiles of the world map and finds paths across them. AddHexItem fills HexDictionary,
 * keyed by column and row, and must have run before a search can find neighbours. GetHexSearch
 * lets Explore spread out from the start and record where each tile was entered from, then
 * PathBack follows those records from the far end to the start.
 */
namespace Vorlund.Client;

public static partial class VorUtil
{
    /// <summary>The tiles of the world map. Odd rows lie half a tile further right.</summary>
    public static Dictionary<Vector2Int, HexItem> HexDictionary = [];

    public static void InitHexList() => HexDictionary.Clear();

    /// <summary>
    /// A tile added at a place already taken replaces the one there.
    /// </summary>
    public static HexItem AddHexItem(
        int x,
        int y,
        int type,
        int line_group,
        int line_num,
        int line_type,
        int boss_idx
    ) => HexDictionary[new(x, y)] = new HexItem(x, y, type, line_group, line_num, line_type, boss_idx);

    /// <summary>
    /// Null where the map has no tile; the search treats such a place as impassable.
    /// </summary>
    public static HexItem? GetHexItem(int x, int y) => HexDictionary.GetValueOrDefault(new(x, y));

    /// <summary>
    /// A number outside 0 to 5 gives the tile at x and y itself.
    /// </summary>
    public static HexItem? GetHexNeighbor(int x, int y, int d) => GetHexNeighbor(x, y, (HexDirection)d);

    public static HexItem? GetHexNeighbor(int x, int y, HexDirection d)
    {
        // 1 for odd rows, 0 for even ones. North-east of (2, 1) is (3, 2), but north-east of (2,
        // 2) is (2, 3).
        var shift = y & 1;
        return d switch
        {
            HexDirection.NE => GetHexItem(x + shift, y + 1),
            HexDirection.E => GetHexItem(x + 1, y),
            HexDirection.SE => GetHexItem(x + shift, y - 1),
            HexDirection.SW => GetHexItem(x + shift - 1, y - 1),
            HexDirection.W => GetHexItem(x - 1, y),
            HexDirection.NW => GetHexItem(x + shift - 1, y + 1),
            _ => GetHexItem(x, y),
        };
    }

    public static List<Vector2Int> GetHexSearch(
        int start_x,
        int start_y,
        int goal_x,
        int goal_y,
        bool near_move = false,
        bool ignore_clear_check = false
    ) => GetHexSearch(new Vector2Int(start_x, start_y), new Vector2Int(goal_x, goal_y), near_move, ignore_clear_check);

    /// <summary>A shortest path, listed from its far end back to the start. It ends beside a goal that is not cleared.</summary>
    /// <param name="near_move">Without a path, lead to the reachable tile nearest to the goal.</param>
    public static List<Vector2Int> GetHexSearch(
        Vector2Int start,
        Vector2Int goal,
        bool near_move = false,
        bool ignore_clear_check = false
    )
    {
        var cameFrom = Explore(start, goal, ignore_clear_check);
        // Skipping one drops the goal, which PathBack yields first. If the start is also the goal
        // and is not cleared, the path is empty.
        if (cameFrom.ContainsKey(goal))
            return [.. PathBack(goal, cameFrom).Skip(GetHexItem(goal.X, goal.Y) is { isClear: true } ? 0 : 1)];
        // The start is in the table, so MinBy has a tile to choose. Of equally near tiles it takes
        // the one reached first, which needs no more steps than the others.
        return near_move ? [.. PathBack(cameFrom.Keys.MinBy(tile => Vector2.Distance(tile, goal)), cameFrom)] : [];
    }

    /// <summary>Each tile reached, in the order of reaching, with the tile it was entered from.</summary>
    static OrderedDictionary<Vector2Int, Vector2Int> Explore(Vector2Int start, Vector2Int goal, bool throughUncleared)
    {
        // The start points to itself, which is where PathBack stops.
        var cameFrom = new OrderedDictionary<Vector2Int, Vector2Int> { [start] = start };
        var frontier = new PriorityQueue<(Vector2Int Tile, int Steps)>();
        frontier.Enqueue((start, 0), 0);
        // Each step costs 1 and equal priorities leave in order of arrival, so tiles are visited
        // by rising distance and the first way into a tile is a shortest one.
        while (frontier.Count > 0 && frontier.Dequeue() is var (tile, steps) && tile != goal)
        {
            foreach (var side in Enum.GetValues<HexDirection>())
            {
                if (GetHexNeighbor(tile.X, tile.Y, side) is not { isBlock: false } neighbour)
                    continue;
                var next = new Vector2Int(neighbour.x, neighbour.y);
                // The goal may be entered uncleared, though not when blocked. TryAdd comes last,
                // so it records only tiles that may be entered and keeps the first way in.
                if ((next == goal || throughUncleared || neighbour.isClear) && cameFrom.TryAdd(next, tile))
                    frontier.Enqueue((next, steps + 1), steps + 1);
            }
        }
        return cameFrom;
    }

    static IEnumerable<Vector2Int> PathBack(Vector2Int tile, OrderedDictionary<Vector2Int, Vector2Int> cameFrom)
    {
        yield return tile;
        while (cameFrom[tile] != tile)
            yield return tile = cameFrom[tile];
    }
}
