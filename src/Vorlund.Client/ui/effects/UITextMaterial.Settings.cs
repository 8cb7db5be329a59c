/*
 * Holds a text's dissolve and gradient settings, which WriteOwnEffects copies to the material only
 * while dissolve_enable or gradient_enable is on.
 */
namespace Vorlund.Client;

// The settings that only texts have.
public sealed partial class UITextMaterial
{
    [Saved]
    public bool dissolve_alpha_apply
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Color dissolve_color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    [Saved]
    public float dissolve_color_power
    {
        get;
        set => Change(ref field, value);
    } = 5;

    /// <summary>
    /// With gradient_enable on, true makes ModifyMesh rewrite the glyphs and ends the transform
    /// watcher.
    /// </summary>
    [Saved]
    public bool gradient_individual
    {
        get;
        set => Change(ref field, value);
    }
}
