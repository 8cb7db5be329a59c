namespace Vorlund.Engine;

/// <summary>Where a scene object is: its place in the tree, and its position, rotation and scale.</summary>
public partial class Transform : Component
{
    [Saved]
    internal Vector3 localPosition;

    [Saved]
    internal Quaternion localRotation = Quaternion.Identity;

    [Saved]
    internal Vector3 localScale = Vector3.One;

    Matrix4x4 toWorld;
    Quaternion worldRotation;
    bool isStale = true;
    int version;

    // The angles as they were written: a rotation alone cannot tell 400 degrees from 40.
    (Vector3 Angles, Quaternion Rotation)? writtenAngles;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Move(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Move(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Move(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get =>
            writtenAngles is var (angles, rotation) && rotation == localRotation ? angles : localRotation.EulerAngles;
        set => writtenAngles = (value, LocalRotation = Quaternion.Euler(value));
    }

    /// <summary>It reads back exactly as written, until something moves.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
            Recompute();
            toWorld.Translation = value;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Recompute();
            return worldRotation;
        }
        set =>
            LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales above it, which leaves out any shear.</summary>
    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>From its own space to its parent's.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale);
            if (!localRotation.IsIdentity)
                local *= Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = LocalPosition;
            return local;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Recompute();
            return toWorld;
        }
    }

    /// <summary>An axis with scale 0 maps everything to 0.</summary>
    public Matrix4x4 WorldToLocalMatrix =>
        (Parent?.WorldToLocalMatrix ?? Matrix4x4.Identity)
        * Matrix4x4.CreateTranslation(-LocalPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRotation))
        * Matrix4x4.CreateScale(Reciprocal(localScale));

    /// <summary>Differs from the value read before whenever it has moved in the world since.</summary>
    public int Version
    {
        get
        {
            Recompute();
            return version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Inverse(Rotation) * world;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Rotation, Position) = (rotation, position);

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns it about its own axes.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(angles));

    /// <summary>Marks the world placement of this transform and those below it as out of date.</summary>
    internal void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in ChildList)
            child.Invalidate();
    }

    static Vector3 Reciprocal(Vector3 scale) =>
        new(scale.X == 0 ? 0 : 1 / scale.X, scale.Y == 0 ? 0 : 1 / scale.Y, scale.Z == 0 ? 0 : 1 / scale.Z);

    void Move<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    void Recompute()
    {
        if (!isStale)
            return;
        toWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
        worldRotation = Parent == null ? localRotation : Parent.worldRotation * localRotation;
        isStale = false;
        version++;
    }
}
