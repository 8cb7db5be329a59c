namespace Vorlund.Engine.Rendering;

/// <summary>How many blur steps bloom takes; more give a wider, softer glow.</summary>
public enum BloomLevel
{
    Low,
    Medium,
    High,
}
