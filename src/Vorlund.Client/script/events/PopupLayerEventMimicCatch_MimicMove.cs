using System.Collections;

namespace Vorlund.Client;

/// <summary>Slides the mimic to its next cell, in step with its jump clip.</summary>
public sealed class PopupLayerEventMimicCatch_MimicMove : EventMover
{
    public MoveIntervals MoveIntervals = new();

    Action? callback_move_start;
    Action? callback_move_end;

    /// <summary>Scripts pass a third callback, which is never called.</summary>
    public void Move(
        int move_type,
        float destinationX,
        float destinationY,
        Action? started,
        Action? ended,
        Action? unused = null
    )
    {
        if (Rect is not { } rect)
            return;
        (callback_move_start, callback_move_end) = (started, ended);
        var (start, end) =
            move_type == 0
                ? (MoveIntervals.interval1MoveStart, MoveIntervals.interval1MoveEnd)
                : (MoveIntervals.interval2MoveStart, MoveIntervals.interval2MoveEnd);
        StartRoutine(Jump());

        IEnumerator Jump()
        {
            yield return Slide(rect, new(destinationX, destinationY), start, end, () => callback_move_start?.Invoke());
            callback_move_end?.Invoke();
        }
    }
}

/// <summary>The windows of the mimic's two kinds of move, in seconds from its start.</summary>
public sealed class MoveIntervals
{
    public float interval1MoveStart = 0.12f;
    public float interval1MoveEnd = 0.48f;
    public float interval2MoveStart = 1.07f;
    public float interval2MoveEnd = 1.48f;
}
