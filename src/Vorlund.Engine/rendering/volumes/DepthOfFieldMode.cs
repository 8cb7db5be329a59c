namespace Vorlund.Engine.Rendering;

/// <summary>What decides how much of the picture <see cref="DepthOfField"/> blurs.</summary>
public enum DepthOfFieldMode
{
    /// <summary>A range of distances over which the blur grows.</summary>
    Gaussian,

    /// <summary>A lens, which blurs what is nearer and what is farther than its focus.</summary>
    Bokeh,
}
