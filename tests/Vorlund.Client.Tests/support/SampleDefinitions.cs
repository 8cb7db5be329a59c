/*
 * Reads the content of the built sample once and answers whether a name that is called somewhere
 * exists in it. The constructor runs one reader per source, and each fills its own sets from Lua
 * scripts, JSON catalogs, zipped bundles, CSV tables or the settings of a loaded game. Defines
 * then picks the set by the kind of name and leaves the comparison to CalledName.Fits, except for
 * texts without a hole, which are looked up exactly.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlund.Client.Tests;

/// <summary>What the built sample defines, by name: scripts and their functions, assets, sprites, clips and tables.</summary>
sealed partial class SampleDefinitions
{
    /// <summary>
    /// Keyed by script path below the Lua folder, with forward slashes and no extension.
    /// </summary>
    readonly Dictionary<string, HashSet<string>> _functions = [];
    readonly HashSet<string> _addresses = [];
    readonly HashSet<string> _sprites = [];
    readonly HashSet<string> _clips = [];
    readonly Dictionary<string, HashSet<string>> _columns = [];
    readonly HashSet<string> _settings = [];
    /// <summary>
    /// The subset of _textKeys whose keys have a text in all languages.
    /// </summary>
    readonly HashSet<string> _texts = [];
    readonly HashSet<string> _textKeys = [];

    SampleDefinitions(string content)
    {
        ReadScripts(Path.Combine(content, "lua"));
        ReadAssets(content);
        ReadTables(Path.Combine(content, "csv"));
        ReadTexts(Path.Combine(content, "csv"));
        ReadSettings(content);
    }

    /// <summary>
    /// Built during type initialization, so an exception or a failed assertion in any reader
    /// surfaces as a TypeInitializationException wherever the type is used.
    /// </summary>
    public static SampleDefinitions Built { get; } = new(SampleContent.Folder);

    /// <summary>Every key of the language tables, with a text in each language or not.</summary>
    public IReadOnlySet<string> TextKeys => _textKeys;

    /// <summary>
    /// A function without a script is sought in all scripts, and one with an unknown script is not
    /// defined. A screen needs a script and an asset address of the same name. A column needs a
    /// table name that is not null, since the lookup throws on null.
    /// </summary>
    public bool Defines(CalledName called) =>
        called.Kind switch
        {
            NameKind.Function => (
                called.Script is { } script
                    ? _functions.GetValueOrDefault(script) ?? []
                    : _functions.Values.SelectMany(f => f)
            ).Any(name => called.Fits(name)),
            NameKind.Screen => _functions.Keys.Any(name => called.Fits(name) && _addresses.Contains(name)),
            NameKind.Asset or NameKind.Sound => _addresses.Any(name => called.Fits(name)),
            NameKind.Sprite => _sprites.Any(name => called.Fits(name)),
            NameKind.Clip => _clips.Any(clip => called.Fits(clip, atEnd: true)),
            NameKind.Table => _columns.Keys.Any(name => called.Fits(name)),
            NameKind.Column => _columns.TryGetValue(called.Table!, out var columns)
                && columns.Any(name => called.Fits(name)),
            NameKind.Setting => _settings.Any(name => called.Fits(name)),
            NameKind.Text => called.Name.Contains(CalledName.Hole)
                ? _texts.Any(name => called.Fits(name))
                : _texts.Contains(called.Name),
            _ => throw new ArgumentOutOfRangeException(nameof(called)),
        };

    // A script's functions are the globals that its top level assigns or declares, which land in its own table.
    void ReadScripts(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.lua", SearchOption.AllDirectories))
        {
            // For example, "ui\Shop.lua" below the folder becomes "ui/Shop", the same on each
            // platform.
            var name = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            _functions[name] = TopLevelName()
                .Matches(File.ReadAllText(file))
                .Select(match => match.Groups["name"].Value)
                .ToHashSet();
        }
    }

    void ReadAssets(string content)
    {
        foreach (var catalog in Directory.GetFiles(content, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(catalog));
            // JSON files without an "assets" property are not catalogs and are skipped.
            if (!document.RootElement.TryGetProperty("assets", out var assets))
                continue;
            foreach (var asset in assets.EnumerateArray())
                _addresses.Add(asset.GetProperty("address").GetString()!);
        }
        foreach (var bundle in Directory.GetFiles(content, "*.bundle", SearchOption.AllDirectories))
        {
            using var archive = ZipFile.OpenRead(bundle);
            foreach (
                var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal))
            )
            {
                using var reader = new StreamReader(entry.Open());
                foreach (Match named in NamedObject().Matches(reader.ReadToEnd()))
                {
                    // Other types also land on _sprites here, and the check below keeps them from
                    // being added.
                    var set = named.Groups["type"].Value == "AnimationClip" ? _clips : _sprites;
                    if (named.Groups["type"].Value is "AnimationClip" or "Sprite")
                        set.Add(named.Groups["name"].Value);
                }
            }
        }
    }

    void ReadTables(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.csv"))
        {
            // The first line holds marks and the second the column names. A file with fewer than
            // two lines yields a single empty column name.
            var header = File.ReadLines(file).Skip(1).FirstOrDefault() ?? "";
            _columns[Path.GetFileNameWithoutExtension(file)] = header.Split(',').ToHashSet();
        }
    }

    // A key has its text when every language of the sample gives it one: a missing or empty cell shows the English
    // text, or the key itself.
    void ReadTexts(string folder)
    {
        const string KeyColumn = "mst_lang_key";
        var languagesOf = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.GetFiles(folder, $"*{Lang.TableMark}*.csv"))
        {
            var lines = File.ReadLines(file).Skip(1).Select(line => line.Split(',')).ToList();
            var (names, key) = (lines[0], Array.IndexOf(lines[0], KeyColumn));
            // Equal lengths keep cells[column] in range below.
            foreach (var cells in lines.Skip(1).Where(cells => cells.Length == names.Length))
            {
                // A key found in several files gathers its languages from all of them.
                var languages = languagesOf.TryGetValue(cells[key], out var known)
                    ? known
                    : languagesOf[cells[key]] = [];
                // With the names "mst_lang_key,en,ko", the row "ok,Yes," adds only "en".
                languages.UnionWith(names.Where((name, column) => name != KeyColumn && cells[column].Length > 0));
            }
        }
        _textKeys.UnionWith(languagesOf.Keys);
        // Only languages with a text somewhere count, so a column that is empty throughout demands
        // nothing. With a = {en, ko} and b = {en}, only a gets into _texts.
        var all = languagesOf.Values.SelectMany(languages => languages).ToHashSet();
        _texts.UnionWith(languagesOf.Where(entry => entry.Value.SetEquals(all)).Select(entry => entry.Key));
    }

    // The settings are those of the table and those that the client completes after a load.
    void ReadSettings(string content)
    {
        using var game = new TablesHost(contentFolder: content);
        Assert.True(game.LoadAll(), DataMgr.Instance.ErrorTitle);
        // The keys are copied while the game is still alive, as it is disposed on return.
        _settings.UnionWith(DataMgr.DataSetting.Keys);
        _settings.UnionWith(DataMgr.DataSettingStr.Keys);
    }

    /// <summary>
    /// The match starts at the first column, which leaves out indented lines and "local"
    /// declarations. "[^=]" keeps a comparison with "==" from counting as an assignment, and
    /// "function A.b(" does not match because of the dot.
    /// </summary>
    [GeneratedRegex(@"^(?:function\s+(?<name>\w+)\s*\(|(?<name>\w+)\s*=[^=])", RegexOptions.Multiline)]
    private static partial Regex TopLevelName();

    /// <summary>
    /// Expects "$type", "$id" and "$name" next to each other in this order. The type group takes
    /// only the last part of the type's name, so "Vorlund.Engine.X.Sprite" gives "Sprite".
    /// </summary>
    [GeneratedRegex(
        @"""\$type""\s*:\s*""Vorlund\.Engine\.(?:\w+\.)*(?<type>\w+)""\s*,\s*""\$id""\s*:\s*\d+\s*,\s*""\$name""\s*:\s*""(?<name>[^""]*)"""
    )]
    private static partial Regex NamedObject();
}
