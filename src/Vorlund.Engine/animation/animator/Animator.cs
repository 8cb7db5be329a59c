namespace Vorlund.Engine;

/// <summary>Runs the state machine of a controller and poses its object and those below it. It has one layer.</summary>
public sealed partial class Animator : Component
{
    static readonly SteppedComponents<Animator> Running = new(
        FramePhase.Animation,
        static animator => animator.Update(Time.DeltaTime)
    );

    public float Speed = 1;

    [Saved]
    internal AnimatorController? controller;

    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, float> floats = [];
    readonly EventQueue events = new();
    PoseMixer? mixer;

    /// <summary>Another controller starts from its first state, with fresh parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller)
                return;
            (controller, mixer) = (value, null);
            Rewind();
        }
    }

    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? [];

    /// <summary>During a transition, the state that is fading out.</summary>
    public AnimatorStateInfo CurrentState => Started() ? Describe(current) : default;

    /// <summary>The state that a transition is fading in.</summary>
    public AnimatorStateInfo NextState => Describe(next);
    public bool IsInTransition => next.State is not null;

    /// <summary>The 32-bit FNV-1a hash of a state's or parameter's name: the same in every run, and 0 for an empty name.</summary>
    public static int StringToHash(string name)
    {
        const uint Basis = 2166136261,
            Prime = 16777619;
        var hash = Basis;
        foreach (var character in name)
            hash = (hash ^ character) * Prime;
        return name.Length == 0 ? 0 : (int)hash;
    }

    public bool HasState(string name) => HasState(StringToHash(name));

    public bool HasState(int nameHash) => controller?.FindState(nameHash) is not null;

    public bool HasParameter(string name) => Parameters.Any(parameter => parameter.Name == name);

    public bool HasParameter(int nameHash) => NameOfParameter(nameHash) is not null;

    /// <summary>A name that the controller does not have is ignored.</summary>
    public void SetTrigger(string name)
    {
        if (FindParameter(name) is not null)
            triggers.Add(name);
    }

    public void SetTrigger(int nameHash) => SetTrigger(NameOfParameter(nameHash) ?? "");

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void ResetTrigger(int nameHash) => ResetTrigger(NameOfParameter(nameHash) ?? "");

    public void SetFloat(string name, float value)
    {
        if (FindParameter(name) is not null)
            floats[name] = value;
    }

    public float GetFloat(string name) =>
        floats.TryGetValue(name, out var value) ? value : FindParameter(name)?.DefaultValue ?? 0;

    public void Play(string state, float? normalizedTime = null) => Play(StringToHash(state), normalizedTime);

    /// <summary>Switches to a state without a fade. Without a time it starts from 0, unless it is playing already.</summary>
    public void Play(int stateHash, float? normalizedTime = null)
    {
        if (!Started() || controller!.FindState(stateHash) is not { } state)
            return;
        if (normalizedTime is not null || state != current.State || IsInTransition)
            (current, next) = (new Run(state, normalizedTime ?? 0), default);
    }

    /// <summary>Fades into a state, over a fraction of the present state's length.</summary>
    public void CrossFade(string state, float normalizedDuration, float normalizedTime = 0)
    {
        if (Started() && controller!.FindState(StringToHash(state)) is { } target)
            BeginFade(new Run(target, normalizedTime), normalizedDuration * current.State!.ClipLength);
    }

    /// <summary>Moves on by that much game time and shows the pose. A step of 0 starts a pending transition and raises no event.</summary>
    public void Update(float seconds)
    {
        if (!Started())
            return;
        Advance(MathF.Max(seconds * Speed, 0));
        ShowPose();
        events.Deliver(SceneObject);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (!SceneObject.ActiveInHierarchy)
            Rewind();
    }

    void Rewind()
    {
        (current, next) = (default, default);
        triggers.Clear();
        floats.Clear();
    }

    AnimatorParameter? FindParameter(string name)
    {
        if (controller is null)
            return null;
        foreach (var parameter in controller.Parameters)
            if (parameter.Name == name)
                return parameter;
        return null;
    }

    string? NameOfParameter(int nameHash) =>
        Parameters.FirstOrDefault(parameter => parameter.NameHash == nameHash)?.Name;
}
