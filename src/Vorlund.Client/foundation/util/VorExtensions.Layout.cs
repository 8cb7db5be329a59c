/*
 * Reads and writes the rectangle of a UI object: its size, scale, turn, position, anchors and
 * pivot. The float forms lead to the vector forms, which reach the rectangle through RectOf and so
 * throw when there is none. The stretch methods place an object against its parent: Span sets the
 * anchors and a matching pivot, then offsets set the margins. Columns and rows finish by writing
 * the position on their fixed axis, which has to come after the offsets.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Each operation takes a scene object or any of its components, and works on that object's rectangle.
public static partial class VorExtensions
{
    const float Middle = 0.5f;
    const float FullTurn = 360;

    public static void SetSize(this SceneMember target, float sizeX, float sizeY) =>
        target.SetSize(new Vector2(sizeX, sizeY));

    public static void SetSize(this SceneMember target, Vector2 pos) => Resizable(target).SizeDelta = pos;

    /// <summary>
    /// Measured against the anchors, so on a stretched axis it is the difference from the anchored
    /// span and not the drawn size.
    /// </summary>
    public static Vector2 GetSize(this SceneMember target) => RectOf(target).SizeDelta;

    public static void SetScale(this SceneMember target, float scale) => target.SetScale(scale, scale, scale);

    /// <summary>A button also takes the scale as the one it returns to after a press.</summary>
    public static void SetScale(this SceneMember target, float scaleX, float scaleY, float scaleZ)
    {
        // Only a button passed as target has its resting scale updated below; passing its scene
        // object or transform changes the rectangle alone. The resting scale takes x and y,
        // without z.
        RectOf(target).LocalScale = new(scaleX, scaleY, scaleZ);
        (target as VorButton ?? (target as ButtonBase)?.Button)?.DefaultScale = new(scaleX, scaleY);
    }

    public static Vector3 GetScale(this SceneMember target) => RectOf(target).LocalScale;

    public static void SetRotate(this SceneMember target, float rotate) => target.SetRotate(0, 0, rotate);

    /// <summary>
    /// GetRotate folds z into one turn, so -90 written here reads back as 270.
    /// </summary>
    public static void SetRotate(this SceneMember target, float rotateX, float rotateY, float rotateZ) =>
        RectOf(target).LocalEulerAngles = new(rotateX, rotateY, rotateZ);

    /// <summary>The turn about z, from 0 up to 360, whatever angle was written.</summary>
    public static float GetRotate(this SceneMember target) =>
        Maths.Repeat(RectOf(target).LocalEulerAngles.Z, FullTurn) is var turn && turn < FullTurn ? turn : 0;

    public static void SetPosition(this SceneMember target, float posX, float posY) =>
        target.SetPosition(new Vector2(posX, posY));

    /// <summary>
    /// Z is dropped, so the depth of the rectangle stays as it was.
    /// </summary>
    public static void SetPosition(this SceneMember target, Vector3 pos) => target.SetPosition(pos.X, pos.Y);

    public static void SetPosition(this SceneMember target, Vector2 pos) => RectOf(target).AnchoredPosition = pos;

    public static Vector2 GetPosition(this SceneMember target) => RectOf(target).AnchoredPosition;

    public static void SetAnchor(this SceneMember target, float posX, float posY) =>
        target.SetAnchor(new Vector2(posX, posY));

    /// <summary>
    /// Both anchors go to one point, which ends any stretching set earlier.
    /// </summary>
    public static void SetAnchor(this SceneMember target, Vector2 pos) =>
        RectOf(target).AnchorMin = RectOf(target).AnchorMax = pos;

    /// <summary>
    /// Reads the lower anchor, which speaks for both only while they coincide.
    /// </summary>
    public static Vector2 GetAnchor(this SceneMember target) => RectOf(target).AnchorMin;

    public static void SetPivot(this SceneMember target, float posX, float posY) =>
        target.SetPivot(new Vector2(posX, posY));

    public static void SetPivot(this SceneMember target, Vector2 pos) => RectOf(target).Pivot = pos;

    public static Vector2 GetPivot(this SceneMember target) => RectOf(target).Pivot;

    public static void Stretch(this SceneMember target, float padding = 0) =>
        target.Stretch(padding, padding, padding, padding);

    /// <summary>Fills the parent.</summary>
    public static void Stretch(this SceneMember target, float paddingL, float paddingR, float paddingT, float paddingB)
    {
        // Clears the depth too, which the offsets below do not set. It comes first because moving
        // the rectangle afterwards would undo the margins.
        RectOf(target).LocalPosition = Vector3.Zero;
        // The upper corner is measured inward with negative numbers: a padding of 10 in a 400 by
        // 300 parent leaves 380 by 280.
        Span(target, Vector2.Zero, Vector2.One).SetOffsets(new(paddingL, paddingB), new(-paddingR, -paddingT));
    }

    public static void StretchLeft(this SceneMember target, float posX, float width, float top = 0, float bot = 0) =>
        StretchColumn(target, 0, posX, width, top, bot);

    /// <summary>
    /// The pivot lies on the right edge, so a negative posX moves inward: -20 with a width of 100
    /// covers the strip from 120 to 20 units left of the parent's right edge.
    /// </summary>
    public static void StretchRight(this SceneMember target, float posX, float width, float top = 0, float bot = 0) =>
        StretchColumn(target, 1, posX, width, top, bot);

    public static void StretchVertical(
        this SceneMember target,
        float posX,
        float width,
        float top = 0,
        float bot = 0
    ) => StretchColumn(target, Middle, posX, width, top, bot);

    /// <summary>
    /// The pivot lies on the top edge, so a negative posY moves the row down into the parent.
    /// </summary>
    public static void StretchTop(this SceneMember target, float left, float right, float posY, float height) =>
        StretchRow(target, 1, left, right, posY, height);

    public static void StretchBot(this SceneMember target, float left, float right, float posY, float height) =>
        StretchRow(target, 0, left, right, posY, height);

    public static void StretchHorizontal(this SceneMember target, float left, float right, float posY, float height) =>
        StretchRow(target, Middle, left, right, posY, height);

    static RectTransform RectOf(SceneMember target) =>
        target.GetComponent<RectTransform>()
        ?? throw new ArgumentException($"{target.Name} has no rectangle.", nameof(target));

    /// <summary>An image that is given a size is drawn sliced, so that its border keeps its shape.</summary>
    static RectTransform Resizable(SceneMember target)
    {
        // The test is on the reference passed in, so an image reached through its scene object or
        // transform keeps its type, as does a SlicedFilledImage.
        if (target is Image image and not SlicedFilledImage)
            image.Type = ImageType.Sliced;
        return RectOf(target);
    }

    /// <summary>
    /// The pivot is the midpoint of the anchors: a column at anchor 1 gets (1, 0.5), so its
    /// position is measured from its right edge.
    /// </summary>
    static RectTransform Span(SceneMember target, Vector2 from, Vector2 to)
    {
        var rect = Resizable(target);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (from, to, (from + to) / 2);
        return rect;
    }

    static void StretchColumn(SceneMember target, float anchor, float posX, float width, float top, float bot)
    {
        var rect = Span(target, new(anchor, 0), new(anchor, 1));
        rect.SetOffsets(new(0, bot), new(width, -top));
        // SetOffsets also moved x, so posX is written last. Y is kept, since it carries the
        // difference between the margins.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = posX };
    }

    static void StretchRow(SceneMember target, float anchor, float left, float right, float posY, float height)
    {
        var rect = Span(target, new(0, anchor), new(1, anchor));
        rect.SetOffsets(new(left, 0), new(-right, height));
        // X is kept for the margins: left 30 and right 10 put the centre 10 units right of the
        // parent's.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = posY };
    }
}
