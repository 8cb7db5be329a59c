namespace Vorlund.Client;

// Transitions: clips on the camera's animator, which tell when to swap the scene and when they are over.
public sealed partial class CameraAnimate
{
    Action? _change_callback;
    Action? _ended_callback;

    public bool IsPlayCameraTransition { get; set; }

    /// <summary>A key that the animator does not know completes at once.</summary>
    public void PlayCameraTransition(string key, Action? change = null, Action? ended = null)
    {
        (_change_callback, _ended_callback, IsPlayCameraTransition) = (change, ended, true);
        if (cameraRigAnimator is { } animator && IsCameraTransition(key))
        {
            animator.Enabled = true;
            VorUtil.ResetAllAnimatorTriggers(animator);
            animator.SetTrigger(key);
            return;
        }
        Rest(CameraNode);
        CameraTransitionChange();
        CameraTransitionEnded();
    }

    public bool IsCameraTransition(string key) => cameraRigAnimator?.HasParameter(key) == true;

    public void CameraTransitionChange() => CallOnce(ref _change_callback);

    // The animator and the flag are released before the callback, which may start the next transition.
    public void CameraTransitionEnded()
    {
        cameraRigAnimator?.Enabled = false;
        IsPlayCameraTransition = false;
        CallOnce(ref _ended_callback);
    }

    public void StopCameraTransition()
    {
        UseController(null, enabled: false);
        IsPlayCameraTransition = false;
    }

    public float GetCameraTransitionEventTime(string clip_name, string event_name) =>
        cameraRigAnimator
            ?.Controller?.Clips.Where(clip => clip.Name == clip_name)
            .SelectMany(clip => clip.Events)
            .FirstOrDefault(passed => passed.FunctionName == event_name)
            ?.Time
        ?? 0;

    // Forgotten before it runs, so that the callback may set the next one.
    static void CallOnce(ref Action? callback)
    {
        var call = callback;
        callback = null;
        call?.Invoke();
    }
}
