/*
 * Splits the source folder by extension: a .glsl file becomes a bundle entry, any other a packaged
 * file under its relative path with forward slashes. Shaders are first keyed by the name on their
 * #shader line, then walked depth first along their #include lines, so that an included one is
 * parsed before its user. The walk shares one dictionary of waiting shaders, and AddTo repeats it
 * until that is empty.
 */
using System.Text.RegularExpressions;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The hand-written content: shaders go into the built-in bundle under their own names, all else is copied.</summary>
internal sealed class SourceFiles : IContentSet
{
    const string CharacterShaders = "Vorlund/Character/";
    const string CommonBundle = "common";

    public void AddTo(ContentBuilder content)
    {
        var files = Directory
            .EnumerateFiles(content.SourceFolder, "*", SearchOption.AllDirectories)
            .ToLookup(path => Path.GetExtension(path) == ".glsl");
        foreach (var path in files[false])
            content.Files[Path.GetRelativePath(content.SourceFolder, path).Replace('\\', '/')] = () =>
                File.ReadAllBytes(path);
        // A file without a #shader line is keyed by its path, so it still reaches the parser. Two
        // files that give the same name make ToDictionary throw.
        var shaders = files[true].ToDictionary(path => Named("#shader", path).FirstOrDefault(path));
        while (shaders.Count > 0)
            AddShader(content, shaders.Keys.First(), shaders);
    }

    /// <summary>A shader can only be read after those that it includes.</summary>
    static void AddShader(ContentBuilder content, string name, Dictionary<string, string> waiting)
    {
        // Taking the name out before following its includes ends the walk at a shader already
        // added, at a name that no file here gives, and at a circle of includes.
        if (!waiting.Remove(name, out var path))
            return;
        foreach (var included in Named("#include", path))
            AddShader(content, included, waiting);
        var address = Resources.ShaderPrefix + Parsed(content, path).Name;
        content.Add(new(address, ContentEntry.BuiltInBundle, ".glsl", () => File.ReadAllBytes(path)));

        // The battle swaps a figure's shader for one that it loads by name, as a downloaded asset.
        if (name.StartsWith(CharacterShaders, StringComparison.Ordinal))
            content.Add(new(name, CommonBundle, ".glsl", () => File.ReadAllBytes(path)));
    }

    static Shader Parsed(ContentBuilder content, string path)
    {
        try
        {
            return Shader.Parse(File.ReadAllText(path));
        }
        catch (FormatException problem)
        {
            throw new ContentException(
                $"{Path.GetRelativePath(content.SourceFolder, path)}: {problem.Message}. A shader that another "
                    + "includes is a file of the content's shaders whose #shader line gives that name."
            );
        }
    }

    static IEnumerable<string> Named(string directive, string path) =>
        Regex
            .Matches(File.ReadAllText(path), $"^{directive} \"(.*)\"", RegexOptions.Multiline)
            .Select(match => match.Groups[1].Value);
}
