namespace Vorlund.Engine;

/// <summary>The kinds of value through which code steers an animator.</summary>
public enum AnimatorParameterType
{
    /// <summary>Stays set until a transition uses it up.</summary>
    Trigger,
    Float,
}
