/*
 * Keeps a speed, an animator and an animation name; nothing here ties the name to the animator.
 */
namespace Vorlund.Client;

public sealed class CamRig : Component
{
    public float speed;
    public Animator? animatorComponent;
    public string currentBaseAnimation = "";
}
