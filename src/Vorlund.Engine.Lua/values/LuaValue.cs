/*
 * Ties a registry reference to the life of a native object, released once, by Dispose on a table
 * or by the finalizer. Wrappers are equal when they share environment and address.
 */
namespace Vorlund.Engine.Lua;

/// <summary>A table or function that native code holds. Lua may collect it once this object is collected.</summary>
public abstract class LuaValue
{
    private protected LuaValue(LuaEnv env, int reference, nint address) =>
        (Env, Reference, Address) = (env, reference, address);

    ~LuaValue() => Release();

    public LuaEnv Env { get; }

    internal int Reference { get; }

    internal nint Address { get; }

    private protected bool IsReleased { get; private set; }

    public override bool Equals(object? obj) => obj is LuaValue other && other.Env == Env && other.Address == Address;

    public override int GetHashCode() => Address.GetHashCode();

    /// <summary>
    /// A reference number means something only in its own registry and until its release, so both
    /// are checked first.
    /// </summary>
    internal int ReferenceIn(LuaEnv env)
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        return env == Env ? Reference : throw new LuaException("The value belongs to another script environment.");
    }

    private protected void Release()
    {
        if (!IsReleased)
            Env.Release(this);
        IsReleased = true;
    }
}
