using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine;

/// <summary>Tests that treat a destroyed object like a missing one.</summary>
public static class EngineObjectExtensions
{
    extension([NotNullWhen(true)] EngineObject? target)
    {
        /// <summary>False for null too.</summary>
        public bool IsAlive => target is { IsDestroyed: false };
    }

    /// <summary>Null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target.IsAlive ? target : null;
}
