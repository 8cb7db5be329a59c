using System.Collections;

namespace Vorlund.Engine;

/// <summary>A behaviour or a property of a scene object. Make one with <see cref="SceneMember.AddComponent{T}"/>.</summary>
public abstract partial class Component : SceneMember
{
    SceneObject owner = null!;

    public SceneObject SceneObject => owner;

    public Transform Transform => owner.Transform;

    /// <summary>The name of its object.</summary>
    public sealed override string Name
    {
        get => owner.Name;
        set => owner.Name = value;
    }

    [Saved]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasRoutines { get; set; }

    internal sealed override SceneObject Holder => owner;

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator body) => Routine.Stop(this, body);

    /// <summary>Stops the routines that the iterator method of that name made.</summary>
    public void StopRoutine(string methodName) => Routine.Stop(this, methodName);

    public void StopAllRoutines()
    {
        if (HasRoutines)
            Routine.Stop(this);
        HasRoutines = false;
    }

    internal void BelongTo(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>Once, as soon as its object is active in the scene, also when the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Its object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>A clip has written to its fields.</summary>
    protected virtual void OnAnimated() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }
}
