/*
 * Exposes camera state and animation requests that take an optional callback. The state flags read
 * false and the callbacks are not invoked, so a caller must not rely on them to continue.
 */
namespace Vorlund.Client;

public sealed class CameraAnimate : Component
{
    public static CameraAnimate? Instance => null;
    public Transform? pointTransform;
    public bool IsPlayCameraTransition => false;
    public bool IsSkillDirection => false;
    public bool IsCameraDirection => false;
    public bool PauseSkillCamera;
    /// <summary>
    /// Forwards the component's own Transform, whereas pointTransform is a separate reference that
    /// may be null.
    /// </summary>
    public Transform mainTransform => Transform;

    public void StopSkillCamera() { }

    public void SkillCamera(BattleViewerHero hero, Action? callback) { }

    public void SetAnimate() { }

    public void SetAnimateRotation(Vector3 angles) { }

    public void SetAnimateFov(float fov) { }

    public void StartAnimate(float timer, Action? ac) { }

    public void StartDefaultAnimate(float time, Action? ac) { }
}
