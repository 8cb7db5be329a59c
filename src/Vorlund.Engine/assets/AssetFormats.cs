/*
 * Turns the bytes of one bundled file into an engine object, chosen by extension; only the JSON
 * reader is handed the callback that resolves links to other assets.
 */
using System.Text;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>Makes an asset of a file, by the file's extension.</summary>
public static class AssetFormats
{
    public static EngineObject Read(string file, byte[] bytes, Func<AssetLink, EngineObject> follow)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // The match is case-sensitive, so "a.png" is read as a texture while "a.PNG" ends in the
        // exception.
        return Path.GetExtension(file) switch
        {
            ".json" => AssetReader.Read(bytes, follow),
            ".png" => Texture.FromImage(name, bytes),
            ".glb" => Model.FromGltf(name, bytes),
            ".wav" or ".ogg" => AudioClip.FromBytes(name, bytes),
            ".glsl" => Shader.Parse(Encoding.UTF8.GetString(bytes)),
            ".txt" => new TextAsset(Encoding.UTF8.GetString(bytes)) { Name = name },
            _ => throw new ContentException($"{file} has no known format."),
        };
    }
}
