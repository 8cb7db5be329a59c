namespace Vorlund.Engine;

/// <summary>Where an animator is in one state. All is zero when there is no such state.</summary>
/// <param name="NormalizedTime">0 at the start and 1 at the end; it keeps growing, whether or not the clip loops.</param>
/// <param name="Length">Seconds for one run at the state's and the animator's speed; infinite while either is 0.</param>
/// <param name="Speed">The state's own speed.</param>
/// <param name="ClipLength">Seconds of the clip itself.</param>
public readonly record struct AnimatorStateInfo(
    int NameHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop,
    float ClipLength
)
{
    public bool IsName(string name) => NameHash == Animator.StringToHash(name);
}
