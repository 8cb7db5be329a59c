using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>Takes pictures of the last frame that was shown.</summary>
public static class ScreenCapture
{
    /// <summary>Set by a host that has pixels.</summary>
    internal static Func<RenderTexture, Texture>? Reader { get; set; }

    /// <summary>Null without a window, and before the first frame.</summary>
    public static Texture? Take() => RenderPipeline.ScreenTarget is { } screen ? Reader?.Invoke(screen) : null;

    /// <summary>Writes a PNG file; false when there is nothing to take.</summary>
    public static bool Save(string path)
    {
        if (Take() is not { } picture)
            return false;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        return true;
    }
}
