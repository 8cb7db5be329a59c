using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorlund.Client.Tests;

/// <summary>What kind of content a name that the client calls by text stands for.</summary>
enum NameKind
{
    Function,
    Screen,
    Asset,
    Sound,
    Sprite,
    Clip,
    Table,
    Column,
    Setting,

    /// <summary>A key of the language tables.</summary>
    Text,
}

/// <summary>One name that the client's source hands to a look-up, and where.</summary>
/// <param name="Script">The script that must define a function, when the call names it; else any script may.</param>
/// <param name="Table">The table that must have a column.</param>
sealed record CalledName(NameKind Kind, string Name, string Where, string? Script = null, string? Table = null)
{
    /// <summary>How the table of names kept out of the sample knows it: a column with its table.</summary>
    public (NameKind, string) Key => (Kind, Table is null ? Name : $"{Table}.{Name}");

    /// <summary>Whether a defined name is this one; a name made at run time stands for every name of its form.</summary>
    public bool Fits(string defined, bool atEnd = false) =>
        new Regex((atEnd ? "" : "^") + string.Join(".+", Name.Split(Hole).Select(Regex.Escape)) + "$").IsMatch(defined);

    /// <summary>Where a name made at run time has a value.</summary>
    public const string Hole = "{}";

    public override string ToString() =>
        $"{Kind} '{(Table is null ? "" : Table + ".")}{Name}'{(Script is null ? "" : " of " + Script)} ({Where})";
}

/// <summary>
/// Finds, in the source, every call of a look-up whose first argument is a text, a named text constant, a text
/// joined to a value, an interpolation (which stands for every name of its shape) or a choice of two texts; and
/// the language keys that the sample's scripts look up. A name held in a variable is not seen here.
/// </summary>
static partial class CalledNames
{
    static readonly (NameKind Kind, string[] Methods)[] LookUps =
    [
        (NameKind.Function, ["CallFunction", "GetFunction", "GetValueFunction", "HandToScripts"]),
        (NameKind.Screen, ["GetLuaLayer", "GetLuaPopup"]),
        (
            NameKind.Asset,
            [
                "GetAsset",
                "GetAssets",
                "GetAssetAsync",
                "InstantiateAsset",
                "InstantiateAsyncAsset",
                "GetPoolVfxEffect",
                "GetPoolBuffObject",
                "GetPoolBackground",
                "GetMaterial",
                "GetTileMaterial",
                "GetFont",
                "GetUIParticle",
            ]
        ),
        (NameKind.Sound, ["PlayEFT", "PlayBGM"]),
        (NameKind.Sprite, ["GetSprite"]),
        (NameKind.Clip, ["PlayClip", "PlayAnimation", "PlayCameraTransition"]),
        (
            NameKind.Table,
            [
                "Row",
                "Rows",
                "FindRow",
                "GetDynamicData",
                "GetDynamicList",
                "GetDynamicArray",
                "GetDynamicFirstData",
                "GetDynamicLastData",
                "GetDynamicDictionary",
                "GetDynamicConcurrentDictionary",
                "GetDynamicDataSize",
                "GetDynamicDataByOrder",
            ]
        ),
        (NameKind.Setting, ["GetSetting", "GetStrSetting"]),
        (NameKind.Text, ["Trans", "TransToVoid", "TransToLENG"]),
    ];

    // Helpers that hand their first argument to a look-up, found only in their own class: the names are common.
    static readonly (NameKind Kind, string Owner, string[] Methods)[] OwnLookUps =
    [
        (NameKind.Text, nameof(GuildMgr), ["Toast"]),
        (NameKind.Text, nameof(DataMgr), ["Translate"]),
        (NameKind.Screen, nameof(BattleViewer), ["ShowPaused"]),
    ];

    public static IReadOnlyList<CalledName> All { get; } = Find();

    static List<CalledName> Find()
    {
        var files = Directory
            .GetFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Where: Path.GetRelativePath(Repository.Root, file), Text: WithoutComments(file)))
            .ToList();
        var constants = files
            .SelectMany(file =>
                Constant()
                    .Matches(file.Text)
                    .Select(match =>
                        (Class: ClassOf(file.Where), Constant: match.Groups["name"].Value, match.Groups["value"].Value)
                    )
            )
            .ToLookup(constant => (constant.Class, constant.Constant), constant => constant.Value);
        var names = new List<CalledName>();
        foreach (var (where, text) in files)
        {
            foreach (var (kind, methods) in LookUps)
                names.AddRange(CallsOf(kind, methods, where, text, constants));
            foreach (var (kind, _, methods) in OwnLookUps.Where(lookUp => lookUp.Owner == ClassOf(where)))
                names.AddRange(CallsOf(kind, methods, where, text, constants));
            names.AddRange(Columns(where, text));
            names.AddRange(TextsHeld(where, text));
            if (ClassOf(where) == nameof(LuaMgr))
                names.AddRange(
                    MainScriptLookUp()
                        .Matches(text)
                        .Select(match => new CalledName(
                            NameKind.Function,
                            match.Groups[1].Value,
                            At(where, text, match),
                            "LuaMgr"
                        ))
                );
            names.AddRange(
                EffectName()
                    .Matches(text)
                    .Select(match => new CalledName(NameKind.Asset, match.Groups[1].Value, At(where, text, match)))
            );
        }
        names.AddRange(MainScriptRules());
        names.AddRange(ScriptTexts());
        return names.Distinct().ToList();
    }

    static IEnumerable<CalledName> CallsOf(
        NameKind kind,
        string[] methods,
        string where,
        string text,
        ILookup<(string, string), string> constants
    )
    {
        var call = new Regex(
            $@"\b(?:{string.Join('|', methods)})(?:<[\w.?]+>)?\(\s*(?:""(?<text>[^""\\]*)""(?<joined>\s*\+)?|\$""(?<made>(?:[^""{{}}]|\{{[^{{}}]*(?:\{{[^{{}}]*\}}[^{{}}]*)*\}})*)""\s*[,)]|(?<constant>[A-Za-z_][\w.]*)\s*[,)]|[\w.!]+\s*\?\s*""(?<either>[^""\\]*)""\s*:\s*""(?<or>[^""\\]*)""\s*[,)])"
        );
        foreach (Match match in call.Matches(text))
        {
            if (kind == NameKind.Table && BattleLogReceiver().IsMatch(text.AsSpan(0, match.Index)))
                continue;
            var constant = match.Groups["constant"].Value.Split('.');
            var named =
                match.Groups["text"].Success
                    ? [match.Groups["text"].Value + (match.Groups["joined"].Success ? CalledName.Hole : "")]
                : match.Groups["made"].Success ? [Hole().Replace(match.Groups["made"].Value, CalledName.Hole)]
                : match.Groups["either"].Success ? [match.Groups["either"].Value, match.Groups["or"].Value]
                : constants[(constant.Length > 1 ? constant[^2] : ClassOf(where), constant[^1])];
            foreach (var name in named)
                yield return new CalledName(kind, name, At(where, text, match), ScriptOf(kind, text, match));
        }
    }

    // A call on a layer or popup that the same statement looks up by name is a call on that screen's script.
    static string? ScriptOf(NameKind kind, string text, Match call)
    {
        if (kind != NameKind.Function)
            return null;
        if (call.Value.StartsWith("HandToScripts", StringComparison.Ordinal))
            return "LuaMgr";
        var start = text.LastIndexOfAny([';', '{', '}'], call.Index) + 1;
        var statement = text[start..call.Index];
        if (ScreenLookUp().Matches(statement).LastOrDefault() is { } screen)
            return screen.Groups[1].Value;
        if (statement.Contains("SceneMain.Instance"))
            return "SceneMain";
        return statement.Contains("LuaMgr.Instance") ? "LuaMgr" : null;
    }

    static IEnumerable<CalledName> Columns(string where, string text)
    {
        foreach (Match match in ColumnOfRow().Matches(text))
            yield return new(
                NameKind.Column,
                match.Groups["column"].Value,
                At(where, text, match),
                Table: match.Groups["table"].Value
            );
        foreach (Match row in RowHeld().Matches(text))
        {
            // A row held in a variable is read in the lines that follow, up to the end of their block.
            var end = text.IndexOf("\n    }", row.Index, StringComparison.Ordinal);
            var scope = text[row.Index..(end < 0 ? text.Length : end)];
            var read = new Regex(
                $@"\b{row.Groups["row"].Value}\s*[?!]?\.\s*Get(?:Int|Long|Str|Float|Bool|Enc)?Value\(\s*(?:""(?<column>\w+)""|\$""(?<made>[^""{{}}]*(?:\{{[^{{}}]*\}}[^""{{}}]*)*)"")"
            );
            foreach (Match column in read.Matches(scope))
                yield return new(
                    NameKind.Column,
                    column.Groups["column"].Success
                        ? column.Groups["column"].Value
                        : Hole().Replace(column.Groups["made"].Value, CalledName.Hole),
                    At(where, text, row),
                    Table: row.Groups["table"].Value
                );
        }
    }

    // A key held in a variable, chosen from texts, is each of those texts when a look-up below reads the variable.
    static IEnumerable<CalledName> TextsHeld(string where, string text)
    {
        foreach (Match held in KeyHeld().Matches(text))
        {
            var end = text.IndexOf("\n    }", held.Index, StringComparison.Ordinal);
            var scope = text[held.Index..(end < 0 ? text.Length : end)];
            var lookUp = Array.Find(LookUps, lookUp => lookUp.Kind == NameKind.Text).Methods;
            if (!Regex.IsMatch(scope, $@"\b(?:{string.Join('|', lookUp)})\(\s*{held.Groups["key"].Value}\s*[,)]"))
                continue;
            foreach (Match key in KeyText().Matches(held.Groups["choice"].Value))
                yield return new(NameKind.Text, key.Groups[1].Value, At(where, text, held));
        }
    }

    // Every operation of the bridge calls the main script's function of its own name.
    static IEnumerable<CalledName> MainScriptRules() =>
        typeof(LuaGlobal)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(operation => operation.Name != nameof(LuaGlobal.InitLua))
            .Select(operation => operation.Name)
            .Distinct()
            .Select(name => new CalledName(NameKind.Function, name, nameof(LuaGlobal), "LuaMgr"));

    // The sample's scripts read their texts through a few helpers. A key that a script joins to a value stands
    // for every key of that start, and each text that a choice in the argument can give is a key of its own.
    static IEnumerable<CalledName> ScriptTexts()
    {
        var folder = Repository.PathOf("sample/content/lua");
        foreach (var file in Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories))
        {
            var where = Path.GetRelativePath(Repository.Root, file);
            var text = string.Join(
                '\n',
                File.ReadLines(file)
                    .Select(line => line.TrimStart().StartsWith("--", StringComparison.Ordinal) ? "" : line)
            );
            foreach (Match call in ScriptTextLookUp().Matches(text))
            foreach (var key in ScriptKeys(call.Groups["key"].Value))
                yield return new(NameKind.Text, key, At(where, text, call));
        }
    }

    // A format's holes, a join's values and each text of a choice ("a and 'x' or 'y'").
    static IEnumerable<string> ScriptKeys(string argument)
    {
        var texts = ScriptString().Matches(argument).Select(text => text.Groups[1].Value).ToList();
        if (texts.Count == 0)
            return [];
        if (argument.Contains("format", StringComparison.Ordinal))
            return [ScriptFormatHole().Replace(texts[0], CalledName.Hole)];
        var parts = argument.Split("..");
        if (parts.Length == 1)
            return texts;
        var joined = string.Concat(
            parts.Select(part =>
                ScriptString().Match(part.Trim()) is { Success: true } text && text.Length == part.Trim().Length
                    ? text.Groups[1].Value
                    : CalledName.Hole
            )
        );
        return [joined.Replace(CalledName.Hole + CalledName.Hole, CalledName.Hole)];
    }

    // A class's constants are those of its files, which are named after it.
    static string ClassOf(string file) => Path.GetFileName(file).Split('.')[0];

    static string At(string where, string text, Match match) =>
        $"{where}:{text.AsSpan(0, match.Index).Count('\n') + 1}";

    static string WithoutComments(string file) =>
        string.Join(
            '\n',
            File.ReadLines(file).Select(line => line.TrimStart().StartsWith("//", StringComparison.Ordinal) ? "" : line)
        );

    [GeneratedRegex(@"\bconst string (?<name>\w+)\s*=\s*""(?<value>[^""\\]*)""\s*;")]
    private static partial Regex Constant();

    // The battle log is read by the same names as a table, but it is the battle's output, not content.
    [GeneratedRegex(@"\b(?:log|token|_battleDataJson)\s*\.\s*$")]
    private static partial Regex BattleLogReceiver();

    [GeneratedRegex(
        @"\bvar (?<row>\w+)\s*=\s*(?:\w+\.)?(?:Row|FindRow|GetDynamicData|GetDynamicFirstData|GetDynamicLastData)\(\s*""(?<table>\w+)"""
    )]
    private static partial Regex RowHeld();

    [GeneratedRegex(@"\{(?:[^{}]|\{[^{}]*\})*\}")]
    private static partial Regex Hole();

    // "var key = a ? "x" : "y";", "var key = n switch { ... };" and "var (key, unit) = n switch { ... };".
    [GeneratedRegex(
        @"\bvar \(?(?<key>\w+)\b[^=;]*=(?<choice>(?:[^;{}]|\{[^{}]*\})*\?(?:[^;{}]|\{[^{}]*\})*|[^;{}]*\bswitch\s*\{[^{}]*\});"
    )]
    private static partial Regex KeyHeld();

    [GeneratedRegex(@"""([a-z]\w*)""")]
    private static partial Regex KeyText();

    // The script manager reads its own callbacks from the main script's table.
    [GeneratedRegex(@"\bTable\.Get<[^>]+>\(\s*""(\w+)""")]
    private static partial Regex MainScriptLookUp();

    [GeneratedRegex(@"""(VFX_\w+)""")]
    private static partial Regex EffectName();

    // The first argument of a text look-up in a script, up to its first comma or closing bracket outside brackets.
    [GeneratedRegex(
        @"(?:\bText\.(?:tr|toast)|:say|\bLang\.Trans(?:ToVoid)?)\(\s*(?<key>(?:""[^""]*""|\((?:[^()]|\([^()]*\))*\)|[^,()""])*)"
    )]
    private static partial Regex ScriptTextLookUp();

    [GeneratedRegex(@"""([^""]*)""")]
    private static partial Regex ScriptString();

    [GeneratedRegex(@"%[-+ #0-9.]*[a-z]")]
    private static partial Regex ScriptFormatHole();

    [GeneratedRegex(@"\bGetLua(?:Layer|Popup)\(\s*""(\w+)""")]
    private static partial Regex ScreenLookUp();

    [GeneratedRegex(
        @"\b(?:Row|FindRow|GetDynamicData|GetDynamicFirstData|GetDynamicLastData)\(\s*""(?<table>\w+)""[^;{}""\n]*\)\s*[?!]?\.\s*Get(?:Int|Long|Str|Float|Bool|Enc)?Value\(\s*""(?<column>\w+)"""
    )]
    private static partial Regex ColumnOfRow();
}
