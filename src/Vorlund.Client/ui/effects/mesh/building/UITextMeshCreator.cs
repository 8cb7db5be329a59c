/*
 * Translates a text into glyph numbers, with a marker for spaces, and lets Build set them. Spacing
 * is read from the owner, so in a shared creator the first object of the name decides it.
 */
namespace Vorlund.Client;

/// <summary>Sets a text from a glyph table. Characters that the table lacks are left out.</summary>
public sealed class UITextMeshCreator : UIMeshCreator
{
    const int Space = -1;

    readonly List<int> charsIndex = [];
    readonly TextMesh owner;
    readonly TextFontInfo? font;

    public UITextMeshCreator(TextMesh owner, TextFontInfo? font)
        : base(owner)
    {
        (this.owner, this.font) = (owner, font);
        // Fills the lookup from the table's two lists; codes added to them later are not found
        // until it runs again.
        font?.Init();
    }

    public override UIMeshPool CreatUIMeshPool() => new UITextMeshPool();

    public override void SetMesh(CreatUIMeshInfo request, out GraphicMeshData meshData)
    {
        charsIndex.Clear();
        foreach (var character in ((CreatTextMeshInfo)request).text ?? "")
        {
            if (character == ' ')
                charsIndex.Add(Space);
            if (font != null && font.CharIndex.TryGetValue(character, out var index))
                charsIndex.Add(index);
        }
        meshData = Build(charsIndex.Count, owner.Spacing);
    }

    /// <summary>
    /// A space has no height and advances half the font size, so size 30 gives 15. Other entries
    /// exist only if there is a font.
    /// </summary>
    public override TextFontCharInfo GetTextFontCharInfo(int glyph) =>
        charsIndex[glyph] == Space
            ? new(default, new Vector4(0, 0, (font?.Size ?? 0) / 2, 0))
            : font!.CharInfos[charsIndex[glyph]];
}
