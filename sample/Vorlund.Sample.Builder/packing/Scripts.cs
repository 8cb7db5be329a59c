using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Lists the packaged scripts with their check values, and refuses one that does not compile or that names a script,
/// popup, sprite or language key that is missing.
/// </summary>
internal sealed partial class Scripts : IContentSet
{
    public static void Require(ContentBuilder content, string script)
    {
        if (!File.Exists(Path.Join(FolderOf(content), script + ".lua")))
            throw new ContentException($"There is no script '{script}'.");
    }

    /// <summary>Compiles every script of the content with the game's own Lua, and runs none of them.</summary>
    public static void RequireCompiled(string sourceFolder)
    {
        using var lua = LuaConfig.NewEnvironment(_ => "");
        var problems = ScriptsIn(Path.Join(sourceFolder, LuaMgr.LuaDataPath))
            .Select(path =>
                lua.ProblemOf(File.ReadAllText(path), Path.GetRelativePath(sourceFolder, path).Replace('\\', '/'))
            )
            .OfType<string>()
            .ToList();
        if (problems.Count > 0)
            throw new ContentException(
                $"Scripts that do not compile:{string.Concat(problems.Select(problem => $"\n  {problem}"))}"
            );
    }

    public void AddTo(ContentBuilder content)
    {
        var paths = ScriptsIn(FolderOf(content));
        var manifest = new LuaData { datas = [.. paths.Select(EntryOf)] };
        content.Files[$"{LuaMgr.LuaDataPath}/{LuaMgr.LuaDataFile}"] = () =>
            Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest, Formatting.Indented));
        content.Checks.Add(() => RequireCompiled(content.SourceFolder));
        content.Checks.Add(() => paths.ForEach(path => CheckNames(content, path)));

        LuaScriptData EntryOf(string path) =>
            new()
            {
                file_name = Path.GetRelativePath(FolderOf(content), path).Replace('\\', '/'),
                file_crc = LuaScriptData.CheckValueOf(File.ReadAllBytes(path)),
            };
    }

    static List<string> ScriptsIn(string folder) =>
        [.. Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    static string FolderOf(ContentBuilder content) => Path.Join(content.SourceFolder, LuaMgr.LuaDataPath);

    static void CheckNames(ContentBuilder content, string path)
    {
        var user = Path.GetFileName(path);
        foreach (Match use in NamedInScript().Matches(File.ReadAllText(path)))
        {
            var name = use.Groups["name"].Value;
            switch (use.Groups["call"].Value)
            {
                case "require":
                    Require(content, name);
                    break;
                case "popup":
                    Require(content, name);
                    if (!content.Has(name))
                        throw new ContentException($"{user} opens '{name}', which has no template.");
                    break;
                case "sprite":
                    content.Sprite(name);
                    break;
                default:
                    LanguageKeys.Require(content, name, user);
                    break;
            }
        }
    }

    [GeneratedRegex("""\b(?<call>require|popup|sprite|tr|say|toast)\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex NamedInScript();
}
