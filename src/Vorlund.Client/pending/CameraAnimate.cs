namespace Vorlund.Client;

public sealed class CameraAnimate : Component
{
    public static CameraAnimate? Instance => null;
    public Transform? pointTransform;
    public bool IsPlayCameraTransition => false;
}
