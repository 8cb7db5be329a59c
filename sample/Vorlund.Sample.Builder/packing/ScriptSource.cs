using System.Text.RegularExpressions;

namespace Vorlund.Sample.Builder;

/// <summary>
/// A script of the content as the checks read it: its name as <c>require</c> and the screens take it, and its code with
/// the comments blanked out, line for line, so that a place found in the code is the place in the file.
/// </summary>
internal sealed partial class ScriptSource
{
    ScriptSource(string path, string name, string text)
    {
        Path = path;
        Name = name;
        Text = text;
        Code = LongComment().Replace(text, comment => new string('\n', comment.Value.Count(c => c == '\n')));
        Code = LineComment().Replace(Code, "");
    }

    /// <summary>Its path in the content folder, such as "lua/game/Menu.lua".</summary>
    public string Path { get; }

    /// <summary>Such as "game/Menu".</summary>
    public string Name { get; }

    public string Text { get; }

    /// <summary>The text without its comments, with the same lines.</summary>
    public string Code { get; }

    /// <summary>The number of its last line that holds code; 1 where none does.</summary>
    public int LastLine
    {
        get
        {
            var lines = Code.Split('\n');
            var last = Array.FindLastIndex(lines, line => !string.IsNullOrWhiteSpace(line));
            return last < 0 ? 1 : last + 1;
        }
    }

    public static ScriptSource Read(string sourceFolder, string file)
    {
        var path = System.IO.Path.GetRelativePath(sourceFolder, file).Replace('\\', '/');
        var name = path[(path.IndexOf('/') + 1)..^".lua".Length];
        return new(path, name, File.ReadAllText(file));
    }

    /// <summary>The number of the line on which that index of the code lies.</summary>
    public int LineAt(int index) => 1 + Code.AsSpan(0, index).Count('\n');

    /// <summary>A fault of the script, told by its file and line.</summary>
    public string At(int line, string fault) => $"{Path}, line {line}: {fault}";

    // A comment that holds a quote would otherwise read as the start of a text; a "--" inside a text is rare in
    // these scripts, and costs at most a name left unchecked.
    [GeneratedRegex(@"--\[(?<level>=*)\[.*?\]\k<level>\]", RegexOptions.Singleline)]
    private static partial Regex LongComment();

    [GeneratedRegex("--[^\n]*")]
    private static partial Regex LineComment();
}
