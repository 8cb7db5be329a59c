using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Draws a sprite, or without one a rectangle of plain colour.</summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>A sprite with this many pixels to a world unit has one pixel to a canvas unit.</summary>
    const float ReferencePixelsPerUnit = 100;

    [Saved]
    public Sprite? Sprite
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> until it is set to none.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    }

    /// <summary>The sprite that is shown.</summary>
    public Sprite? ActiveSprite => (OverrideSprite ?? Sprite) is { IsDestroyed: false } sprite ? sprite : null;

    [Saved]
    public ImageType Type
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    }

    /// <summary>Whether a simple or filled image keeps the sprite's proportions inside its rectangle.</summary>
    [Saved]
    public bool PreserveAspect
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    [Saved]
    public bool FillCenter
    {
        get;
        set => SetMesh(ref field, value);
    } = true;

    [Saved]
    public FillMethod FillMethod
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>Fills from the right, from the top, or counter-clockwise.</summary>
    [Saved]
    public bool FillReversed
    {
        get;
        set => SetMesh(ref field, value);
    }

    /// <summary>From 0 to 1.</summary>
    [Saved]
    public float FillAmount
    {
        get;
        set => SetMesh(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    /// <summary>Above 1 it makes the border of a sliced image thinner.</summary>
    [Saved]
    public float PixelsPerUnitMultiplier
    {
        get;
        set => SetMeshAndLayout(ref field, value);
    } = 1;

    public override Texture MainTexture => ActiveSprite?.Texture ?? base.MainTexture;

    /// <summary>Whether it covers its whole rectangle evenly.</summary>
    internal bool IsPlainRectangle => ActiveSprite is null && Type is ImageType.Simple or ImageType.Sliced;

    /// <summary>Gives the rectangle the sprite's own size, and stops it from stretching.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite)
            return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = sprite.Size * UnitsPerPixel(sprite);
    }

    public LayoutSize Measure(Axis axis)
    {
        if (ActiveSprite is not { } sprite)
            return new LayoutSize(0, 0, LayoutSize.Unset);
        var border = BorderOf(sprite);
        var size = Type is ImageType.Sliced or ImageType.SlicedFilled
            ? new Vector2(border.X + border.Z, border.Y + border.W)
            : sprite.Size * UnitsPerPixel(sprite);
        return new LayoutSize(0, size[(int)axis], LayoutSize.Unset);
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var rect = RectTransform.Rect;
        if (rect.Width < 0 || rect.Height < 0)
            return;
        var sprite = ActiveSprite;
        var filled = Type is ImageType.Filled or ImageType.SlicedFilled;
        if (Type is ImageType.Sliced or ImageType.SlicedFilled && sprite is not null && sprite.Border != Vector4.Zero)
        {
            ImageMesh.AddSliced(
                mesh,
                rect,
                sprite,
                BorderOf(sprite),
                FillCenter,
                filled ? WindowOn(rect) : rect,
                Color
            );
            return;
        }
        if (PreserveAspect && sprite is not null)
            rect = FitInside(rect, sprite.Size);
        if (!filled)
            mesh.AddQuad(rect, Color, ImageMesh.UvOf(sprite));
        else if (FillMethod == FillMethod.Radial)
            ImageMesh.AddRadial(mesh, rect, ImageMesh.UvOf(sprite), FillReversed, FillAmount, Color);
        else
            ImageMesh.AddCut(mesh, rect, ImageMesh.UvOf(sprite), WindowOn(rect), Color);
    }

    static float UnitsPerPixel(Sprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit;

    Vector4 BorderOf(Sprite sprite) => sprite.Border * UnitsPerPixel(sprite) / PixelsPerUnitMultiplier;

    Rect WindowOn(Rect rect) => ImageMesh.Window(rect, FillMethod, FillReversed, FillAmount);

    Rect FitInside(Rect rect, Vector2 shape)
    {
        var size = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return new Rect(rect.Min + (rect.Size - size) * RectTransform.Pivot, size);
    }
}
