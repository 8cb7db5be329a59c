/*
 * Moves the camera rig over time: between poses, back to rest, and through the opening swing.
 * SetAnimate takes the current pose as both start and goal, the setters then change the goal, and
 * StartAnimate jumps there for a time of 0 or runs Moving, which feeds a share of the way to
 * ShowMoveAt each frame. Both ways finish in EndMove. The two time fields are shared:
 * IsCameraDirection reads them to tell that a move is running, and SetCameraDefault zeroes them to
 * end one.
 */
using System.Collections;

namespace Vorlund.Client;

// Moves: SetAnimate starts one from where the rig stands, the setters give its goal, and StartAnimate runs it.
public sealed partial class CameraAnimate
{
    const float SwingPitch = 32;

    /// <summary>
    /// Maps elapsed time to the share of the way. It must reach 1 at its end, because EndMove does
    /// not place the rig at the goal. Without keys the first frame lands on the goal, though the
    /// move still lasts its full time.
    /// </summary>
    public AnimationCurve moveCurve = new();

    Routine? move;
    float _animateTimeMax;
    float _animateTimeCur;
    Vector3 _targetPosition;
    Vector3 _startPosition;
    Vector3 _movePosition;
    Quaternion _startRotation = Quaternion.Identity;
    Quaternion _moveRotation = Quaternion.Identity;
    float _startView;
    float _moveView;
    float _startClipNear;
    float _startClipFar;
    Action? _moveEndAction;

    public void SetAnimate()
    {
        Rest(CameraNode);
        _targetPosition = Vector3.Zero;
        _movePosition = _startPosition = mainTransform.Position;
        _moveRotation = _startRotation = mainTransform.Rotation;
        _moveView = _startView = mainCamera.FieldOfView;
        (_startClipNear, _startClipFar) = (mainCamera.NearClipPlane, mainCamera.FarClipPlane);
    }

    public void SetAnimateTargetPosition(Vector3 offset) => _targetPosition = offset;

    /// <summary>
    /// Adds the offset as it stands at this call, so SetAnimateTargetPosition has to come after
    /// SetAnimate, which zeroes it, and before this.
    /// </summary>
    public void SetAnimatePosition(Vector3 position) => _movePosition = position + _targetPosition;

    public void SetAnimateRotation(Vector3 angles) => _moveRotation = Quaternion.Euler(angles);

    public void SetAnimateFov(float fov) => _moveView = fov;

    /// <summary>Aims the move at a point, seen from an offset. A field of view of 0 keeps the last move's first one.</summary>
    public void SetAnimateLookRotation(Vector3 target, Vector3 dir, float fov = 0)
    {
        // Read first, since SetAnimate overwrites _startView with the current field of view.
        var view = fov == 0 ? _startView : fov;
        SetAnimate();
        // With target (0, 0, 0) and dir (0, 0, -10) the camera stands at z = -10 and looks along
        // +z, at the target.
        SetAnimatePosition(target + dir);
        (_moveRotation, _moveView) = (Quaternion.LookRotation(-dir), view);
    }

    public Vector3 GetAnimatePosition() => _movePosition;

    public Vector3 GetAnimateRotation() => _moveRotation.EulerAngles;

    public float GetAnimateFov() => _moveView;

    /// <summary>Under a skill camera or a custom direction the move is dropped, and its callback with it.</summary>
    public void StartAnimate(float timer, Action? ac = null)
    {
        if (IsCustomDirection || IsSkillDirection)
            return;
        (_animateTimeCur, _animateTimeMax, _moveEndAction) = (0, timer, ac);
        // A move replaced here never gets its callback, since the field already holds the new one.
        StopRoutine(move);
        if (timer != 0)
        {
            chapterHeight?.ignoreHeight = true;
            move = StartRoutine(Moving());
            return;
        }
        mainTransform.SetPositionAndRotation(_movePosition, _moveRotation);
        SetLens(_moveView, cameraClippingNear, cameraClippingFar);
        EndMove();
        SnapToGround();
    }

    /// <summary>Moves back to the saved pose.</summary>
    public void StartDefaultAnimate(float time, Action? ac = null)
    {
        // Must come first, as it resets the goal that the setters below fill in.
        SetAnimate();
        SetAnimatePosition(mainPosition);
        SetAnimateRotation(mainRotation);
        SetAnimateFov(cameraFov);
        StartAnimate(time, ac);
    }

    public void SkipAnimate() => StartAnimate(0);

    /// <summary>Eases the camera node back to its rest pose.</summary>
    public void SetCameraTransformReset(float time) => StartRoutine(Resting(time));

    /// <summary>The opening swing: the view comes round from the side.</summary>
    public void SetTargetRotation(float time, Action? ac = null, object? ac_wait = null)
    {
        // The numbers make the swing end on the main node. With the root at -32 degrees, the
        // point's offset (0, 19, -30) turns into about (0, 0.215, -35.51), which the root's
        // position cancels, and the two pitches cancel as well. Swinging can then zero both nodes
        // without a jump.
        Place(rootTransform, new(0, -0.2153358f, 35.50991f), new(0.054f, 90.086f, -SwingPitch));
        Place(pointTransform, new(0, 19, -30), new(SwingPitch, 0, 0));
        StartRoutine(Swinging(time, ac, ac_wait));
    }

    IEnumerator Moving()
    {
        while (_animateTimeCur < _animateTimeMax)
        {
            _animateTimeCur += Time.DeltaTime;
            // With a time of 0.5 and a curve that ends at 2, 0.25 seconds in reads the curve at 1.
            // The clamp keeps a curve that overshoots from carrying the rig past either pose.
            ShowMoveAt(
                moveCurve.Keys.Length == 0
                    ? 1
                    : Maths.Clamp01(moveCurve.Evaluate(_animateTimeCur / _animateTimeMax * moveCurve.EndTime))
            );
            yield return null;
        }
        EndMove();
    }

    void ShowMoveAt(float share)
    {
        mainTransform.SetPositionAndRotation(
            Vector3.Lerp(_startPosition, _movePosition, share),
            Quaternion.Lerp(_startRotation, _moveRotation, share)
        );
        // The clip planes head for the saved ones; no setter gives a move its own.
        SetLens(
            Maths.Lerp(_startView, _moveView, share),
            Maths.Lerp(_startClipNear, cameraClippingNear, share),
            Maths.Lerp(_startClipFar, cameraClippingFar, share)
        );
        SnapToGround();
    }

    // The callback comes last, since it may start the next move.
    void EndMove()
    {
        move = null;
        chapterHeight?.ignoreHeight = false;
        CallOnce(ref _moveEndAction);
    }

    IEnumerator Resting(float time)
    {
        var (position, rotation) = (CameraNode.LocalPosition, CameraNode.LocalRotation);
        for (var elapsed = 0f; elapsed < time; )
        {
            elapsed += Time.DeltaTime;
            var share = Maths.Clamp01(elapsed / time);
            CameraNode.LocalPosition = Vector3.Lerp(position, Vector3.Zero, share);
            CameraNode.LocalRotation = Quaternion.Lerp(rotation, Quaternion.Identity, share);
            yield return null;
        }
        // Also covers a time of 0, where the loop does not run.
        Rest(CameraNode);
    }

    IEnumerator Swinging(float time, Action? ended, object? lastWait)
    {
        var (origin, goal) = (rootTransform.LocalRotation, Quaternion.Euler(-SwingPitch, 0, 0));
        for (var elapsed = 0f; elapsed < time; )
        {
            elapsed += Time.DeltaTime;
            rootTransform.LocalRotation = Quaternion.Lerp(origin, goal, Maths.SmoothStep(0, 1, elapsed / time));
            yield return null;
        }
        Rest(rootTransform);
        Rest(pointTransform);
        if (lastWait != null)
            yield return lastWait;
        ended?.Invoke();
    }
}
