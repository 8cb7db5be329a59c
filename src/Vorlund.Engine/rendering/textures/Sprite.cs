using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>A named rectangle of a texture.</summary>
public sealed class Sprite : EngineObject
{
    public Texture Texture = Texture.White;

    /// <summary>In pixels, from the texture's bottom left corner.</summary>
    public Rect Rect;

    /// <summary>The pixels at the left, bottom, right and top that slicing does not stretch.</summary>
    public Vector4 Border;

    /// <summary>The origin, as a fraction of the rectangle.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    public float PixelsPerUnit = 100;

    public Sprite() { }

    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Sprite(Texture texture, Rect rect)
    {
        Name = texture.Name;
        Texture = texture;
        Rect = rect;
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The texture coordinates of the left, bottom, right and top edges.</summary>
    public Vector4 Uv => Normalize(Edges);

    /// <summary>The texture coordinates of the edges of the part inside the border.</summary>
    public Vector4 InnerUv => Normalize(Edges + Border * new Vector4(1, 1, -1, -1));

    /// <summary>The box it fills in world units, around its pivot.</summary>
    public Bounds Bounds =>
        new(new Vector3((new Vector2(0.5f) - Pivot) * Size / PixelsPerUnit, 0), new Vector3(Size / PixelsPerUnit, 0));

    Vector4 Edges => new(Rect.X, Rect.Y, Rect.X + Rect.Width, Rect.Y + Rect.Height);

    Vector4 Normalize(Vector4 pixels) =>
        pixels / new Vector4(Texture.Width, Texture.Height, Texture.Width, Texture.Height);
}
