using System.Text.RegularExpressions;

namespace Vorlund.Client;

/// <summary>Finds the links of a text, which are written <c>&lt;a href=address&gt;words&lt;/a&gt;</c>.</summary>
internal static partial class HyperlinkMarkup
{
    const string Opening = "<a";
    const string Closing = "</a>";
    const string Attribute = "href";

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tags { get; }

    public static string RemoveTags(string input) => Tags.Replace(input, "");

    public static IEnumerable<VorHyperlinkText.hyperLinkData> FindHyperlinks(string text)
    {
        var from = 0;
        while (Find(text, Opening, from) is >= 0 and var start && Find(text, Closing, start) is >= 0 and var end)
        {
            var (attribute, tagEnd) = (Find(text, Attribute, start), text.IndexOf('>', start));
            var address = attribute + Attribute.Length + 1;
            // A tag without an address before its ">" is left as text, and the search goes on after it.
            var isLink = attribute >= 0 && address <= tagEnd && tagEnd < end;
            from = isLink ? end : start + Opening.Length;
            if (!isLink)
                continue;
            var displayStart = RemoveTags(text[..start]).Length;
            var displayEnd = displayStart + RemoveTags(text[start..end]).Length - 1;
            yield return new(tagEnd + 1, end - 1, displayStart, displayEnd, text[address..tagEnd]);
        }
    }

    static int Find(string text, string part, int from) => text.IndexOf(part, from, StringComparison.Ordinal);
}
