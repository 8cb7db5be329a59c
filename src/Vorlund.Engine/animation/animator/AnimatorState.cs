namespace Vorlund.Engine;

/// <summary>A state of an <see cref="AnimatorController"/>: what it plays and the ways out of it.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1;

    /// <summary>Mixed into <see cref="Clip"/>, in step with it, by the float parameter <see cref="BlendParameter"/> from 0 to 1.</summary>
    public AnimationClip? BlendClip;
    public string BlendParameter = "";
    public List<AnimatorTransition> Transitions = [];

    int? nameHash;

    public int NameHash => nameHash ??= Animator.StringToHash(Name);

    /// <summary>A state without a clip counts as one second long.</summary>
    internal float ClipLength => Clip is { Length: > 0 } ? Clip.Length : 1;

    /// <summary>Leaves for another state when this one has played to the exit time.</summary>
    public AnimatorState Then(string next, float fade = 0, float exitTime = 1)
    {
        Transitions.Add(
            new AnimatorTransition
            {
                To = next,
                Duration = fade,
                ExitTime = exitTime,
            }
        );
        return this;
    }
}
