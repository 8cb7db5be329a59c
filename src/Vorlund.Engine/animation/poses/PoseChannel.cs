namespace Vorlund.Engine;

/// <summary>One animated value, on which the clips of a frame are summed by weight before it is written.</summary>
internal abstract class PoseChannel(EngineObject target, Vector4 rest)
{
    Vector4 sum;
    float weight;
    bool wasDriven;

    protected EngineObject Target { get; } = target;

    public void Add(Vector4 value, float share)
    {
        sum += Align(value, sum) * share;
        weight += share;
    }

    /// <param name="returnsToRest">Whether it goes back to the value it had at first when no clip drives it any more.</param>
    public void Apply(bool returnsToRest)
    {
        var isDriven = weight > 0;
        if ((isDriven || (wasDriven && returnsToRest)) && !Target.IsDestroyed)
            Write(weight < 1 ? sum + Align(rest, sum) * (1 - weight) : sum);
        (sum, weight, wasDriven) = (default, 0, isDriven);
    }

    protected virtual Vector4 Align(Vector4 value, Vector4 others) => value;

    protected abstract void Write(Vector4 value);

    public sealed class Position(Transform bone) : PoseChannel(bone, bone.LocalPosition.AsVector4())
    {
        protected override void Write(Vector4 value) => ((Transform)Target).LocalPosition = value.AsVector3();
    }

    public sealed class Scale(Transform bone) : PoseChannel(bone, bone.LocalScale.AsVector4())
    {
        protected override void Write(Vector4 value) => ((Transform)Target).LocalScale = value.AsVector3();
    }

    public sealed class Rotation(Transform bone) : PoseChannel(bone, bone.LocalRotation.AsVector4())
    {
        // A rotation has two opposite forms; summing unlike ones would go the long way round.
        protected override Vector4 Align(Vector4 value, Vector4 others) =>
            Vector4.Dot(value, others) < 0 ? -value : value;

        protected override void Write(Vector4 value) =>
            ((Transform)Target).LocalRotation = Vector4.Normalize(value).AsQuaternion();
    }

    public sealed class Member(EngineObject owner, MemberAccess access)
        : PoseChannel(owner, new Vector4(access.Get(owner)))
    {
        protected override void Write(Vector4 value)
        {
            if (access.Get(Target) == value.X)
                return;
            access.Set(Target, value.X);
            (Target as Component)?.TellAnimated();
        }
    }
}
