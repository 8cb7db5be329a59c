using System.Text.Json.Nodes;

namespace Vorlund.Testing;

/// <summary>
/// Spoils a document from outside in the ways a sender or a damaged file can: each member in turn given each other
/// JSON kind, each member left out, and the text cut short. The members are walked from the document itself; of a
/// list, only the first element is walked, as the others have its shape.
/// </summary>
public static class DocumentMutations
{
    const int Cuts = 8;

    public static readonly (string Kind, string Json)[] Kinds =
    [
        ("a text", "\"x\""),
        ("a number", "7"),
        ("a boolean", "true"),
        ("an object", """{"x":1}"""),
        ("a list", "[1]"),
        ("null", "null"),
    ];

    /// <summary>The spoilt documents, each with the name of its case.</summary>
    public static IEnumerable<(string Case, string Json)> Of(string json)
    {
        foreach (var path in Paths(JsonNode.Parse(json)!, []))
        {
            var name = string.Concat(path.Select(step => step is int index ? $"[{index}]" : $".{step}"));
            foreach (var (kind, value) in Kinds)
                yield return ($"{name} as {kind}", Changed(json, path, value));
            if (path[^1] is string)
                yield return ($"{name} left out", Changed(json, path, value: null));
        }
        for (var cut = 1; cut <= Cuts; cut++)
        {
            var length = json.Length * cut / (Cuts + 1);
            yield return ($"cut after {length} of {json.Length} characters", json[..length]);
        }
    }

    /// <summary>The text at a path of members in a spoilt document; null when it is cut, or holds no text there.</summary>
    public static string? TextAt(string json, params string[] members)
    {
        try
        {
            return
                members.Aggregate(
                    JsonNode.Parse(json),
                    (node, member) => node is JsonObject inner ? inner[member] : null
                )
                    is JsonValue value
                && value.TryGetValue<string>(out var text)
                ? text
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static IEnumerable<object[]> Paths(JsonNode node, object[] path)
    {
        var children = node switch
        {
            JsonObject members => members.Select(member => ((object)member.Key, member.Value)).ToList(),
            JsonArray { Count: > 0 } elements => [(0, elements[0])],
            _ => [],
        };
        foreach (var (step, child) in children)
        {
            object[] inner = [.. path, step];
            yield return inner;
            if (child != null)
                foreach (var deeper in Paths(child, inner))
                    yield return deeper;
        }
    }

    /// <param name="value">The member's new JSON; null leaves the member out.</param>
    static string Changed(string json, object[] path, string? value)
    {
        var root = JsonNode.Parse(json)!;
        var parent = path[..^1].Aggregate(root, (at, step) => step is int index ? at[index]! : at[(string)step]!);
        if (path[^1] is int index)
            parent.AsArray()[index] = JsonNode.Parse(value!);
        else if (value is null)
            parent.AsObject().Remove((string)path[^1]);
        else
            parent.AsObject()[(string)path[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }
}
