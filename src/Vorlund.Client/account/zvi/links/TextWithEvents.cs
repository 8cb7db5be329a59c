using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// A label whose words can be links: <c>&lt;a href=Name&gt;words&lt;/a&gt;</c>. The clicks on a link go to the
/// <see cref="TextButton"/> of the child with its name, which is made if there is none.
/// </summary>
public sealed partial class TextWithEvents : Text
{
    const string ClosingTag = "</a>";

    /// <summary>The last text that was set with link tags.</summary>
    public string? nonParsedStr;

    /// <summary>How far the glyphs are raised along the width.</summary>
    public AnimationCurve m_CurveData = AnimationCurve.Linear(0, 0, 1, 0);
    public float curveMultiplier = 100;

    /// <summary>Which of its name's links a pointer has hit last, on any label.</summary>
    public static int lastClickedIndex { get; set; }

    public Dictionary<string, List<Link>> linksList { get; } = [];

    /// <summary>The next text differs only in its colours, and leaves the links as they are.</summary>
    public bool onlyColorChanged { get; set; }

    [AllowNull]
    public override string Content
    {
        get => base.Content;
        set
        {
            if (string.IsNullOrEmpty(value) && base.Content.Length == 0)
                return;
            if (string.IsNullOrEmpty(value))
                base.Content = nonParsedStr = "";
            else if (onlyColorChanged || !LinkTags().IsMatch(value))
                base.Content = value;
            else
                ShowWithLinks(value);
            onlyColorChanged = false;
        }
    }

    /// <summary>The characters that get a glyph: the text without tags and white space.</summary>
    public static string RemoveTags(string text) => RemoveInvisibleCharacters(AnyTag().Replace(text, ""));

    public static string RemoveInvisibleCharacters(string text) =>
        string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>Rebuilds the link records from a text, and returns it without its link tags.</summary>
    public string? OnBeforeValueChange(string? text)
    {
        if (text is null)
            return null;
        DisableLinks();
        var parts = Anchor().Split(text);
        var (shown, glyphs) = (new StringBuilder(), 0);
        for (var i = 0; i < parts.Length; i++)
        {
            if (
                i + 2 < parts.Length
                && parts[i + 2] == ClosingTag
                && !parts[i].EndsWith("</a", StringComparison.Ordinal)
            )
            {
                var (link, words) = (TakeLink(parts[i]), parts[i + 1]);
                link.linkStartAt = [shown.Length, shown.Length + words.Length - 1];
                link.linkStartAtInShownText = [glyphs, glyphs + RemoveTags(words).Length - 1];
            }
            else if (parts[i] != ClosingTag)
            {
                shown.Append(parts[i]);
                glyphs += RemoveTags(parts[i]).Length;
            }
        }
        return shown.ToString();
    }

    internal float BendAt(float x)
    {
        var width = RectTransform.Rect.Width;
        return width == 0 ? 0 : m_CurveData.Evaluate(x / width + RectTransform.Pivot.X) * curveMultiplier;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBeforeValueChange(nonParsedStr);
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        base.OnPopulateMesh(mesh);
        foreach (ref var vertex in mesh.Vertices)
            vertex.Position.Y += BendAt(vertex.Position.X);
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex Anchor();

    [GeneratedRegex(@"((<color=\#([^>\n\s]+)>)?<a href=([^>\n\s]+)>)|(</a>)")]
    private static partial Regex LinkTags();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex AnyTag();

    void ShowWithLinks(string text)
    {
        base.Content = OnBeforeValueChange(text)!;
        nonParsedStr = text;
        foreach (var link in linksList.Values.SelectMany(links => links))
            link.Reset();
        SetVerticesDirty();
    }

    void DisableLinks()
    {
        if (linksList.Count == 0)
        {
            foreach (var link in GetComponentsInChildren<Link>())
                LinksNamed(link.Name).Add(link);
        }
        foreach (var link in linksList.Values.SelectMany(links => links).Where(link => link.IsAlive))
            link.Enabled = false;
    }

    Link TakeLink(string name)
    {
        var links = LinksNamed(name);
        var child = Transform.Children.FirstOrDefault(child => child.Name == name);
        if (child is not null && links.Find(link => link.IsAlive && !link.Enabled) is { } spare)
        {
            spare.Enabled = true;
            return spare;
        }
        links.Add((child ?? CreateClickArea(name)).AddComponent<Link>());
        return links[^1];
    }

    List<Link> LinksNamed(string name) => linksList.TryGetValue(name, out var links) ? links : linksList[name] = [];

    RectTransform CreateClickArea(string name)
    {
        var area = RectTransform.CreateStretched(name, Transform);
        area.AddComponent<Image>().Color = default;
        area.AddComponent<TextButton>().targetText = this;
        return area;
    }
}
