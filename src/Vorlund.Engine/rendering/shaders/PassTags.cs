namespace Vorlund.Engine.Rendering;

/// <summary>The shader-pass tags that the pipeline itself draws.</summary>
public static class PassTags
{
    public const string Unlit = "Unlit";
    public const string Forward = "Forward";
    public const string ForwardOnly = "ForwardOnly";
    public const string ShadowCaster = "ShadowCaster";

    /// <summary>The passes that show an object in a camera's picture.</summary>
    public static readonly string[] Standard = [Unlit, Forward, ForwardOnly];
}
