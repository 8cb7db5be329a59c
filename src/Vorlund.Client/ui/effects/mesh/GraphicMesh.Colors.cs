/*
 * Keeps a mesh graphic's colours and writes them to its material whenever they are set.
 * ConvertFromGraphic stores an ordinary graphic's look in UIGraphicData, and TakeColors turns such
 * stored data back into live properties. A group's alpha travels separately from a child's own
 * colour, through PassDown into AlphaGroup, and WriteColor multiplies the two.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The colours of the graphic, its outline and its shadow, and the alpha that a group passes down.
public partial class GraphicMesh
{
    const float InvisibleBelow = 0.01f;

    /// <summary>Whether this object's alpha also fades all mesh objects below it.</summary>
    public bool IsAlphaGroup;

    public Color Color
    {
        get;
        set
        {
            field = value;
            if (IsAlphaGroup)
                PassDown(value.A);
            WriteColor();
        }
    } = Color.White;

    /// <summary>
    /// Null means that no group has passed an alpha down, and counts as 1.
    /// </summary>
    public float? AlphaGroup
    {
        get;
        set
        {
            field = value;
            WriteColor();
        }
    }

    public bool IsOutlineValid { get; set; }

    public Vector2 OutlineOffset { get; set; }

    public Color OutlineColor
    {
        get;
        set
        {
            field = value;
            Material?.SetColor("_OutlineColor", value);
        }
    }

    public bool IsShadowValid { get; set; }

    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor
    {
        get;
        set
        {
            field = value;
            Material?.SetColor("_ShadowColor", value);
        }
    }

    /// <summary>Stores the colour, the outline and the shadow of an ordinary UI graphic.</summary>
    public void ConvertFromGraphic(Graphic graphic)
    {
        // The new record replaces the old one, so MeshPrivot is carried over and earlier outline
        // and shadow data are dropped.
        UIGraphicData = new() { Color32 = graphic.Color, MeshPrivot = UIGraphicData.MeshPrivot };
        foreach (var effect in graphic.GetComponents<Shadow>())
        {
            // Outlines are found by the search for Shadow too, so they must be told apart here. If
            // there are several of a kind, the last one wins.
            if (effect is Outline)
                UIGraphicData.OutlineInfo = new(true, effect.EffectColor, effect.EffectDistance);
            else
                UIGraphicData.ShadowInfo = new(true, effect.EffectColor, effect.EffectDistance);
        }
    }

    /// <summary>
    /// Both flags are cleared first, so an effect missing from the stored data is turned off,
    /// though its old colour and offset stay.
    /// </summary>
    void TakeColors(UIGraphicData stored)
    {
        (Color, IsOutlineValid, IsShadowValid) = (stored.Color32, false, false);
        if (stored.OutlineInfo is { isVaild: true } outline)
            (IsOutlineValid, OutlineColor, OutlineOffset) = (true, outline.color, outline.effectDistance);
        if (stored.ShadowInfo is { isVaild: true } shadow)
            (IsShadowValid, ShadowColor, ShadowOffset) = (true, shadow.color, shadow.effectDistance);
    }

    /// <summary>
    /// Hands the same alpha to each level, replacing the AlphaGroup held there and leaving the
    /// child's own Color alone.
    /// </summary>
    void PassDown(float alpha)
    {
        foreach (var child in Children.OfType<GraphicMesh>())
        {
            child.AlphaGroup = alpha;
            child.PassDown(alpha);
        }
    }

    void WriteColor()
    {
        // A colour alpha of 0.1 in a group at 0.05 gives 0.005, which is written as 0.
        var alpha = Color.A * (AlphaGroup ?? 1);
        Material?.Color = Color.WithAlpha(alpha < InvisibleBelow ? 0 : alpha);
    }
}
