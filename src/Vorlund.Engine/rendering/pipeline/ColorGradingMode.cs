namespace Vorlund.Engine.Rendering;

/// <summary>The range of the colours that post-processing works on.</summary>
public enum ColorGradingMode
{
    LowDynamicRange,
    HighDynamicRange,
}
