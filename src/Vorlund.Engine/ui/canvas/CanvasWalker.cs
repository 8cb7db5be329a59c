/*
 * Turns the tree under a root canvas into draw items, parents before children and siblings in
 * order. Walk starts Visit, which reads an object's components, rebuilds and adds its graphic,
 * then goes on to the children, directly or through VisitMasked. Context is passed by value, so
 * what one branch changes doesn't reach its siblings. Every enabled canvas's batcher needs its
 * Begin before the first walk, since a nested canvas can switch batchers midway; Finish comes
 * after the last.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>
/// Goes through the tree below a root canvas in each frame, rebuilds the dirty graphics and lists the visible ones.
/// Reading placement, fading and masks afresh is cheap, and spares all of them from having to report their changes.
/// </summary>
internal static class CanvasWalker
{
    /// <summary>
    /// Half a step of an 8-bit channel, about 0.002; a lower alpha would round to 0.
    /// </summary>
    const float InvisibleAlpha = 0.5f / 255;

    /// <summary>What an object inherits from those above it.</summary>
    record struct Context(
        CanvasBatcher Batcher,
        float PixelsPerUnit,
        Matrix4x4 ToRoot,
        float Alpha,
        Rect? Clip,
        int MaskDepth
    );

    /// <summary>The enabled components of an object that bear on drawing.</summary>
    record struct Parts(Graphic? Graphic, RectMask? Mask, UIEffect? Effect);

    /// <summary>
    /// The matrix starts as identity because Canvas.Draw applies the root's own transform.
    /// </summary>
    public static void Walk(Canvas root) =>
        Visit(root.Transform, new Context(root.Batcher, root.PixelsPerUnit, Matrix4x4.Identity, 1, null, 0));

    static void Visit(Transform node, Context context)
    {
        if (!ReadComponents(node, ref context, out var parts))
            return;
        parts.Graphic?.PrepareToDraw(context.PixelsPerUnit);
        parts.Graphic?.Rebuild();
        // A hidden mask graphic is still rebuilt above, because its mesh also shapes the stencil.
        if (parts.Graphic is not null && parts.Mask is not Mask { ShowMaskGraphic: false })
            AddContent(parts.Graphic, parts.Effect, context);

        if (parts.Mask is null)
            VisitChildren(node, context);
        else
            VisitMasked(parts.Mask, parts.Graphic, context);
    }

    /// <summary>False when a disabled canvas hides the object.</summary>
    static bool ReadComponents(Transform node, ref Context context, out Parts parts)
    {
        parts = default;
        foreach (var component in node.SceneObject.ComponentList)
        {
            if (component is Canvas { Enabled: false })
                return false;
            // A disabled component becomes null here and matches no case.
            switch (component.Enabled ? component : null)
            {
                case Graphic graphic:
                    parts.Graphic = graphic;
                    break;
                case Canvas { OverrideSorting: true } canvas:
                    // This canvas is drawn in a turn of its own, apart from the stencil draws
                    // around it, so outer clip and mask depth are dropped, while fading and
                    // placement carry on.
                    context = context with { Batcher = canvas.Batcher, Clip = null, MaskDepth = 0 };
                    break;
                case CanvasGroup group:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25, or 0.5 when the inner one
                    // ignores its parents.
                    context.Alpha = Math.Clamp(group.Alpha, 0, 1) * (group.IgnoreParentGroups ? 1 : context.Alpha);
                    break;
                case RectMask mask:
                    parts.Mask = mask;
                    break;
                case UIEffect effect:
                    parts.Effect = effect;
                    break;
            }
        }
        return true;
    }

    static void VisitChildren(Transform node, in Context context)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                Visit(child, context with { ToRoot = child.LocalMatrix * context.ToRoot });
        }
    }

    /// <summary>Every mask clips to its box. Only a shaped or turned one also needs the stencil buffer.</summary>
    static void VisitMasked(RectMask mask, Graphic? shape, Context context)
    {
        var box = RectTransformUtility.Enclose(mask.RectTransform.Rect, context.ToRoot);
        context.Clip = context.Clip is { } outer ? RectTransformUtility.Intersect(outer, box) : box;
        // Without a turn in the plane the box matches the rectangle exactly, whereas a 10 by 10
        // square turned by 45 degrees gets a box about 14 wide.
        var isUpright = context.ToRoot is { M12: 0, M21: 0 };
        if (mask is not Mask || shape is null || (isUpright && shape is Image { IsPlainRectangle: true }))
        {
            VisitChildren(mask.Transform, context);
            return;
        }
        AddStencil(shape, StencilRole.OpenMask, context);
        context.MaskDepth++;
        VisitChildren(mask.Transform, context);
        // Must follow the children: it lowers the count from the raised depth, so that later
        // siblings meet the old one.
        AddStencil(shape, StencilRole.CloseMask, context);
    }

    static void AddContent(Graphic graphic, UIEffect? effect, in Context context)
    {
        var tint = graphic.Tint with { A = graphic.Tint.A * context.Alpha };
        if (tint.A < InvisibleAlpha || graphic.Mesh.IndexCount == 0)
            return;
        // A graphic that is not maskable escapes both the clip box and, below, the stencil test.
        var clip = graphic.Maskable ? context.Clip : null;
        var blend = effect is null
            ? default((BlendFactor, BlendFactor)?)
            : (effect.SourceBlend, effect.DestinationBlend);
        var state = new DrawState(
            graphic.MaterialForRendering,
            graphic.MainTexture,
            clip,
            graphic.Maskable ? context.MaskDepth : 0,
            StencilRole.Content,
            blend
        );
        // The mesh version makes the item differ when the same graphic has a new mesh, which is
        // how the batcher notices.
        var item = new DrawItem(graphic, graphic.MeshVersion, context.ToRoot, tint, state);
        if (clip is not { } window || window.Overlaps(item.Bounds))
            context.Batcher.Add(item);
    }

    /// <summary>
    /// Unlike content, these items are not dropped for being faint or outside the clip, so opening
    /// and closing stay paired. The white tint keeps group fading out of the shape's alpha.
    /// </summary>
    static void AddStencil(Graphic shape, StencilRole role, in Context context)
    {
        var state = new DrawState(
            Graphic.DefaultMaterial,
            shape.MainTexture,
            context.Clip,
            context.MaskDepth,
            role,
            null
        );
        context.Batcher.Add(new DrawItem(shape, shape.MeshVersion, context.ToRoot, Color.White, state));
    }
}
