namespace Vorlund.Client;

/// <summary>The glyph table from which text meshes are set.</summary>
public sealed class TextFontInfo : EngineObject
{
    public float Size;
    public List<TextFontCharInfo> CharInfos = [];

    /// <summary>The character codes.</summary>
    public List<int> CharIndex_Item1 = [];

    /// <summary>For each code, its place in <see cref="CharInfos"/>.</summary>
    public List<int> CharIndex_Item2 = [];

    public Dictionary<int, int> CharIndex { get; private set; } = [];

    public void Init() => CharIndex = CharIndex_Item1.Zip(CharIndex_Item2).ToDictionary();
}
