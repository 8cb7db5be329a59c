/*
 * Holds a fade distance, colour and ease for each side of a viewport and hands them to
 * ResourceMgr. Apply may yield a material, which Refit later takes to fit the same edges to a
 * resized viewport.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>How the four sides of a viewport fade.</summary>
internal readonly record struct SoftEdges(
    SoftEdges.Edge Left,
    SoftEdges.Edge Right,
    SoftEdges.Edge Top,
    SoftEdges.Edge Bottom
)
{
    /// <summary>
    /// Each group runs left, right, top, bottom; two swapped sides would still compile, as their
    /// types are the same.
    /// </summary>
    public Material? Apply(RectTransform target, RectTransform viewport) =>
        ResourceMgr.ApplySoftMaskMaterial(
            target,
            viewport,
            Left.Distance,
            Right.Distance,
            Top.Distance,
            Bottom.Distance,
            Left.Color,
            Right.Color,
            Top.Color,
            Bottom.Color,
            Left.Ease,
            Right.Ease,
            Top.Ease,
            Bottom.Ease
        );

    /// <summary>
    /// Keeps the argument order of Apply, or a resize would alter the edges.
    /// </summary>
    public void Refit(Material material, RectTransform viewport) =>
        ResourceMgr.RefreshSoftMaskMaterial(
            material,
            viewport,
            Left.Distance,
            Right.Distance,
            Top.Distance,
            Bottom.Distance,
            Left.Color,
            Right.Color,
            Top.Color,
            Bottom.Color,
            Left.Ease,
            Right.Ease,
            Top.Ease,
            Bottom.Ease
        );

    public readonly record struct Edge(float Distance, Color Color, float Ease)
    {
        /// <summary>
        /// A distance of 0 leaves no width to fade over.
        /// </summary>
        public static Edge Hard => new(0, Color.White, 0);
    }
}
