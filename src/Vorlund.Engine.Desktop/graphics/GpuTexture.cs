/*
 * Creates a texture on the device and keeps it in step with its engine counterpart. Of makes a
 * full copy of a picture, while GpuTarget calls the constructor without pixels to get an empty
 * attachment. Bind then uploads just the rows that changed and sets filter and wrap when they
 * differ from the last ones applied. All of this works on the active texture unit and replaces
 * what was bound there.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>The device's copy of a picture, or one attachment of a render target.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    (TextureFilter, TextureWrap)? sampling;

    /// <summary>Makes it on the active texture unit.</summary>
    public GpuTexture(int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels = default)
    {
        var (storage, layout, type) = Describe(format);
        GL.BindTexture(GL.Texture2D, Name);
        // An empty span pins as a null pointer, for which OpenGL reserves storage without filling
        // it.
        fixed (byte* first = pixels)
            GL.TexImage2D(GL.Texture2D, 0, storage, width, height, 0, layout, type, first);
        if (format != TextureFormat.Alpha8)
            return;
        // The single channel is stored as red but read as alpha, with the others fixed at 1: a
        // byte of 255 samples as (1, 1, 1, 1), and 0 as (1, 1, 1, 0).
        for (var channel = GL.SwizzleRed; channel <= GL.SwizzleAlpha; channel++)
            GL.TexParameteri(GL.Texture2D, channel, channel == GL.SwizzleAlpha ? GL.Red : 1);
    }

    public uint Name { get; } = GL.Create(GL.GenTextures);

    public static GpuTexture Of(Texture picture)
    {
        // The constructor below uploads every row, so the pending changes are taken and dropped;
        // otherwise the first Bind would send them again.
        picture.TakeChangedRows();
        var copy = new GpuTexture(picture.Width, picture.Height, picture.Format, picture.Pixels);
        picture.Uploaded();
        return copy;
    }

    /// <summary>
    /// GpuTarget uses Storage for its renderbuffers as well, so a change here reaches both. Half
    /// floats are handed over as full floats and converted by OpenGL.
    /// </summary>
    public static (int Storage, int Layout, int Type) Describe(TextureFormat format) =>
        format switch
        {
            TextureFormat.Alpha8 => (GL.Red8, GL.Red, GL.UnsignedByte),
            TextureFormat.RgbaHalf => (GL.RgbaHalf, GL.Rgba, GL.Float),
            TextureFormat.Depth => (GL.Depth24Stencil8, GL.DepthStencil, GL.UnsignedInt24And8),
            _ => (GL.Rgba8, GL.Rgba, GL.UnsignedByte),
        };

    /// <summary>Binds it to the active unit, up to date with the texture that it stands for.</summary>
    public void Bind(Texture texture)
    {
        GL.BindTexture(GL.Texture2D, Name);
        var (first, count) = texture.TakeChangedRows();
        if (count > 0)
        {
            var (_, layout, type) = Describe(texture.Format);
            // Starts at the first changed row: row 2 with a stride of 256 begins at byte 512.
            fixed (byte* rows = texture.Pixels[(first * texture.Stride)..])
                GL.TexSubImage2D(GL.Texture2D, 0, 0, first, texture.Width, count, layout, type, rows);
        }
        // Changed rows lead here even with the same sampling, because mipmaps have to be rebuilt
        // from the new pixels.
        if (count > 0 || sampling != (texture.Filter, texture.Wrap))
            SetSampling(texture);
    }

    public void Dispose() => GL.Delete(GL.DeleteTextures, Name);

    void SetSampling(Texture texture)
    {
        sampling = (texture.Filter, texture.Wrap);
        // Render textures and depth views get no mipmaps, so Trilinear falls back to Linear for
        // them.
        var hasMipmaps = texture.Filter == TextureFilter.Trilinear && texture is not (RenderTexture or DepthView);
        var filter = texture.Filter == TextureFilter.Point ? GL.Nearest : GL.Linear;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GL.Repeat : GL.ClampToEdge;
        GL.TexParameteri(GL.Texture2D, GL.MagFilter, filter);
        GL.TexParameteri(GL.Texture2D, GL.MinFilter, hasMipmaps ? GL.Trilinear : filter);
        GL.TexParameteri(GL.Texture2D, GL.WrapS, wrap);
        GL.TexParameteri(GL.Texture2D, GL.WrapT, wrap);
        if (hasMipmaps)
            GL.GenerateMipmap(GL.Texture2D);
    }
}
