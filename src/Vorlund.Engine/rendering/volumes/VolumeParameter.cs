namespace Vorlund.Engine.Rendering;

/// <summary>A setting of a <see cref="VolumeComponent"/>. Only an overridden one takes part in blending.</summary>
public abstract class VolumeParameter
{
    public bool IsOverridden;

    internal abstract void CopyFrom(VolumeParameter other);

    internal abstract void BlendTowards(VolumeParameter other, float weight);
}

/// <summary>A setting that jumps to a volume's value as soon as that volume has any weight.</summary>
public class VolumeParameter<T>(T value) : VolumeParameter
{
    [Saved]
    internal T stored = value;

    public VolumeParameter()
        : this(default!) { }

    public T Value
    {
        get => stored;
        set => stored = Limit(value);
    }

    /// <summary>Sets the value and makes it count.</summary>
    public void Override(T value) => (Value, IsOverridden) = (value, true);

    internal override void CopyFrom(VolumeParameter other) => stored = ((VolumeParameter<T>)other).stored;

    internal override void BlendTowards(VolumeParameter other, float weight) =>
        Value = Blend(stored, ((VolumeParameter<T>)other).stored, weight);

    protected virtual T Blend(T from, T to, float weight) => to;

    protected virtual T Limit(T value) => value;
}
