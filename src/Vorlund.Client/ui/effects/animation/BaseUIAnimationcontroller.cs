namespace Vorlund.Client;

/// <summary>Plays baked clips on a group of parts, by sampling the clip's table once a frame.</summary>
public class BaseUIAnimationcontroller : Component
{
    /// <summary>The clips of all controllers. The first of a name wins.</summary>
    static readonly Dictionary<string, UIAnimationData> UIAnimationDatas = [];

    public List<UIAnimationData> UIAnimationDataScriptObjects = [];

    /// <summary>The parts, which must stand in the order of the clips' rows.</summary>
    public List<BaseUIAnimationComponent> UIAnimationComponents = [];

    static BaseUIAnimationcontroller() => StaticState.OnReset(UIAnimationDatas.Clear);

    public UIAnimationData? CurPlayUIAnimationData { get; private set; }

    /// <summary>The length of the clip.</summary>
    public float PlayTime { get; private set; }

    /// <summary>It starts beyond <see cref="PlayTime"/>, so that nothing plays before <see cref="Play"/>.</summary>
    public float CurPlayTime { get; private set; } = 1;

    public int MaxComponentCount => UIAnimationComponents.Count;

    public UIAnimationData this[string name] => UIAnimationDatas[name];

    public void Play(string name)
    {
        using var sample = Profiler.Sample("UIAnimation.StartPlay");
        var clip = this[name];
        (CurPlayUIAnimationData, CurPlayTime, PlayTime) = (clip, 0, clip.totalPlayTime);
        var row = 0;
        foreach (var part in UIAnimationComponents)
        {
            var isNext = row < clip.playIndexs.Count && part.playIndex == clip.playIndexs[row];
            part.uiAnimationDataIndex = isNext ? row++ : BaseUIAnimationComponent.NoRow;
        }
        OnPlay(clip);
    }

    protected override void OnCreate() => Init();

    protected override void OnFrame()
    {
        if (CurPlayTime > PlayTime || CurPlayUIAnimationData is not { } clip)
            return;
        using var sample = Profiler.Sample("UIAnimation.Update");
        CurPlayTime += Time.DeltaTime;
        // Each part keeps its own sampled frame, which is all that a list of the group's frames would hold.
        foreach (var part in UIAnimationComponents)
            part.curUIAnimationFrameData = part.uiAnimationDataIndex is >= 0 and var row
                ? clip.Sample(CurPlayTime, row)
                : part.Carried();
        OnUpdate();
    }

    protected virtual void OnUpdate() { }

    protected virtual void Init() =>
        UIAnimationDataScriptObjects.ForEach(clip => UIAnimationDatas.TryAdd(clip.Name, clip));

    protected virtual void OnPlay(UIAnimationData clip) { }
}
