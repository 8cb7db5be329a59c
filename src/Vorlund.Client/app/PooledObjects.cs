using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client;

/// <summary>What the pools of scene objects share. A pooled object is taken by activating it and returned by deactivating it.</summary>
internal static class PooledObjects
{
    extension([NotNullWhen(true)] Component? pooled)
    {
        public bool IsFree => pooled.IsAlive && !pooled.SceneObject.ActiveSelf;
    }

    /// <summary>Puts it at the parent's origin, unturned and unscaled.</summary>
    public static void AttachTo(this Transform child, Transform? parent)
    {
        child.SetParent(parent);
        (child.LocalPosition, child.LocalRotation, child.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
