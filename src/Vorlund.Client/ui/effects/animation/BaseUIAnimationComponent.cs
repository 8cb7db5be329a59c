using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>One part of a baked animation.</summary>
public class BaseUIAnimationComponent : Component
{
    public const int NoRow = -1;

    public int playIndex;
    public BaseUIAnimationComponent? parent;

    /// <summary>The part's row in the current clip.</summary>
    public int uiAnimationDataIndex { get; set; } = NoRow;

    public UIAnimationFrameData curUIAnimationFrameData { get; set; }

    public Vector2 originalLocalPos { get; protected set; }

    public Vector2 originalLocalScale { get; protected set; }

    public virtual Material? Material { get; set; }

    /// <summary>Where a part stands that the clip does not animate: as it was placed, carried along by its parent.</summary>
    internal UIAnimationFrameData Carried() =>
        parent?.curUIAnimationFrameData is { } carrier
            ? new(carrier.pos_offset + originalLocalPos * carrier.size_offset, carrier.size_offset * originalLocalScale)
            : new(originalLocalPos, originalLocalScale);
}
