/*
 * Builds UI objects under a parent, either by instantiating a named model or by putting components
 * together in code. CreateModel and CreateUI both finish in Place, which resets position and scale
 * before applying anchor, pivot and offset; CreateWorldUIModel bypasses it and sets a 3D position
 * and scale itself. The code-built elements stack up: CreateTestButton extends a CreateBaseButton
 * with a CreateText label, and both of those start from CreateUI. The model methods return null
 * when nothing could be instantiated, so their callers must check.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// UI built in code. An anchor or pivot that is left out is the centre.
public sealed partial class ResourceMgr
{
    const float SameVectorDistance = 1e-5f;

    static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// Has no row for (0, 0), because CreateText swaps that pivot for the centre before it searches
    /// here.
    /// </summary>
    static readonly (Vector2 Pivot, TextAnchor Alignment)[] AlignmentByPivot =
    [
        (new(0, 1), TextAnchor.UpperLeft),
        (new(0.5f, 1), TextAnchor.UpperCenter),
        (new(1, 1), TextAnchor.UpperRight),
        (new(0, 0.5f), TextAnchor.MiddleLeft),
        (new(0.5f, 0.5f), TextAnchor.MiddleCenter),
        (new(1, 0.5f), TextAnchor.MiddleRight),
        (new(0.5f, 0), TextAnchor.LowerCenter),
        (new(1, 0), TextAnchor.LowerRight),
    ];

    public static SceneObject? CreateModel(
        SceneObject parent,
        string modelName,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
    {
        if (CreateUIModel(modelName, parent.Transform) is not { } model)
            return null;
        model.Name = modelName;
        Place(model, anchor, pivot, pos);
        return model;
    }

    /// <summary>
    /// Null means either that the model could not be created or that its root object has no T.
    /// </summary>
    public static T? CreateModel<T>(
        SceneObject parent,
        string modelName,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
        where T : Component => CreateModel(parent, modelName, anchor, pivot, pos)?.GetComponent<T>();

    /// <summary>
    /// The scale is nullable because a default Vector3 would be zero and make the model vanish;
    /// left out, it becomes one.
    /// </summary>
    public static T? CreateWorldUIModel<T>(
        SceneObject parent,
        string modelName,
        Vector3 localPosition = default,
        Vector3? localScale = null
    )
        where T : Component
    {
        if (CreateUIModel(modelName, parent.Transform) is not { } model)
            return null;
        (model.Transform.LocalPosition, model.Transform.LocalScale) = (localPosition, localScale ?? Vector3.One);
        model.Layer = parent.Layer;
        return model.GetComponent<T>();
    }

    public static SceneObject CreateUI(
        SceneObject parent,
        Type type,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
    {
        var element = RectTransform.Create(type.Name, parent.Transform).SceneObject;
        element.Layer = parent.Layer;
        // A type the new object already has, such as RectTransform itself, is not added a second
        // time.
        if (element.GetComponent(type) == null)
            element.AddComponent(type);
        Place(element, anchor, pivot, pos);
        return element;
    }

    /// <summary>A text that never wraps, aligned to its pivot.</summary>
    public static Text CreateText(
        SceneObject parent,
        int font_size,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
    {
        // A pivot of (0, 0) counts as not given, and the result serves for both the placing and
        // the alignment.
        var origin = pivot is { } given && !IsSame(given, Vector2.Zero) ? given : Centre;
        var text = CreateUI(parent, typeof(Text), anchor, origin, pos).GetComponent<Text>()!;
        (text.Font, text.FontSize, text.RaycastTarget) = (DefaultFont ?? text.Font, font_size, false);
        (text.HorizontalOverflow, text.VerticalOverflow) = (HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow);
        // At most one row matches: pivot (0, 1) gives UpperLeft, while (0.3, 0.5) matches none and
        // leaves the alignment the component came with.
        foreach (var match in AlignmentByPivot.Where(entry => IsSame(entry.Pivot, origin)))
            text.Alignment = match.Alignment;
        return text;
    }

    /// <param name="path">The name of its sprite.</param>
    public static ButtonBase CreateBaseButton(
        SceneObject parent,
        string path,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
    {
        var button = CreateUI(parent, typeof(ButtonBase), anchor, pivot, pos).GetComponent<ButtonBase>()!;
        var image = button.GetOrAddComponent<Image>();
        image.Sprite = GetSprite(path);
        image.SetNativeSize();
        image.Type = ImageType.Sliced;
        button.Button.targetGraphic = image;
        button.Button.SetAnimationColor(Color.White, new Color(0.5f, 0.5f, 0.5f), Color.White);
        return button;
    }

    public static ButtonBase CreateTestButton(
        SceneObject parent,
        string text,
        Vector2? anchor = null,
        Vector2? pivot = null,
        Vector2 pos = default
    )
    {
        var button = CreateBaseButton(parent, "btn_70_normal", anchor, pivot, pos);
        // Replaces the native size that CreateBaseButton took from the sprite.
        button.SetSize(360, 129);
        var label = button.ButtonText = CreateText(button.SceneObject, font_size: 32);
        label.SetColor("FADBBB");
        // Undoes the centred placing of CreateText: the label now fills the button less its
        // margins, 312 by 89 units, and the settings below let it wrap and shrink inside that
        // space instead of overflowing.
        label.Stretch(paddingL: 24, paddingR: 24, paddingT: 20, paddingB: 20);
        (label.HorizontalOverflow, label.VerticalOverflow) = (HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate);
        (label.LineSpacing, label.BestFit, label.BestFitMinSize, label.BestFitMaxSize) = (0.8f, true, 20, 42);
        (label.Name, label.Content) = ("Text", text);
        return button;
    }

    /// <summary>
    /// An object without a RectTransform only has its position and scale reset; anchor, pivot and
    /// position are then ignored.
    /// </summary>
    static void Place(SceneObject element, Vector2? anchor, Vector2? pivot, Vector2 position)
    {
        (element.Transform.LocalPosition, element.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        if (element.Transform is not RectTransform rectangle)
            return;
        // Equal anchors pin the element to one point, so it keeps its own size when the parent is
        // resized.
        rectangle.AnchorMin = rectangle.AnchorMax = anchor ?? Centre;
        (rectangle.Pivot, rectangle.AnchoredPosition) = (pivot ?? Centre, position);
    }

    /// <summary>
    /// Compares squares to save a square root; the tolerance absorbs rounding in computed pivots.
    /// </summary>
    static bool IsSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameVectorDistance * SameVectorDistance;
}
