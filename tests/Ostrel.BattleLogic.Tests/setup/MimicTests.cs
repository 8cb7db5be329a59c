/*
 * Checks one move of the mimic on a square board with blocked tiles. Each row gives the board,
 * then the expected kind of move, the tile moved to and the number of tiles within reach, its own
 * included. Blocks given twice or lying off the board count once or not at all, so 49 tiles become
 * 48. In the last row six blocks enclose it on a 3 by 3 board, so it stays put with one reachable
 * tile.
 */
using Ostrel.BattleLogicRunner;

namespace Ostrel.BattleLogic.Tests;

public sealed class MimicTests
{
    [Theory]
    [InlineData(5, 3, 3, new int[0], 0, 3, 2, 25)]
    [InlineData(7, 4, 4, new int[0], 0, 3, 3, 49)]
    [InlineData(7, 4, 4, new[] { 1, 4, 1, 4, 9, 9 }, 0, 5, 4, 48)]
    [InlineData(5, 2, 3, new int[0], 2, 1, 2, 25)]
    [InlineData(3, 2, 2, new[] { 2, 3, 3, 2, 3, 1, 2, 1, 1, 1, 1, 2 }, 1, 2, 2, 1)]
    public void The_mimic_runs_for_the_nearest_edge(
        int size,
        int x,
        int y,
        int[] blocks,
        int type,
        int toX,
        int toY,
        int reachable
    )
    {
        var board = new EventRunnerParameters_MimicCatch
        {
            maxX = size,
            maxY = size,
            curX = x,
            curY = y,
            blocks = [.. blocks.Chunk(2).Select(tile => new Vector2Int(tile[0], tile[1]))],
        };

        new EventRunner().RunMimicCatch(board, out var move);

        Assert.Equal((type, toX, toY, reachable), (move.type, move.x, move.y, move.enableCount));
        Assert.Equal(type == EventRunnerResult_MimicCatch.Caught ? reachable : 0, move.enableTiles.Length);
    }
}
