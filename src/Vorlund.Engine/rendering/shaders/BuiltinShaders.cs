using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine.Rendering;

/// <summary>The names of the shaders that come with the engine.</summary>
public static class BuiltinShaders
{
    public const string UI = "UI/Default";
    public const string Unlit = "Engine/Unlit";
    public const string Lit = "Engine/Lit";

    /// <summary>Blended, for sprites and particles; set "_DstBlend" to <see cref="BlendFactor.One"/> for a glow.</summary>
    public const string Transparent = "Engine/Transparent";
    public const string Error = "Engine/Error";
    internal const string Copy = "Engine/Copy";
    internal const string PostProcess = "Engine/PostProcess";

    internal static string Prelude { get; } = TryRead("Prelude", out var text) ? text : "";

    internal static bool TryRead(string name, [NotNullWhen(true)] out string? text)
    {
        using var stream = typeof(BuiltinShaders).Assembly.GetManifestResourceStream($"{name.Replace('/', '.')}.glsl");
        text = stream is null ? null : new StreamReader(stream).ReadToEnd();
        return text is not null;
    }
}
