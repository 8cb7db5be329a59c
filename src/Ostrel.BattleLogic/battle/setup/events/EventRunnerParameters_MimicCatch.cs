namespace Ostrel.BattleLogic;

/// <summary>A catch-the-mimic board, whose columns and rows count from 1, and where the mimic stands.</summary>
public sealed class EventRunnerParameters_MimicCatch
{
    public ulong userId;
    public int maxX;
    public int maxY;
    public int curX;
    public int curY;
    public Vector2Int[]? blocks;
}
