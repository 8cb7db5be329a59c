/*
 * Stores an image's grey, brightness, round mask and alpha mask settings. Every setter hands its
 * backing field by reference to Change, while the initial values go straight into the field and so
 * call nothing. WriteOwnEffects later copies each group to the material behind a Switch on that
 * group's enable flag, and ChangeChild reads apply_children.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The settings of the effects that only images have.
public sealed partial class UIMaterial
{
    /// <summary>
    /// Once this is off, ChangeChild gives defaultMat back to the children that still hold this
    /// image's material.
    /// </summary>
    [Saved]
    public bool apply_children
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public bool gray_enable
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The three default weights add up to 1: 0.3 + 0.59 + 0.11.
    /// </summary>
    [Saved]
    public float gray_r
    {
        get;
        set => Change(ref field, value);
    } = 0.3f;

    [Saved]
    public float gray_g
    {
        get;
        set => Change(ref field, value);
    } = 0.59f;

    [Saved]
    public float gray_b
    {
        get;
        set => Change(ref field, value);
    } = 0.11f;

    [Saved]
    public float gray_rate
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public bool brightness_enable
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float brightness_rate
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public bool circleMask_enable
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float circleMask_Radius
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public float circleMask_Round
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public float circleMask_Antialias
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Saved]
    public bool alphaMask_enable
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Texture? alphaMask_texture
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public bool alphaMask_sizeEnable
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// If this is zero while alphaMask_sizeEnable is on, WriteAlphaMask overwrites it with the mask
    /// texture's own size.
    /// </summary>
    [Saved]
    public Vector2 alphaMask_sizeValue
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Vector2 alphaMask_sizePivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);
}
