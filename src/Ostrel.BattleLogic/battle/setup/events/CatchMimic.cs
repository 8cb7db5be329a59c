namespace Ostrel.BattleLogic.Event;

/// <summary>
/// A hexagonal board, whose odd columns sit half a tile higher, and a mimic that runs for its
/// nearest edge.
/// </summary>
public sealed class CatchMimic
{
    public static readonly Vector2Int Nowhere = new(-1, -1);

    const int Directions = 6;
    const float ColumnStep = 0.75f;
    const float RowStep = 0.8660254f;

    public readonly OrderedDictionary<Vector2Int, HexItem> HexDictionary = [];
    public int maxX;
    public int maxY;
    public int curX;
    public int curY;

    public CatchMimic(int curX, int curY, int maxX, int maxY, IEnumerable<Vector2Int>? blocks)
    {
        (this.curX, this.curY, this.maxX, this.maxY) = (curX, curY, maxX, maxY);
        for (var x = 1; x <= maxX; x++)
        {
            for (var y = 1; y <= maxY; y++)
                AddHexItem(x, y);
        }
        foreach (var block in blocks ?? [])
            GetHexItem(block.x, block.y)?.isBlock = true;
    }

    Vector2Int Mimic => new(curX, curY);

    public void InitHexList() => HexDictionary.Clear();

    public HexItem AddHexItem(int x, int y) => HexDictionary[new(x, y)] = new HexItem(x, y);

    public HexItem? GetHexItem(int x, int y) => HexDictionary.GetValueOrDefault(new(x, y));

    public HexItem? GetHexNeighbor(int x, int y, int direction) => GetHexNeighbor(x, y, (HexDirection)direction);

    public HexItem? GetHexNeighbor(int x, int y, HexDirection direction)
    {
        var upperRow = IsRaised(x) ? y + 1 : y;
        return direction switch
        {
            HexDirection.N => GetHexItem(x, y + 1),
            HexDirection.NE => GetHexItem(x + 1, upperRow),
            HexDirection.SE => GetHexItem(x + 1, upperRow - 1),
            HexDirection.S => GetHexItem(x, y - 1),
            HexDirection.SW => GetHexItem(x - 1, upperRow - 1),
            HexDirection.NW => GetHexItem(x - 1, upperRow),
            _ => GetHexItem(x, y),
        };
    }

    public bool IsEdge(int x, int y) => x == 1 || y == 1 || x == maxX || y == maxY;

    /// <summary>The mimic's next tile, or <see cref="Nowhere"/>.</summary>
    public Vector2Int Play() => GetNearEdges() is [.., var next, _] ? next : Nowhere;

    public bool IsNoWay() => Play().x == Nowhere.x;

    /// <summary>The path to the nearest free edge tile other than the mimic's own, that tile first.</summary>
    public List<Vector2Int> GetNearEdges()
    {
        List<List<Vector2Int>> paths = [];
        for (var y = 1; y <= maxY; y++)
        {
            for (var x = 1; x <= maxX; x++)
            {
                if (
                    IsEdge(x, y)
                    && GetHexItem(x, y) is { isBlock: false }
                    && GetHexSearch(Mimic, new(x, y)) is { Count: > 1 } path
                )
                    paths.Add(path);
            }
        }

        // Which of several equally near edges wins follows from this very sort.
        IntroSort.Sort(paths, static (a, b) => a.Count.CompareTo(b.Count));
        return paths.FirstOrDefault() ?? [];
    }

    public List<Vector2Int> GetHexSearch(
        int startX,
        int startY,
        int goalX,
        int goalY,
        bool near_move = false,
        bool ignore_clear_check = false
    ) => GetHexSearch(new(startX, startY), new(goalX, goalY), near_move, ignore_clear_check);

    /// <summary>
    /// A shortest path over free tiles, goal first. When there is none it is empty, or with
    /// <paramref name="near_move"/> leads to the tile nearest the goal.
    /// </summary>
    public List<Vector2Int> GetHexSearch(
        Vector2Int start,
        Vector2Int goal,
        bool near_move = false,
        bool ignore_clear_check = false
    )
    {
        var cameFrom = Explore(start, goal);
        if (!near_move && !cameFrom.ContainsKey(goal))
            return [];

        List<Vector2Int> path = [cameFrom.Keys.MinBy(tile => Distance(tile, goal))];
        while (!path[^1].Equals(start))
            path.Add(cameFrom[path[^1]]);
        return path;
    }

    public int GetMoveEnableCount() => GetMoveEnableVector().Length;

    /// <summary>The tiles that the mimic can reach, nearest first.</summary>
    public Vector2Int[] GetMoveEnableVector() => [.. Explore(Mimic, goal: null).Keys];

    public System.Numerics.Vector2 GetTilePosition(int x, int y) =>
        new((x - 0.5f) * ColumnStep, (IsRaised(x) ? y + 0.5f : y) * RowStep);

    /// <summary>A tile's place with the board centred on the origin and tiles <paramref name="distance"/> wide.</summary>
    public System.Numerics.Vector2 GetTilePosition(int x, int y, float distance)
    {
        var place = GetTilePosition(x, y);
        var width = (maxX - 0.5f) * ColumnStep + ColumnStep / 2;
        return new((place.X - width * 0.5f) * distance, (place.Y - maxY * RowStep * 0.5f) * distance);
    }

    /// <summary>Spreads from a tile until the goal is met, and notes from where each tile was first reached.</summary>
    OrderedDictionary<Vector2Int, Vector2Int> Explore(Vector2Int start, Vector2Int? goal)
    {
        var cameFrom = new OrderedDictionary<Vector2Int, Vector2Int> { [start] = start };

        // Every step costs the same, so all tiles wait at one priority and the search is breadth-first.
        var frontier = new PriorityQueue<Vector2Int>();
        frontier.Enqueue(start, 0);
        while (frontier.Count > 0 && frontier.Dequeue() is var tile && !tile.Equals(goal))
        {
            for (var direction = 0; direction < Directions; direction++)
            {
                if (
                    GetHexNeighbor(tile.x, tile.y, direction) is { isBlock: false } next
                    && cameFrom.TryAdd(new(next.x, next.y), tile)
                )
                    frontier.Enqueue(new(next.x, next.y), 0);
            }
        }
        return cameFrom;
    }

    static bool IsRaised(int column) => column % 2 == 1;

    static float Distance(Vector2Int a, Vector2Int b) =>
        MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));
}
