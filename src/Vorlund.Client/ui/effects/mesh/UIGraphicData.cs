namespace Vorlund.Client;

/// <summary>The stored colour, outline and shadow of a mesh object.</summary>
public sealed class UIGraphicData
{
    public Color32 Color32 = Color.White;
    public GraphicOutlineInfo? OutlineInfo;
    public GraphicShadowInfo? ShadowInfo;
    public Vector2 MeshPrivot;

    public record struct GraphicOutlineInfo(bool isVaild, Color32 color, Vector2 effectDistance);

    public record struct GraphicShadowInfo(bool isVaild, Color32 color, Vector2 effectDistance);
}
