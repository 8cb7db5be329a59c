namespace Vorlund.Engine;

/// <summary>A way into a state: taken on a trigger, at an exit time, or on a trigger once the exit time has passed.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The name of the state it leads to.</summary>
    public string To = "";

    /// <summary>Empty when the exit time alone decides.</summary>
    public string Trigger = "";

    /// <summary>The normalised time that the state must have reached.</summary>
    public float ExitTime;

    /// <summary>The seconds of the cross-fade, at animator speed 1.</summary>
    public float Duration;
}
