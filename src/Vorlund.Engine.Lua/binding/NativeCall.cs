namespace Vorlund.Engine.Lua;

/// <summary>Native work that a script asks for. For an instance member, the first value is the instance.</summary>
internal delegate object? NativeCall(object?[] values);

/// <summary>The answer of a <see cref="NativeCall"/> that has more values than one, or none.</summary>
internal sealed record SeveralResults(object?[] Values)
{
    public static SeveralResults None { get; } = new([]);
}
