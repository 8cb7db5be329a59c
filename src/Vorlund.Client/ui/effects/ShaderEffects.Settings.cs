/*
 * Declares the saved settings for the dissolve, glow and gradient effects. Nearly all setters go
 * through Change, which stores the value and asks for the effects to be applied again. The
 * exceptions are defaultMat, which is only stored and so shows at the next application, and
 * dissolve_rate, which goes to the graphic's alpha. The defaults are written straight to the
 * backing fields, so constructing the object triggers nothing.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The settings of the effects that images and texts share.
public abstract partial class ShaderEffects
{
    /// <summary>What the graphic is drawn with while no effect applies.</summary>
    [Saved]
    public Material? defaultMat { get; set; }

    [Saved]
    public bool dissolve_enable
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Texture? dissolve_texture1
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Texture? dissolve_texture2
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float dissolve_scale
    {
        get;
        set => Change(ref field, value);
    } = 0.2f;

    [Saved]
    public float dissolve_step_min
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    [Saved]
    public float dissolve_step_max
    {
        get;
        set => Change(ref field, value);
    } = 0.4f;

    /// <summary>How much is left. It reaches the shader as the graphic's alpha.</summary>
    [Saved]
    public float dissolve_rate
    {
        get;
        set
        {
            // Stored even while dissolving is off, when ChangeAlpha leaves the graphic alone.
            field = value;
            ChangeAlpha();
        }
    } = 1;

    [Saved]
    public bool glow_enable
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Color glow_color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    [Saved]
    public float glow_size
    {
        // Reading gives the scaled size and writing stores the unscaled one. With a GlowScale of
        // 0.5, a stored 2 reads as 1, so a value read here must not be written back unless the
        // scale is 1.
        get => field * GlowScale;
        set => Change(ref field, value);
    } = 2;

    [Saved]
    public float glow_alpha_strength
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public float glow_color_strength
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public float glow_view_rate
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>
    /// An index into GlowQualities. The default of 1 picks GLOW_M, and a value outside 0 to 2
    /// leaves all three keywords off.
    /// </summary>
    [Saved]
    public int glow_quality
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public bool gradient_enable
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A scene that takes the gradient away leaves one without keys.</summary>
    [Saved]
    public Gradient gradient_color
    {
        get;
        // Null becomes an empty gradient, because WriteGradient reads the keys without a check.
        set => Change(ref field, value ?? new());
    } = new();

    [Saved]
    public Vector2 gradient_startPos
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Vector2 gradient_endPos
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    [Saved]
    public float gradient_offset
    {
        get;
        set => Change(ref field, value);
    }
}
