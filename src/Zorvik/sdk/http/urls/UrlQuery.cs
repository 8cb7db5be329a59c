namespace Zorvik.Tool;

/// <summary>The query of a URL under construction: single keywords first, then those that may repeat.</summary>
internal sealed class UrlQuery
{
    readonly OrderedDictionary<string, string> requestKey = [];
    readonly List<string> listKeyword = [];

    public void Set(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            requestKey[key] = Pair(key, value);
    }

    public void Append(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            listKeyword.Add(Pair(key, value));
    }

    /// <summary>The query with its leading question mark, or nothing when it is empty.</summary>
    public override string ToString() =>
        requestKey.Count + listKeyword.Count == 0 ? "" : "?" + string.Join('&', requestKey.Values.Concat(listKeyword));

    static string Pair(string key, string value) => $"{key}={FormEscape.Escape(value)}";
}
