namespace Vorlund.Engine;

/// <summary>A curve that drives one number, or one switch, of a component.</summary>
public sealed class PropertyTrack
{
    /// <summary>Stands for the object's own active state, with <see cref="ComponentType"/> left empty.</summary>
    public const string Active = "Active";

    /// <summary>From the animated object down to the one that is driven; empty for itself.</summary>
    public string Path = "";
    public string ComponentType = "";

    /// <summary>A field or property, and the way into it: "Alpha", "Color.A", "LocalScale.X".</summary>
    public string Property = "";
    public AnimationCurve Curve = new();
}
