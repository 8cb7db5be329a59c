using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The hand-written content: shaders go into the built-in bundle under their own names, all else is copied.</summary>
internal sealed class SourceFiles : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        foreach (var path in Directory.EnumerateFiles(content.SourceFolder, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(path) == ".glsl")
            {
                var address = Resources.ShaderPrefix + Shader.Parse(File.ReadAllText(path)).Name;
                content.Add(new(address, ContentEntry.BuiltInBundle, ".glsl", () => File.ReadAllBytes(path)));
            }
            else
            {
                content.Files[Path.GetRelativePath(content.SourceFolder, path).Replace('\\', '/')] = () =>
                    File.ReadAllBytes(path);
            }
        }
    }
}
