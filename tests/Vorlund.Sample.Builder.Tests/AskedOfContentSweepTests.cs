/*
 * Reads the game's source and the sample's content as plain text and checks by regular expressions
 * that names of scripts and shaders are declared constants. The first test starts from the
 * content: it collects the names that exist and looks for them among the quoted texts of the code.
 * The second starts from the code: LoadersOf works out which methods pass a name on to a loader,
 * CallsIn finds the calls to them, ArgumentsAt splits their arguments, and NameIn resolves these
 * to texts. Both gather the offending uses into a list that has to be empty.
 */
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
        // A script's name is its path below the lua folder, without extension and with forward
        // slashes on any platform: ui/Main.lua becomes "ui/Main".
        var scripts = Directory
            .EnumerateFiles(Repository.PathOf("sample/content/lua"), "*.lua", SearchOption.AllDirectories)
            .Select(path =>
                Path.ChangeExtension(Path.GetRelativePath(Repository.PathOf("sample/content/lua"), path), null)
            )
            .Select(name => name.Replace('\\', '/'))
            .ToHashSet();
        // A shader is known by the name on its #shader line, not by its file name; files without
        // such a line are left out.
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
        // Kind and name are kept together, so a script's name declared as a shader does not count
        // as declared.
        var declared = code.SelectMany(file => Declared().Matches(file.text))
            .Select(declaration => (declaration.Groups["kind"].Value, declaration.Groups["name"].Value))
            .ToHashSet();

        // Sorts each quoted text by what it names, trying scripts first, and drops those that name
        // neither. The text of a declaration is found here too and passes, because it is in the
        // declared set itself.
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

        // Without this, a wrong path or a pattern that matches nothing would let the sweep pass on
        // an empty list.
        Assert.NotEmpty(named);
        Assert.Empty(undeclared);
    }

    // A text that names a script the sample lacks slips past the sweep above, as the background runner's did. This one
    // follows the names instead: every constant that the code hands to a loader of scripts or shaders, or to a method
    // that hands its argument on to one, is a constant declared as asked of the content, whatever the content holds.
    [Fact]
    public void Every_constant_name_that_the_game_s_code_hands_to_a_loader_of_scripts_or_shaders_is_declared()
    {
        var code = Directory
            .EnumerateFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .Select(path => new SourceFile(Path.GetRelativePath(Repository.Root, path), File.ReadAllText(path)))
            .ToList();
        // Keyed by type and constant name, since different types may use the same constant name.
        // DistinctBy keeps the first of a repeated key, on which ToDictionary would otherwise
        // throw.
        var constants = code.SelectMany(file =>
                Constant()
                    .Matches(file.Text)
                    .Select(constant =>
                        (
                            key: (file.Type, constant.Groups["name"].Value),
                            value: constant.Groups["value"].Value,
                            declared: constant.Groups["asked"].Success
                        )
                    )
            )
            .DistinctBy(constant => constant.key)
            .ToDictionary(constant => constant.key, constant => (constant.value, constant.declared));
        // Keeps just the string parameters, as those are what can carry a name on to a loader. The
        // match ends with the group `start`, so taking that group's length off its end gives the
        // position of the "=>" or "{" where the body begins.
        var methods = code.SelectMany(file =>
                MethodDeclaration()
                    .Matches(file.Text)
                    .Select(method => new Method(
                        file.Type,
                        method.Groups["name"].Value,
                        [
                            .. method
                                .Groups["parameters"]
                                .Value.Split(',')
                                .Select(parameter => StringParameter().Match(parameter))
                                .Where(parameter => parameter.Success)
                                .Select(parameter => parameter.Groups["name"].Value),
                        ],
                        BodyAt(file.Text, method.Index + method.Length - method.Groups["start"].Length)
                    ))
            )
            .ToList();
        // Which types declare a method of a given name. CallsIn uses it to decide whose method a
        // call on an object means.
        var owners = methods
            .GroupBy(method => method.Name)
            .ToDictionary(named => named.Key, named => named.Select(method => method.Type).ToHashSet());
        var loaders = LoadersOf(methods, owners);

        // Looks at each argument of each loader call, whatever its position. Those that resolve to
        // no text, such as variables, come back as null and are dropped.
        var handed = code.SelectMany(file =>
                CallsIn(file.Text, file.Type, loaders, owners).Select(call => (file, call))
            )
            .SelectMany(site =>
                site.call.Arguments.Select(argument =>
                    (site.file.Path, site.call.Loader, argument, named: NameIn(argument, site.file.Type, constants))
                )
            )
            .Where(use => use.named is not null)
            .ToList();
        // A literal written at the call resolves as not declared, so it is reported even if a
        // declared constant holds the same text.
        var undeclared = handed
            .Where(use => use.named is not { declared: true })
            .Select(use => $"{use.Path}: {use.Loader}({use.argument}), which names \"{use.named!.Value.value}\"")
            .Distinct()
            .ToList();

        // The game's own script, and the background runner's, which the sample had not.
        Assert.Contains(handed, use => use.named!.Value.value == "LuaMgr");
        Assert.Contains(handed, use => use.named!.Value.value == "LuaAsyncTask");
        Assert.True(undeclared.Count == 0, string.Join('\n', undeclared));
    }

    readonly record struct SourceFile(string Path, string Text)
    {
        /// <summary>
        /// The first type declared in the text stands for the whole file: constants, methods and
        /// unqualified calls in it are all counted as that type's.
        /// </summary>
        public string Type { get; } = TypeDeclaration().Match(Text).Groups["name"].Value;
    }

    readonly record struct Method(string Type, string Name, string[] Parameters, string Body);

    readonly record struct Call(string Loader, string[] Arguments);

    // What reads a script or a shader by its name, wherever it is called, and every method that hands one of its texts on
    // to such a reader, by its type.
    static HashSet<(string? Type, string Name)> LoadersOf(
        List<Method> methods,
        Dictionary<string, HashSet<string>> owners
    )
    {
        // A null type means that the name counts on any object. Find is too common a name for
        // that, so it is entered together with its class, and CallsIn builds the same key.
        HashSet<(string?, string)> loaders = [(null, "GetScript"), (null, "LuaBehaviourInit"), (null, "Shader.Find")];
        // Repeats until a pass adds nothing, because a method may be looked at before the one it
        // calls is known as a loader. If A hands its text to B and B to GetScript, with A listed
        // first, the first pass adds B, the second A, and the third ends the loop. It must end, as
        // the set only grows and the methods are finite.
        for (var grown = true; grown; )
        {
            grown = false;
            foreach (var method in methods.Where(method => method.Parameters.Length > 0))
            {
                // An argument counts as handed on when its text is exactly a parameter's name; an
                // expression built from the parameter does not. The search of the body is over
                // before the set is changed.
                if (
                    !loaders.Contains((method.Type, method.Name))
                    && CallsIn(method.Body, method.Type, loaders, owners)
                        .Any(call => call.Arguments.Intersect(method.Parameters).Any())
                )
                    grown = loaders.Add((method.Type, method.Name)) || grown;
            }
        }
        return loaders;
    }

    // A call that names no object is its own type's; one on an object is known only by a name that one type declares.
    static IEnumerable<Call> CallsIn(
        string text,
        string type,
        HashSet<(string? Type, string Name)> loaders,
        Dictionary<string, HashSet<string>> owners
    )
    {
        foreach (Match call in CallStart().Matches(text))
        {
            var (qualifier, name) = (call.Groups["qualifier"].Value, call.Groups["name"].Value);
            var loader =
                name == "Find" && qualifier.EndsWith("Shader.", StringComparison.Ordinal) ? "Shader.Find" : name;
            // Three ways to be a loader: by name alone, as a method of the calling type when
            // nothing stands before the name, or on an object when exactly one type declares the
            // name. A name that several types declare is left out, as the text does not tell which
            // is meant.
            var isLoader =
                loaders.Contains((null, loader))
                || (
                    qualifier.Length == 0
                        ? loaders.Contains((type, name))
                        : owners.GetValueOrDefault(name) is { Count: 1 } owner
                            && loaders.Contains((owner.Single(), name))
                );
            if (!isLoader)
                continue;
            // The match ends just after the opening bracket, which is where ArgumentsAt expects to
            // start.
            var arguments = ArgumentsAt(text, call.Index + call.Length);
            // A popup looked up among those shown, and never made, asks nothing of the content.
            if (arguments.Contains("autoCreate: false"))
                continue;
            yield return new(loader, arguments);
        }
    }

    // A text written at the call, or a constant of the calling type or of a type that the argument names.
    static (string value, bool declared)? NameIn(
        string argument,
        string type,
        Dictionary<(string, string), (string value, bool declared)> constants
    )
    {
        // An empty text names nothing and gives null.
        if (Literal().Match(argument) is { Success: true } literal)
            return literal.Groups["value"].Value.Length > 0 ? (literal.Groups["value"].Value, false) : null;
        // "Name" is looked up in the calling type and "Type.Name" in the type given; longer paths
        // and other expressions give null.
        var parts = argument.Split('.');
        return parts switch
        {
            [var name] when constants.TryGetValue((type, name), out var constant) => constant,
            [var owner, var name] when constants.TryGetValue((owner, name), out var constant) => constant,
            _ => null,
        };
    }

    /// <summary>
    /// Splits a call's arguments at its top-level commas. Depth starts at 1 because the opening
    /// bracket is already behind `start`. From `"a", F(b, c))` it gives `"a"` and `F(b, c)`: the
    /// inner comma is met at depth 2 and does not split.
    /// </summary>
    static string[] ArgumentsAt(string text, int start)
    {
        List<string> arguments = [];
        var (depth, from) = (1, start);
        for (var at = start; at < text.Length && depth > 0; at++)
        {
            switch (text[at])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}':
                    depth--;
                    if (depth == 0)
                        arguments.Add(text[from..at].Trim());
                    break;
                case ',' when depth == 1:
                    arguments.Add(text[from..at].Trim());
                    from = at + 1;
                    break;
                case '"':
                    // Jumps to the closing quote, so that commas and brackets inside a text are
                    // not counted.
                    at = text.IndexOf('"', at + 1);
                    break;
            }
        }
        // A call without arguments leaves one empty piece, which is dropped here.
        return [.. arguments.Where(argument => argument.Length > 0)];
    }

    static string BodyAt(string text, int start)
    {
        // An expression body runs to the first semicolon that ends a line, or to the end of the
        // text if there is none.
        if (text.AsSpan(start).StartsWith("=>"))
        {
            var end = text.IndexOf(";\n", start, StringComparison.Ordinal);
            return text[start..(end < 0 ? text.Length : end)];
        }
        var open = text.IndexOf('{', start);
        // The first character is the opening brace and raises the depth to 1, so depth returns to
        // 0 at its partner. The closing brace is not part of the result.
        for (int at = open, depth = 0; at < text.Length; at++)
        {
            depth += text[at] switch
            {
                '{' => 1,
                '}' => -1,
                _ => 0,
            };
            if (depth == 0)
                return text[open..at];
        }
        return text[open..];
    }

    /// <summary>
    /// The attribute is optional here, so that undeclared constants are found too; whether the
    /// group `asked` matched tells the two apart.
    /// </summary>
    [GeneratedRegex(
        """(?<asked>\[AskedOfContent\(ContentKind\.\w+[^\]]*\)\]\s*)?(?:(?:public|internal|private|protected)\s+)?const\s+string\s+(?<name>\w+)\s*=\s*"(?<value>[^"]*)";"""
    )]
    private static partial Regex Constant();

    [GeneratedRegex("""\b(?:class|struct|record)\s+(?<name>\w+)""")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Needs a "=&gt;" or "{" after the parameters, so methods without a body, as in an interface,
    /// do not match.
    /// </summary>
    [GeneratedRegex(
        """^[ \t]*(?:(?:public|internal|private|protected|static|override|virtual|sealed|new|async|abstract)\s+)*[\w<>\[\]?,. ]+?\s+(?<name>\w+)\s*\((?<parameters>[^()]*)\)\s*(?<start>=>|\{)""",
        RegexOptions.Multiline
    )]
    private static partial Regex MethodDeclaration();

    /// <summary>
    /// Anchored at the start of the parameter, so a List&lt;string&gt; or a string[] is not taken
    /// for a text.
    /// </summary>
    [GeneratedRegex("""^\s*string\??\s+(?<name>\w+)""")]
    private static partial Regex StringParameter();

    /// <summary>
    /// The qualifier keeps its dots, as in `Foo.Bar?.` before `Init(`. A lone dot stands for a call
    /// on the result of another call, which keeps it from passing for a call without an object.
    /// </summary>
    [GeneratedRegex("""(?<!\w)(?<qualifier>(?:\w+\??\.)+|\??\.)?(?<name>\w+)\(""")]
    private static partial Regex CallStart();

    /// <summary>
    /// The whole argument has to be one quoted text, so a concatenation does not match.
    /// </summary>
    [GeneratedRegex("""^"(?<value>[^"]*)"$""")]
    private static partial Regex Literal();

    [GeneratedRegex(""""^#shader\s+"(?<name>[^"]+)"""", RegexOptions.Multiline)]
    private static partial Regex ShaderLine();

    /// <summary>
    /// Unlike Constant, this takes only marked constants of the two kinds checked and asks for a
    /// text that is not empty. A constant marked optional counts as declared as well.
    /// </summary>
    [GeneratedRegex(
        """\[AskedOfContent\(ContentKind\.(?<kind>Script|Shader)(?:,\s*Optional = true)?\)\]\s*(?:(?:public|internal|private)\s+)?const\s+string\s+\w+\s*=\s*"(?<name>[^"]+)";"""
    )]
    private static partial Regex Declared();

    /// <summary>
    /// Passes over texts that hold a backslash or a line break, and over a closing quote that is
    /// followed by another quote.
    /// </summary>
    [GeneratedRegex("""(?<!\\)"(?<name>[^"\\\n]+)"(?!")""")]
    private static partial Regex Text();
}
