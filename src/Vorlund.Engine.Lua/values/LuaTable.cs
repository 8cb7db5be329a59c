namespace Vorlund.Engine.Lua;

/// <summary>A script's table. Whole numbers read as <see cref="long"/>, others as <see cref="double"/>.</summary>
public sealed class LuaTable : LuaValue, IDisposable
{
    internal LuaTable(LuaEnv env, int reference, nint address)
        : base(env, reference, address) { }

    /// <summary>Reads and writes as a script would, metamethods included.</summary>
    public object? this[object key]
    {
        get => Env.Get(this, key);
        set => Env.Set(this, key, value);
    }

    /// <summary>Reads as a script would, but calls no function of the script: an <c>__index</c> counts only as a table.</summary>
    public object? Peek(object key) => Env.Peek(this, key);

    /// <summary>The values under 1, 2, 3 and so on.</summary>
    public IReadOnlyList<object?> Items => Env.ReadItems(this);

    public IReadOnlyList<KeyValuePair<object, object>> Pairs => Env.ReadPairs(this);

    /// <summary>The value as <typeparamref name="T"/>, a function as a delegate; the default when it is nil.</summary>
    public T? Get<T>(object key) => Env.Bindings.Converter.Convert<T>(this[key]);

    public void Set(object key, object? value) => this[key] = value;

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }
}
