using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine.Rendering;

/// <summary>A picture for shaders to read. Its first row is the bottom one.</summary>
public class Texture : EngineObject
{
    static Texture? white;
    static Texture? black;

    public TextureFilter Filter;
    public TextureWrap Wrap;

    byte[] pixels;

    // A picture read from a file stays in its file's form until its pixels are first wanted.
    byte[]? encoded;
    int changedFrom;
    int changedTo;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba8)
        : this(width, height, format, new byte[width * height * BytesPerPixel(format)]) { }

    private protected Texture(int width, int height, TextureFormat format, byte[] pixels)
    {
        (Width, Height, Format) = (width, height, format);
        this.pixels = pixels;
    }

    public static Texture White => white is { IsDestroyed: false } ? white : white = Solid("White", byte.MaxValue);
    public static Texture Black => black is { IsDestroyed: false } ? black : black = Solid("Black", 0);

    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public Vector2 Size => new(Width, Height);

    /// <exception cref="InvalidOperationException">Only the graphics device has them; see <see cref="KeepsPixels"/>.</exception>
    public ReadOnlySpan<byte> Pixels => Readable;

    /// <summary>
    /// Whether the pixels stay here once the graphics device has its own copy. A picture read from a file lets them go,
    /// unless this is set before it is first drawn; a texture made in code keeps them, to be written again.
    /// </summary>
    public bool KeepsPixels { get; set; } = true;

    /// <summary>True once the graphics device holds the only copy of the pixels.</summary>
    public bool IsOnDeviceOnly { get; private set; }

    /// <summary>The number of bytes in one row of <see cref="Pixels"/>.</summary>
    public int Stride => Width * BytesPerPixel(Format);

    /// <summary>Reads a PNG or JPEG file, whose pixels are decoded when they are first wanted.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture FromImage(string name, ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
        return new Texture(codec.Info.Width, codec.Info.Height, TextureFormat.Rgba8, [])
        {
            Name = name,
            KeepsPixels = false,
            encoded = file.ToArray(),
        };
    }

    public byte[] EncodePng()
    {
        var colorType = Format == TextureFormat.Alpha8 ? SKColorType.Alpha8 : SKColorType.Rgba8888;
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, colorType, SKAlphaType.Unpremul),
            FlipRows(Readable, Stride)
        );
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public Color32 GetPixel(int x, int y) =>
        Format == TextureFormat.Alpha8
            ? new Color32(byte.MaxValue, byte.MaxValue, byte.MaxValue, Readable[y * Width + x])
            : MemoryMarshal.Cast<byte, Color32>(Readable)[y * Width + x];

    public void SetPixels(ReadOnlySpan<Color32> colors) =>
        SetPixels(0, 0, Width, Height, MemoryMarshal.AsBytes(colors));

    /// <summary>Replaces a rectangle with tightly packed rows in the texture's format, the bottom row first.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<byte> rows)
    {
        var pixelSize = BytesPerPixel(Format);
        var rowSize = width * pixelSize;
        var pixels = Readable;
        for (var row = 0; row < height; row++)
            rows.Slice(row * rowSize, rowSize).CopyTo(pixels.AsSpan((y + row) * Stride, Stride)[(x * pixelSize)..]);
        changedFrom = changedTo > changedFrom ? Math.Min(changedFrom, y) : y;
        changedTo = Math.Max(changedTo, y + height);
    }

    public void Clear()
    {
        Array.Clear(Readable);
        (changedFrom, changedTo) = (0, Height);
    }

    /// <summary>The rows written since the last call, for the graphics device to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedFrom, changedTo - changedFrom);
        changedFrom = changedTo = 0;
        return rows;
    }

    /// <summary>Lets go of the pixels once the graphics device has uploaded them, unless they are to be kept.</summary>
    internal void Uploaded()
    {
        if (KeepsPixels || pixels.Length == 0 || encoded is not null)
            return;
        (pixels, IsOnDeviceOnly) = ([], true);
    }

    byte[] Readable =>
        IsOnDeviceOnly
            ? throw new InvalidOperationException($"Only the graphics device holds the pixels of \"{Name}\".")
        : encoded is null ? pixels
        : Decode(encoded);

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    byte[] Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"\"{Name}\" is not a picture.");
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(info, out var topDown) != SKCodecResult.Success)
            throw new InvalidDataException($"The picture \"{Name}\" is damaged.");
        FlipRowsInPlace(topDown, info.RowBytes);
        (pixels, encoded) = (topDown, null);
        return pixels;
    }

    static int BytesPerPixel(TextureFormat format) => format == TextureFormat.Alpha8 ? 1 : 4;

    static Texture Solid(string name, byte level) =>
        new(1, 1, TextureFormat.Rgba8, [level, level, level, byte.MaxValue]) { Name = name };

    static void FlipRowsInPlace(byte[] rows, int stride)
    {
        var swap = new byte[stride];
        for (int top = 0, bottom = rows.Length - stride; top < bottom; top += stride, bottom -= stride)
        {
            rows.AsSpan(top, stride).CopyTo(swap);
            rows.AsSpan(bottom, stride).CopyTo(rows.AsSpan(top, stride));
            swap.CopyTo(rows.AsSpan(bottom, stride));
        }
    }

    static byte[] FlipRows(byte[] rows, int stride)
    {
        var flipped = new byte[rows.Length];
        for (var start = 0; start < rows.Length; start += stride)
            rows.AsSpan(start, stride).CopyTo(flipped.AsSpan(rows.Length - stride - start));
        return flipped;
    }
}
