/*
 * Turns each text set on an attached object into a mesh request, but builds nothing until a glyph
 * table is present.
 */
namespace Vorlund.Client;

/// <summary>A short text of the mesh UI, set from a glyph table.</summary>
public sealed class TextMesh : GraphicMesh
{
    public TextFontInfo? TextFontInfo;
    public float Spacing;

    /// <summary>
    /// The initial "" goes straight to the backing field, so construction does not run the setter
    /// and its Refresh.
    /// </summary>
    [Saved]
    public string? Text
    {
        get;
        set
        {
            field = value;
            if (!SceneObject.IsDetached)
                Refresh();
        }
    } = "";

    public override void Refresh()
    {
        if (TextFontInfo != null)
            base.Refresh();
    }

    public override UIMeshCreator GetUIMeshCreator() => new UITextMeshCreator(this, TextFontInfo);

    public override CreatUIMeshInfo GetCreatUIMeshInfo() => new CreatTextMeshInfo(Text);
}
