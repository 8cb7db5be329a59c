/*
 * The sprite alone is the key; the requested size does not count.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Keeps meshes by sprite.</summary>
public sealed class UIImageMeshPool : UIMeshPool<Sprite>
{
    protected override Sprite? KeyOf(CreatUIMeshInfo request) => ((CreatImageMeshInfo)request).Sprite;
}
