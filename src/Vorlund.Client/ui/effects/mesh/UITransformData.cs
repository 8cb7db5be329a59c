namespace Vorlund.Client;

/// <summary>The stored placement of a mesh object.</summary>
public sealed class UITransformData
{
    public Vector2 Size;

    // Stored content knows it by this spelling.
    public Vector2 Privot;
    public Vector2 AnchoredPosition;
    public Vector2 Anchors;
}
