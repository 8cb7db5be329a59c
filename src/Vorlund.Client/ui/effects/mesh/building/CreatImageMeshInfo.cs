using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A request for a sprite's mesh.</summary>
public sealed record CreatImageMeshInfo(Sprite? Sprite, Vector2 Size) : CreatUIMeshInfo
{
    public override bool isNull => Sprite is null;
}
