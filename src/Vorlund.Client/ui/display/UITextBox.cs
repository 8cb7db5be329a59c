/*
 * Sizes a background image around its text whenever the text is set and once at creation. LayOut
 * does it in a fixed order: it measures the width, sets it on the background, stretches the label
 * inside the padding, and only then wraps the text and measures the height, which depends on that
 * width. Shrinking the font comes last, as it needs the finished width.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A text bubble whose background grows with its text within limits, and whose font can shrink to fit.</summary>
[Requires(typeof(Image))]
public sealed class UITextBox : UIComponent
{
    const string LabelName = "Text";
    const char NoBreakSpace = '\u00A0';

    [Saved]
    internal Vector2 _sizeMin = new(200, 200),
        _sizeMax = new(200, 400);

    [Saved]
    internal RectOffset _padding;

    [Saved]
    internal int _fontSize = 24,
        _bestFitFontSize = 12;

    [Saved]
    internal bool _bestFit,
        _bestFitBGAutoSize,
        _ignoreSpaceNewLine;

    [Saved]
    public string? text
    {
        get;
        set
        {
            field = value;
            LayOut();
        }
    }

    public Image UIBg => field ??= GetComponent<Image>()!;

    public Text UIText =>
        field = field.OrNull() ?? GetComponentInChildren<Text>(includeInactive: true) ?? CreateLabel();

    protected override void OnCreate() => LayOut();

    /// <summary>
    /// Bounds the text's own size, so that adding the padding again lands between the limits. With
    /// limits of 200 and 400 and a padding of 20, a text of 500 gives 380, and so a background of
    /// 400. The minimum wins if the limits cross.
    /// </summary>
    static float Limit(float size, float min, float max, int padding) =>
        MathF.Max(MathF.Min(size, max - padding), min - padding);

    Text CreateLabel()
    {
        var label = Transform.Find(LabelName) ?? RectTransform.Create(LabelName, Transform);
        (label.LocalPosition, label.LocalScale) = (Vector3.Zero, Vector3.One);
        return label.AddComponent<Text>();
    }

    void LayOut()
    {
        var label = UIText;
        label.FontSize = _fontSize;
        // Starts from the full font size each time, so an earlier shrinking does not carry over to
        // a shorter text.
        label.BestFit = false;
        label.Content = _ignoreSpaceNewLine ? (text ?? "").Replace(' ', NoBreakSpace) : text ?? "";
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        var width = Limit(label.PreferredWidth, _sizeMin.X, _sizeMax.X, _padding.Horizontal);

        UIBg.Type = ImageType.Sliced;
        UIBg.SetSize(width + _padding.Horizontal, 0);
        label.SetPivot(0.5f, 0.5f);
        label.Stretch(_padding.Left, _padding.Right, _padding.Top, _padding.Bottom);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        FitHeight(label);
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        if (_bestFit)
            ShrinkFont(label);
    }

    void FitHeight(Text label)
    {
        var height = Limit(label.PreferredHeight, _sizeMin.Y, _sizeMax.Y, _padding.Vertical);
        UIBg.SetSize(UIBg.GetSize().X, height + _padding.Vertical);
    }

    void ShrinkFont(Text label)
    {
        // With a maximum of 400 and a vertical padding of 40, the text has 360 to fit into.
        var room = MathF.Max(_sizeMax.Y - _padding.Vertical, label.RectTransform.Rect.Height);
        // The least size is as small as shrinking goes, so a font that starts at it or below keeps its size.
        while (label.PreferredHeight > room && label.FontSize > _bestFitFontSize)
            label.FontSize--;
        if (_bestFitBGAutoSize)
            FitHeight(label);
    }
}
