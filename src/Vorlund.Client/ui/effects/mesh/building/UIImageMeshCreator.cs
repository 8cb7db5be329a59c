/*
 * Stores the requested sprite and then calls Build, which asks back for the single glyph.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Builds a sprite as one glyph, from (0, 0) to its size in texels.</summary>
public sealed class UIImageMeshCreator(GraphicMesh graphicMesh) : UIMeshCreator(graphicMesh)
{
    Sprite? sprite;

    public override UIMeshPool CreatUIMeshPool() => new UIImageMeshPool();

    public override void SetMesh(CreatUIMeshInfo request, out GraphicMeshData meshData)
    {
        sprite = ((CreatImageMeshInfo)request).Sprite;
        meshData = Build(glyphCount: 1, spacing: 0);
    }

    public override TextFontCharInfo GetTextFontCharInfo(int glyph)
    {
        // Without a texture the glyph has no height, so Build writes no quad.
        if (sprite is not { Texture: { } texture, Rect: var rect })
            return default;
        // A sprite of 64 by 32 at (0, 0) in a 256 by 256 texture gives centre (0.125, 0.0625) and
        // size (0.25, 0.125).
        var uv = new Vector4(rect.Center / texture.Size, rect.Width / texture.Width, rect.Height / texture.Height);
        return new(uv, new Vector4(rect.Size / 2, rect.Width, rect.Height));
    }
}
