namespace Vorlund.Engine;

/// <summary>Plays named clips on its object and those below it. A clip that ends leaves its last pose.</summary>
public sealed class ClipPlayer : Component
{
    static readonly SteppedComponents<ClipPlayer> Running = new(
        FramePhase.Animation,
        static player => player.Advance(Time.DeltaTime)
    );

    /// <summary>The clips it starts with. Once it is in use, go through <see cref="AddClip"/> and <see cref="States"/>.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>What <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip;
    public bool PlayOnEnable;

    readonly EventQueue events = new();
    readonly List<ClipState> byLayer = [];

    public IReadOnlyList<ClipState> States => StateList;
    public bool IsPlaying => StateList.Exists(static state => state.IsPlaying);

    List<ClipState> StateList =>
        field ??= [
            .. Clips.Append(Clip).OfType<AnimationClip>().Distinct().Select(clip => new ClipState(clip, clip.Name)),
        ];
    PoseMixer Mixer => field ??= new PoseMixer(Transform);

    public ClipState? this[string name] => StateList.Find(state => state.Name == name);

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Replaces any clip of that name; without a name, the clip's own is used.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        RemoveClip(name ??= clip.Name);
        StateList.Add(new ClipState(clip, name));
        Clips.Add(clip);
    }

    public void RemoveClip(string name)
    {
        if (this[name] is not { } state)
            return;
        StateList.Remove(state);
        Clips.Remove(state.Clip);
    }

    public bool IsPlayingClip(string name) => this[name] is { IsPlaying: true };

    public bool Play()
    {
        if (Clip is null)
            return false;
        if (this[Clip.Name] is null)
            AddClip(Clip);
        return Play(Clip.Name);
    }

    /// <summary>A clip that is already playing goes on from where it is. False when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } played)
            return false;
        foreach (var state in StateList)
            if (state != played && state.IsPlaying && state.Layer == played.Layer)
                state.Stop();
        played.IsPlaying = true;
        return true;
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop() => StateList.ForEach(static state => state.Stop());

    public void Stop(string name) => this[name]?.Stop();

    /// <summary>Shows the playing clips at their present times, without waiting for the frame's animation step.</summary>
    public void Sample()
    {
        byLayer.Clear();
        foreach (var state in StateList)
        {
            if (!state.IsPlaying)
                continue;
            var index = byLayer.Count;
            while (index > 0 && byLayer[index - 1].Layer > state.Layer)
                index--;
            byLayer.Insert(index, state);
        }
        for (var i = 0; i < byLayer.Count; i++)
            Mixer.Show(byLayer[i].Clip, byLayer[i].Time);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (!SceneObject.ActiveInHierarchy)
            Stop();
    }

    void Advance(float seconds)
    {
        foreach (var state in StateList)
            if (state.IsPlaying)
                state.Playhead.Advance(state.Clip, seconds * state.Speed, events);
        Sample();
        foreach (var state in StateList)
            if (state.IsPlaying && state.HasRunOut && seconds > 0)
                state.Stop();
        events.Deliver(SceneObject);
    }
}
