namespace Vorlund.Engine.UI;

/// <summary>A component that tells layout how large its object wants to be. Widths are settled before heights are asked for.</summary>
public interface ILayoutElement
{
    /// <summary>Among an object's elements the highest priority decides; among equals, the largest wish.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}
