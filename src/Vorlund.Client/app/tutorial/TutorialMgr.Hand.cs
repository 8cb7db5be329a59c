/*
 * Restricts the board to one drag and shows the player, with a moving hand, what to do. DrawDrag
 * and DrawPress both go through ShowHand, which shows the parts, places them and then starts the
 * matching routine. The routines loop for as long as DragRect is active. Meanwhile PlaceDrag runs
 * again in every frame that Place completes, so that the masks follow the slots. The finished drag
 * comes back through the board's EventTutorialClear, which moves the tutorial on.
 */
using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Drags between two slots of the board, and the hand that shows a drag or a long press.
public sealed partial class TutorialMgr
{
    const string HandUp = "tutorial_img_hand1";
    const string HandDown = "tutorial_img_hand2";

    public RectTransform DragRect = null!,
        DragArrow = null!;
    public SceneObject DragBlack = null!;
    public Image DragStartMask = null!,
        DragEndedMask = null!,
        DragStartLine = null!,
        DragEndedLine = null!,
        DragHand = null!;
    public float DragTimer_Change1 = 0.2f,
        DragTimer_Change2 = 0.2f,
        DragTimer_Move = 0.5f;
    public float PressTimer_Change1 = 0.2f,
        PressTimer_Change2 = 1.5f;

    /// <summary>The hand's offset from the centres of the slots.</summary>
    public Vector2 Drag_Position;

    /// <summary>
    /// The board slots of the drag, set by SetDragMask. DrawMessage also reads the first, to leave
    /// the screen undarkened during a drag.
    /// </summary>
    Transform? dragStart,
        dragEnded;
    Routine? handRoutine;

    /// <summary>Lets the board accept only the drag between these slots, which then answers the step.</summary>
    public void SetDragMask(int start, int end)
    {
        // Slots count from 1, so slot 3 is hexagon_ground[2].
        if (AllyTile is not { } board || !HasSlots(board, start, end))
            return;
        (dragStart, dragEnded) = (board.hexagon_ground[start - 1].Transform, board.hexagon_ground[end - 1].Transform);
        (board.TutorialDrag, board.TutorialPos1, board.TutorialPos2) = (true, start, end);
        // The handler removes itself and the two positions before it moves on, so that one drag
        // cannot answer two steps.
        board.EventTutorialClear = () =>
        {
            (board.TutorialPos1, board.TutorialPos2, board.EventTutorialClear) = (0, 0, null);
            NextTutorial();
        };
    }

    Outcome DrawDrag()
    {
        // A slot that the board lacks is a missing target like any other.
        if (AllyTile is not { } board || !HasSlots(board, step.DragStartSlot, step.DragEndSlot))
            return Outcome.Skip;
        SetDragMask(step.DragStartSlot, step.DragEndSlot);
        ShowHand(withSlots: true, MimeDrag());
        return Outcome.Drawn;
    }

    static bool HasSlots(MapData_Tile board, params ReadOnlySpan<int> slots)
    {
        foreach (var slot in slots)
        {
            // On a board of 19 slots, 0 and 20 both fail.
            if (slot < 1 || slot > board.hexagon_ground.Length)
                return false;
        }
        return true;
    }

    void DrawPress() => ShowHand(withSlots: false, MimePress());

    /// <summary>
    /// The order matters: the routines test that DragRect is active, and take their positions from
    /// masks that must already be placed. The old routine is stopped so that two never move the
    /// hand at once.
    /// </summary>
    void ShowHand(bool withSlots, IEnumerator mime)
    {
        Show(true, DragRect);
        Show(withSlots, DragStartMask, DragEndedMask, DragStartLine, DragEndedLine, DragArrow);
        DragBlack.SetActive(withSlots && step.Darkens);
        PlaceMask();
        PlaceDrag();
        StopRoutine(handRoutine);
        handRoutine = StartRoutine(mime);
    }

    void PlaceDrag()
    {
        if (!dragStart.IsAlive || !dragEnded.IsAlive)
            return;
        var (from, to) = (
            Cover(dragStart, DragStartMask, DragStartLine),
            Cover(dragEnded, DragEndedMask, DragEndedLine)
        );
        // The arrow stands midway: slots at (100, 200) and (300, 400) put it at (200, 300).
        DragArrow.AnchoredPosition = (from + to) / 2;
        DragArrow.LocalEulerAngles = new(0, 0, VorUtil.GetAngle(from.WithZ(0), to.WithZ(0)));

        // Puts the hole and its frame over the slot and returns that position. One position serves
        // both because OnStart gave the frame the hole's anchors and pivot.
        Vector2 Cover(Transform slot, Image hole, Image frame)
        {
            frame.Transform.LocalScale = hole.Transform.LocalScale;
            return frame.RectTransform.AnchoredPosition = hole.RectTransform.AnchoredPosition =
                OnOverlay(Camera.Main, slot.Position);
        }
    }

    /// <summary>
    /// A round takes about 1.3 seconds with the default timers. Both ends are read anew in each
    /// round, so the hand keeps up with slots that move.
    /// </summary>
    IEnumerator MimeDrag()
    {
        while (DragRect.SceneObject.ActiveSelf)
        {
            var from = DragHand.RectTransform.AnchoredPosition =
                DragStartMask.RectTransform.AnchoredPosition + Drag_Position;
            yield return Pose(HandUp, DragTimer_Change1);
            yield return Pose(HandDown, DragTimer_Change2);
            var to = DragEndedMask.RectTransform.AnchoredPosition + Drag_Position;
            // After 0.25 of 0.5 seconds the hand is halfway. The loop ends before the ratio
            // reaches 1, so the line after it sets the exact end. A move time of 0 skips the loop
            // and its division.
            for (var moved = 0f; moved < DragTimer_Move; moved += Time.DeltaTime)
            {
                DragHand.RectTransform.AnchoredPosition = Vector2.Lerp(from, to, moved / DragTimer_Move);
                yield return null;
            }
            DragHand.RectTransform.AnchoredPosition = to;
            yield return Pose(HandDown, DragTimer_Change1);
            yield return Pose(HandUp, DragTimer_Change2);
        }
    }

    IEnumerator MimePress()
    {
        // Read only once, so the hole must be placed before the routine starts.
        DragHand.RectTransform.AnchoredPosition = Hole.AnchoredPosition;
        while (DragRect.SceneObject.ActiveSelf)
        {
            yield return Pose(HandUp, PressTimer_Change1);
            yield return Pose(HandDown, PressTimer_Change2);
        }
    }

    /// <summary>
    /// The picture changes at once; the caller must yield the result for the pose to last.
    /// </summary>
    Wait Pose(string picture, float seconds)
    {
        DragHand.SetSprite(picture, resize: false);
        return Wait.Seconds(seconds);
    }
}
