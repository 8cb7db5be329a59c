/*
 * Turns a catch-the-mimic request into a board, lets the mimic choose one step, and reports
 * whether it moved, escaped or was caught, with the number of tiles it can reach.
 */
using Ostrel.BattleLogic;
using Ostrel.BattleLogic.Event;

namespace Ostrel.BattleLogicRunner;

/// <summary>Plays the event games' moves for a server.</summary>
public sealed class EventRunner
{
    public void RunMimicCatch(EventRunnerParameters_MimicCatch param, out EventRunnerResult_MimicCatch result)
    {
        var board = new CatchMimic(param.curX, param.curY, param.maxX, param.maxY, param.blocks);
        var move = board.Play();
        result = new()
        {
            x = param.curX,
            y = param.curY,
            enableCount = board.GetMoveEnableCount(),
        };
        // Tiles count from 1, so an x of -1 can only be Nowhere.
        if (move.x == CatchMimic.Nowhere.x)
        {
            result.type = EventRunnerResult_MimicCatch.Caught;
            result.enableTiles = board.GetMoveEnableVector();
            return;
        }

        (result.x, result.y) = (move.x, move.y);
        // Stepping onto an edge tile already counts as an escape.
        result.type = board.IsEdge(move.x, move.y)
            ? EventRunnerResult_MimicCatch.Escaped
            : EventRunnerResult_MimicCatch.Moved;
    }
}
