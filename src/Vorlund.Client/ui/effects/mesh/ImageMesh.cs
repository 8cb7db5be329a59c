/*
 * Passes a sprite to the base as both texture and mesh request, and places the mesh by its pivot
 * alone. Setting the sprite refreshes at once unless the object is detached, when the value is
 * only stored.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A sprite of the mesh UI.</summary>
public sealed class ImageMesh : GraphicMesh
{
    public bool IsUseSpriteSize;

    /// <summary>Setting none only clears the texture.</summary>
    [Saved]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (value is null)
                Texture = null;
            else if (!SceneObject.IsDetached)
                Refresh();
        }
    }

    public override void Refresh()
    {
        if (Sprite is null)
            return;
        // On an uninitialised object there may be no material to take this yet; the Refresh nested
        // in Init then sets it on the new one.
        Texture = Sprite.Texture;
        base.Refresh();
    }

    public override UIMeshCreator GetUIMeshCreator() => new UIImageMeshCreator(this);

    public override CreatUIMeshInfo GetCreatUIMeshInfo() => new CreatImageMeshInfo(Sprite, Size);

    public override Vector4 GetMeshOffset() =>
        MeshData is { rect: var rect } ? WithScale(-MeshPrivot * (IsUseSpriteSize ? rect.Size : Size), rect) : default;
}
