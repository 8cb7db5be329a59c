/*
 * Orbits or turns the camera rig with the pointer and eases it back to the saved pose.
 * StartDragCoroutine picks the limits and starts Dragging, which each frame begins a drag on a
 * press, adds pointer movement to dragDiff and lets Turn apply a share of it to the root node.
 * dragDiff holds the degrees still to turn, and on release it becomes the way back to
 * rootRotation. Once Turn has used that up, DragEnded restores the saved pose exactly.
 */
using System.Collections;

namespace Vorlund.Client;

// The player turns the view by dragging; it springs back on release.
public sealed partial class CameraAnimate
{
    const float DegreesPerPixel = 0.05f;
    const float SettledDegrees = 0.05f;
    const float ShareTurnedPerFrame = 0.075f;
    const float LowestPitch = 5;

    public float dragMainRangeHorizontal;
    public float dragMainRangeVertical;
    public float dragBattleRangeHorizontal;
    public float dragBattleRangeVertical;

    Routine? drag;
    bool dragTouched;
    bool dragCenter = true;
    Vector3 dragDiff;
    Vector2 dragMousePos;
    float dragRangeVertical;
    float dragRangeHorizontal;

    bool IsDragSettled => Math.Abs(dragDiff.X) <= SettledDegrees && Math.Abs(dragDiff.Y) <= SettledDegrees;

    bool MayStartDrag =>
        GameCtrl.CurrentScene?.IsLuaPopup() != true && !VorUtil.IsPointerOverUIObject() && !IsCameraDirection;

    /// <summary>With <paramref name="center"/> the view orbits the middle of the battle; without, it turns on the spot.</summary>
    public void StartDragCoroutine(bool center = true)
    {
        // A watcher left running could never be stopped, and would turn the view twice over.
        StopRoutine(drag);
        dragCenter = center;
        dragRangeHorizontal = center ? dragBattleRangeHorizontal : dragMainRangeHorizontal;
        dragRangeVertical = center ? dragBattleRangeVertical : dragMainRangeVertical;
        drag = StartRoutine(Dragging());
    }

    public void StopDragCoroutine()
    {
        // DragEnded does nothing once drag is null, so it must run before the field is cleared.
        DragEnded();
        StopRoutine(drag);
        drag = null;
    }

    public void DragStart()
    {
        dragTouched = !(dragCenter && IsCameraDirection);
        dragMousePos = Input.PointerPosition;
        dragDiff = Vector3.Zero;
        if (!dragCenter || !dragTouched)
            return;

        // The main and point nodes swap places, which puts the root between them at the centre.
        var center = GlobalFunction.IsBattleSpecialBoss(UserData.Instance.SelectBattleType)
            ? cameraData.SpecialBossBattlePos
            : Vector3.Zero;
        // With a zero point pose and a main node at (0, 10, -20), the main node goes to the centre
        // and the point node carries the offset from there. The camera stays where it was, but
        // turning the root now swings it round the centre.
        Place(mainTransform, pointPosition + center, pointRotation);
        Place(pointTransform, mainPosition - center, mainRotation);
    }

    public void DragEnded()
    {
        if (drag == null)
            return;
        (dragTouched, dragDiff) = (false, Vector3.Zero);
        rootTransform.LocalEulerAngles = rootRotation;
        if (!dragCenter)
            return;
        Place(mainTransform, mainPosition, mainRotation);
        Place(pointTransform, pointPosition, pointRotation);
    }

    static Vector3 SignedAngles(Transform node) => VorUtil.GetInpectorRotate(node.LocalRotation);

    static float Limit(float angle, float range, ref float remaining)
    {
        // An angle of 12 with a range of 10 gives 10 and drops the remaining turn; exactly 10
        // keeps it.
        if (Math.Abs(angle) > range)
            remaining = 0;
        return Maths.Clamp(angle, -range, range);
    }

    IEnumerator Dragging()
    {
        while (true)
        {
            if (Input.GetPointerDown() && MayStartDrag)
                DragStart();
            if (dragTouched)
                ReadPointer();
            if (!IsDragSettled)
                Turn();
            yield return null;
        }
    }

    void ReadPointer()
    {
        if (Input.GetPointer())
        {
            var moved = (Input.PointerPosition - dragMousePos) * DegreesPerPixel;
            // Moving 40 pixels right and 20 up gives (2, 1) degrees: 1 more of pitch and 2 less of
            // yaw.
            dragDiff = new(dragDiff.X + moved.Y, dragDiff.Y - moved.X, 0);
            dragMousePos = Input.PointerPosition;
        }
        // Replaces what was left to turn. At 7.5 % a frame, a way back of 10 degrees takes about
        // 68 frames.
        if (Input.GetPointerUp())
            (dragTouched, dragDiff) = (false, rootRotation - SignedAngles(rootTransform));
    }

    void Turn()
    {
        var step = dragDiff * ShareTurnedPerFrame;
        var angles = VorUtil.GetInpectorRotate(rootTransform.LocalEulerAngles + step);
        angles.X = Limit(angles.X, dragRangeVertical, ref dragDiff.X);
        angles.Y = Limit(angles.Y, dragRangeHorizontal, ref dragDiff.Y);
        rootTransform.LocalEulerAngles = angles;

        // In an orbit the point node carries the main node's pitch. At 20 degrees the root may not
        // go below -15, so that the two add up to at least LowestPitch.
        var lowestRootPitch = LowestPitch - SignedAngles(pointTransform).X;
        if (dragCenter && angles.X < lowestRootPitch)
            rootTransform.EulerAngles = angles.WithX(lowestRootPitch);

        dragDiff -= step;
        // A pointer held still settles dragDiff as well, and the rig must stay turned until it is
        // released.
        if (IsDragSettled && !dragTouched)
            DragEnded();
    }
}
