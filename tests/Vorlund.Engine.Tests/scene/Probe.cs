/*
 * Writes its lifecycle callbacks into Calls as they come, so that a test can compare their order,
 * and offers EachFrame as a hook to run a test's own code, or to throw, within a frame.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

/// <summary>A component that notes its callbacks and has a setting of each kind.</summary>
public sealed class Probe : Component
{
    [NotSaved]
    public List<string> Calls = [];

    public Transform? Aim;
    public Material? Look;
    public Dictionary<string, Vector3> Places = [];
    public AnimationCurve Curve = new();
    public Vector3[] Cloud = [];
    public Action? EachFrame;

    /// <summary>
    /// The field is not public, so it needs this mark to be carried over to a clone.
    /// </summary>
    [Saved]
    internal Ease ease;

    protected override void OnCreate() => Calls.Add("create");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnStart() => Calls.Add("start");

    protected override void OnFrame()
    {
        // Noted before the hook runs, so a hook that throws still leaves its entry.
        Calls.Add("frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => Calls.Add("disable");

    protected override void OnDestroy() => Calls.Add("destroy");
}
