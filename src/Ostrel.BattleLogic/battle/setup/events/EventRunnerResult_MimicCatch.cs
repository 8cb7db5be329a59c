namespace Ostrel.BattleLogic;

/// <summary>The mimic's move.</summary>
public sealed class EventRunnerResult_MimicCatch
{
    public const int Moved = 0;
    public const int Caught = 1;
    public const int Escaped = 2;

    public int type;
    public int x;
    public int y;

    /// <summary>How many tiles the mimic can reach, its own included.</summary>
    public int enableCount;

    /// <summary>Those tiles, its own first, when it is caught.</summary>
    public Vector2Int[] enableTiles = [];
}
