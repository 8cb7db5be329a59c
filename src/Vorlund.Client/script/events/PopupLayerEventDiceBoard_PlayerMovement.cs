using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Hops the player's token one square along the dice board.</summary>
public sealed class PopupLayerEventDiceBoard_PlayerMovement : EventMover
{
    public PlayerMoveIntervals playerMoveIntervals = new();

    Action? callback_playerMove1;
    Action? callback_playerMove2;

    public void playerMove(float destinationX, float destinationY, bool isStop, Action? stepOver, Action? landed)
    {
        if (Rect is not { } rect)
            return;
        (callback_playerMove1, callback_playerMove2) = (stepOver, landed);
        StartRoutine(Hop(rect, new(destinationX, destinationY), isStop));
    }

    IEnumerator Hop(RectTransform rect, Vector2 destination, bool isStop)
    {
        var times = playerMoveIntervals;
        yield return Slide(rect, destination, times.intervalWait1, times.intervalMove);
        SoundMgr.Instance?.PlayEFT("137 Monopoly_Move");
        callback_playerMove2?.Invoke();
        // A step that stops there lasts until its reward has been seen.
        yield return Wait.Seconds((isStop ? times.intervalReward : times.intervalWait2) - times.intervalMove);
        callback_playerMove1?.Invoke();
    }
}

/// <summary>Seconds from the start of a hop: the token leaves, it lands, the step is over, a stopping step is over.</summary>
public sealed class PlayerMoveIntervals
{
    public float intervalWait1 = 0.12f;
    public float intervalMove = 0.32f;
    public float intervalWait2 = 0.4f;
    public float intervalReward = 0.9f;
}
