using System.Text.RegularExpressions;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// The build refuses content that lacks a script or shader named by a constant of the game's code marked as asked of
/// the content. This sweep holds that marking whole: every text of the game's code that names a script or a shader of
/// the sample is such a constant, or names one that is.
/// </summary>
public sealed partial class AskedOfContentSweepTests
{
    [Fact]
    public void Every_script_and_shader_that_the_game_s_code_names_is_declared_as_asked_of_the_content()
    {
        var scripts = Directory
            .EnumerateFiles(Repository.PathOf("sample/content/lua"), "*.lua", SearchOption.AllDirectories)
            .Select(path =>
                Path.ChangeExtension(Path.GetRelativePath(Repository.PathOf("sample/content/lua"), path), null)
            )
            .Select(name => name.Replace('\\', '/'))
            .ToHashSet();
        var shaders = Directory
            .EnumerateFiles(Repository.PathOf("sample/content/shaders"), "*.glsl")
            .Select(path => ShaderLine().Match(File.ReadAllText(path)))
            .Where(line => line.Success)
            .Select(line => line.Groups["name"].Value)
            .ToHashSet();
        var code = Directory
            .EnumerateFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .Select(path => (path: Path.GetRelativePath(Repository.Root, path), text: File.ReadAllText(path)))
            .ToList();
        var declared = code.SelectMany(file => Declared().Matches(file.text))
            .Select(declaration => (declaration.Groups["kind"].Value, declaration.Groups["name"].Value))
            .ToHashSet();

        var named = code.SelectMany(file =>
                Text()
                    .Matches(file.text)
                    .Select(text => text.Groups["name"].Value)
                    .Select(name =>
                        (
                            kind: scripts.Contains(name) ? "Script"
                            : shaders.Contains(name) ? "Shader"
                            : "",
                            name
                        )
                    )
                    .Where(use => use.kind.Length > 0)
                    .Select(use => (use.kind, use.name, file.path))
            )
            .ToList();
        var undeclared = named
            .Where(use => !declared.Contains((use.kind, use.name)))
            .Select(use => $"{use.path}: {use.kind} \"{use.name}\"")
            .Distinct()
            .ToList();

        Assert.NotEmpty(named);
        Assert.Empty(undeclared);
    }

    [GeneratedRegex(""""^#shader\s+"(?<name>[^"]+)"""", RegexOptions.Multiline)]
    private static partial Regex ShaderLine();

    [GeneratedRegex(
        """\[AskedOfContent\(ContentKind\.(?<kind>Script|Shader)\)\]\s*(?:(?:public|internal|private)\s+)?const\s+string\s+\w+\s*=\s*"(?<name>[^"]+)";"""
    )]
    private static partial Regex Declared();

    [GeneratedRegex("""(?<!\\)"(?<name>[^"\\\n]+)"(?!")""")]
    private static partial Regex Text();
}
