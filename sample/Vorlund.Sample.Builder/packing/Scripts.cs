using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Lists the packaged scripts with their check values, and refuses one that does not compile, that the game would run to
/// no effect, or that names a script, screen, sprite or language key that is missing, each by its file and line.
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

    /// <summary>
    /// Refuses a script that the game would run to no effect: an empty one, a module that gives <c>require</c>
    /// nothing, and a screen's script that defines nothing to show the screen with. A script that another requires
    /// is a module; every other but the game's own and the background runner's is a screen's.
    /// </summary>
    public static void RequireWhole(string sourceFolder)
    {
        var scripts = SourcesIn(sourceFolder);
        var modules = scripts
            .SelectMany(UsesIn)
            .Where(use => use.Call == "require")
            .Select(use => use.Name)
            .ToHashSet();
        var problems = scripts
            .Select(script => WholeFault(script, isModule: modules.Contains(script.Name)))
            .OfType<string>()
            .ToList();
        if (problems.Count > 0)
            throw new ContentException(
                $"Scripts that the game would run to no effect:{string.Concat(problems.Select(problem => $"\n  {problem}"))}"
            );
    }

    public void AddTo(ContentBuilder content)
    {
        var paths = ScriptsIn(FolderOf(content));
        var manifest = new LuaData { datas = [.. paths.Select(EntryOf)] };
        content.Files[$"{LuaMgr.LuaDataPath}/{LuaMgr.LuaDataFile}"] = () =>
            Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(manifest, Formatting.Indented));
        content.Checks.Add(() => RequireCompiled(content.SourceFolder));
        content.Checks.Add(() => RequireWhole(content.SourceFolder));
        content.Checks.Add(() => SourcesIn(content.SourceFolder).ForEach(script => CheckNames(content, script)));

        LuaScriptData EntryOf(string path) =>
            new()
            {
                file_name = Path.GetRelativePath(FolderOf(content), path).Replace('\\', '/'),
                file_crc = LuaScriptData.CheckValueOf(File.ReadAllBytes(path)),
            };
    }

    static List<string> ScriptsIn(string folder) =>
        [.. Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    static List<ScriptSource> SourcesIn(string sourceFolder) =>
        [
            .. ScriptsIn(Path.Join(sourceFolder, LuaMgr.LuaDataPath))
                .Select(path => ScriptSource.Read(sourceFolder, path)),
        ];

    static string FolderOf(ContentBuilder content) => Path.Join(content.SourceFolder, LuaMgr.LuaDataPath);

    static string? WholeFault(ScriptSource script, bool isModule) =>
        string.IsNullOrWhiteSpace(script.Text)
            ? script.At(
                1,
                "the script is empty. A screen's script defines LuaShow, which the game calls to show the screen; a module ends in a return of what it offers."
            )
        : isModule ? ModuleFault(script)
        : script.Name is LuaMgr.MainScript or AsyncTask.BackgroundScript ? null
        : ScreenFault(script);

    // The game takes what the chunk returns as the module, and a script that requires it meets nil at its first use.
    static string? ModuleFault(ScriptSource script)
    {
        var last = TopLevelReturn().Matches(script.Code).LastOrDefault();
        if (last is not null && last.Groups["value"].Value.Trim() is not ("" or "nil"))
            return null;
        var offered = script.Name[(script.Name.LastIndexOf('/') + 1)..];
        return script.At(
            last is null ? script.LastLine : script.LineAt(last.Index),
            $"the module returns nothing, so every script that requires it gets nil: end it with a return of what it offers, such as \"return {offered}\"."
        );
    }

    // Without any of them, the screen opens with its template's words unwritten, nothing of the player's drawn and no
    // way back. A screen whose template says all that it shows needs only its way back.
    static string? ScreenFault(ScriptSource script) =>
        ScreenCallback().IsMatch(script.Code)
            ? null
            : script.At(
                script.LastLine,
                "the screen's script defines none of LuaShow, LuaDraw, LuaKeyDown and GoBack, so its screen would open with nothing drawn and no way back: define LuaShow, which the game calls to show the screen."
            );

    static void CheckNames(ContentBuilder content, ScriptSource script)
    {
        foreach (var use in UsesIn(script))
        {
            try
            {
                CheckName(content, script, use);
            }
            catch (ContentException refusal)
            {
                throw new ContentException(script.At(use.Line, refusal.Message), refusal);
            }
        }
    }

    static void CheckName(ContentBuilder content, ScriptSource script, NameUse use)
    {
        switch (use.Call)
        {
            case "require":
                if (!File.Exists(Path.Join(FolderOf(content), use.Name + ".lua")))
                    throw new ContentException(
                        $"it requires '{use.Name}', but there is no script {LuaMgr.LuaDataPath}/{use.Name}.lua."
                    );
                break;
            case "popup" or "screen":
                if (!File.Exists(Path.Join(FolderOf(content), use.Name + ".lua")))
                    throw new ContentException(
                        $"it {(use.Call == "popup" ? "opens" : "names")} the screen '{use.Name}', but there is no script {LuaMgr.LuaDataPath}/{use.Name}.lua."
                    );
                if (!content.Has(use.Name))
                    throw new ContentException($"it opens '{use.Name}', which has no template.");
                break;
            case "piece":
                if (!File.Exists(Path.Join(FolderOf(content), use.Name + ".lua")))
                    throw new ContentException(
                        $"it places the piece '{use.Name}', but there is no script {LuaMgr.LuaDataPath}/{use.Name}.lua."
                    );
                break;
            case "sprite":
                content.Sprite(use.Name);
                break;
            default:
                LanguageKeys.Require(content, use.Name, Path.GetFileName(script.Path));
                break;
        }
    }

    /// <summary>A name that a script gives by a text: how it uses it, and where.</summary>
    readonly record struct NameUse(string Call, string Name, int Line);

    // A text that reads as a screen's name is one wherever it stands: in a table of screens as well as in a call.
    static IEnumerable<NameUse> UsesIn(ScriptSource script)
    {
        var calls = NamedInScript()
            .Matches(script.Code)
            .Select(use => new NameUse(use.Groups["call"].Value, use.Groups["name"].Value, script.LineAt(use.Index)))
            .ToList();
        var screens = ScreenName()
            .Matches(script.Code)
            .Select(use => new NameUse("screen", use.Groups["name"].Value, script.LineAt(use.Index)))
            .Where(screen => !calls.Exists(call => call.Name == screen.Name && call.Line == screen.Line));
        var pieces = PieceName()
            .Matches(script.Code)
            .Select(use => new NameUse("piece", use.Groups["name"].Value, script.LineAt(use.Index)));
        return [.. calls, .. screens, .. pieces];
    }

    [GeneratedRegex("""\b(?<call>require|popup|sprite|tr|say|toast)\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex NamedInScript();

    [GeneratedRegex("""["'](?<name>(?:Popup|Layer)[A-Z][A-Za-z0-9_]*)["']""")]
    private static partial Regex ScreenName();

    // A piece of scripted UI is placed under a parent, and its script named after it.
    [GeneratedRegex("""\bAddLuaUI\([^\n]*,\s*"(?<name>[^"]+)"\s*\)""")]
    private static partial Regex PieceName();

    [GeneratedRegex(@"^return\b(?<value>[^\n]*)", RegexOptions.Multiline)]
    private static partial Regex TopLevelReturn();

    // The functions that the game calls on a screen of its own accord: to show it, draw it, give it keys, go back.
    [GeneratedRegex(
        @"^(?:function\s+(?:LuaShow|LuaDraw|LuaKeyDown|GoBack)\s*\(|(?:LuaShow|LuaDraw|LuaKeyDown|GoBack)\s*=)",
        RegexOptions.Multiline
    )]
    private static partial Regex ScreenCallback();
}
