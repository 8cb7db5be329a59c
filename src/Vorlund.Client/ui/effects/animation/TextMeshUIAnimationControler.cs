using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Plays baked clips on text meshes, by writing each part's frame into its own material.</summary>
public sealed class TextMeshUIAnimationControler : BaseUIAnimationcontroller
{
    protected override void OnUpdate()
    {
        foreach (var part in UIAnimationComponents.OfType<TextMeshUIAnimationComponent>())
        {
            var (position, size, color) = part.curUIAnimationFrameData;
            position += part.meshOffset * size;
            if (part is { EnableAnchors: true, parent: { } parent })
                position += parent.curUIAnimationFrameData.size_offset * part.anchorsOffset;
            part.Material?.SetVector("_pos_offset_size_offset", new Vector4(position, size.X, size.Y));
            // Shader values are floats, which hold 24 bits exactly, so the integer travels in two halves.
            part.Material?.SetVector("_colorInt", new Vector4(color >>> 16, color & ushort.MaxValue, 0, 0));
        }
    }
}
