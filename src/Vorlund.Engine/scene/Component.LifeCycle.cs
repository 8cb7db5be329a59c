/*
 * Works out from the enabled flag, the object's activity and the dying state which callbacks a
 * component is due, and makes them. Refresh is the hub: it creates first, then enables or disables
 * on a change. Flags are set before the matching callback runs, so a callback that leads back into
 * Refresh does not repeat it.
 */
namespace Vorlund.Engine;

public abstract partial class Component
{
    bool isCreated;

    internal bool HasStarted { get; private set; }

    /// <summary>Changes whenever it is enabled or disabled.</summary>
    internal int Spell { get; private set; }

    bool ShouldRun => Enabled && owner.ActiveInHierarchy && !IsDying;

    /// <summary>Makes the callbacks that its state calls for. Each of them may change that state again.</summary>
    internal void Refresh()
    {
        if (owner == null)
            return;
        CreateWhenDue();
        if (isCreated && IsActiveAndEnabled != ShouldRun)
            SetRunning(ShouldRun);
        // Disabling only the component leaves its routines running.
        if (!owner.ActiveInHierarchy)
            StopAllRoutines();
    }

    /// <summary>Makes <see cref="OnCreate"/> once its object is first active.</summary>
    internal void CreateWhenDue()
    {
        if (isCreated || owner == null || !owner.ActiveInHierarchy || IsDying)
            return;
        isCreated = true;
        Guard.Run(static self => self.OnCreate(), this);
    }

    internal void StartOnce()
    {
        // A component disabled before its start stays unstarted; enabling it queues it again.
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Guard.Run(static self => self.OnStart(), this);
    }

    internal void TellFixedStep() => OnFixedStep();

    internal void TellFrame() => OnFrame();

    internal void TellLateFrame() => OnLateFrame();

    internal void TellParentChanged() => OnParentChanged();

    internal void TellChildrenChanged() => OnChildrenChanged();

    internal void TellAnimated() => OnAnimated();

    internal void TellPause(bool paused) => OnPause(paused);

    internal void TellFocus(bool focused) => OnFocus(focused);

    internal void TellQuit() => OnQuit();

    private protected sealed override void Dismantle()
    {
        // IsDying is set by now, so this can disable but no longer create or enable. Detaching
        // comes last, after OnDisable and OnDestroy.
        Refresh();
        if (isCreated)
            base.Dismantle();
        StopAllRoutines();
        owner?.Detach(this);
    }

    void SetRunning(bool running)
    {
        IsActiveAndEnabled = running;
        Spell++;
        if (running)
        {
            // Enlisted before OnEnable, with the new spell: if OnEnable disables the component,
            // spell 1 becomes 2 and the entry made with 1 lapses.
            ComponentCalls.Enlist(this);
            Guard.Run(static self => self.OnEnable(), this);
        }
        else
        {
            Guard.Run(static self => self.OnDisable(), this);
        }
    }
}
