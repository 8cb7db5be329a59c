namespace Zorvik;

/// <summary>The base of every SDK manager that lives on an engine object.</summary>
public abstract class ZorvikMonoManagerBase : Component
{
    public void InitMgr() => Init();

    /// <summary>Builds the manager's state. It may already use the manager's <c>Instance</c>.</summary>
    public virtual void Init() { }
}
