namespace Vorlund.Engine;

/// <summary>The keyed local placement of one transform. What has no keys is left alone.</summary>
public sealed class BoneTrack
{
    /// <summary>From the animated object down to the transform; empty for itself.</summary>
    public string Path = "";
    public KeyedValues? Position;
    public KeyedValues? Rotation;
    public KeyedValues? Scale;

    public float EndTime => MathF.Max(Position?.EndTime ?? 0, MathF.Max(Rotation?.EndTime ?? 0, Scale?.EndTime ?? 0));
}
