namespace Vorlund.Engine;

/// <summary>The states, parameters and transitions that animators share. The first state is where they start.</summary>
public sealed class AnimatorController : EngineObject
{
    public List<AnimatorState> States = [];
    public List<AnimatorParameter> Parameters = [];

    /// <summary>Triggered transitions that are open in every state, also during another transition.</summary>
    public List<AnimatorTransition> AnyStateTransitions = [];

    /// <summary>The clips of its states, each once, in order.</summary>
    public IEnumerable<AnimationClip> Clips =>
        States.SelectMany(state => new[] { state.Clip, state.BlendClip }).OfType<AnimationClip>().Distinct();

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        States.Add(new AnimatorState { Name = name, Clip = clip });
        return States[^1];
    }

    /// <summary>Adds a state, and a trigger of the same name that fades into it from anywhere.</summary>
    public AnimatorState AddTriggeredState(string name, AnimationClip? clip, float fade = 0.1f)
    {
        Parameters.Add(new AnimatorParameter { Name = name });
        AnyStateTransitions.Add(
            new AnimatorTransition
            {
                To = name,
                Trigger = name,
                Duration = fade,
            }
        );
        return AddState(name, clip);
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var state in States)
            if (state.NameHash == nameHash)
                return state;
        return null;
    }
}
