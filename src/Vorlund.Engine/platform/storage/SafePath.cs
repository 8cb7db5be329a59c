using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine;

/// <summary>Joins a folder with a name that came from outside, and refuses a name that would leave the folder.</summary>
public static class SafePath
{
    public static string Join(string folder, string? name) =>
        TryJoin(folder, name, out var path)
            ? path
            : throw new IOException($"\"{name}\" is not a name inside its folder.");

    public static bool TryJoin(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = IsInside(name) ? Path.Combine(folder, name) : null;
        return path != null;
    }

    /// <summary>Both separators and the drive mark count on every system, so a name is judged alike everywhere.</summary>
    public static bool IsInside([NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name)
        && name[0] is not ('/' or '\\')
        && name.AsSpan().IndexOfAny(':', '\0') < 0
        && !name.Split('/', '\\').Contains("..");
}
