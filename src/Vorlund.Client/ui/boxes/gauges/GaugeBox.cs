using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A bar gauge: a fill, a change bar behind it, an icon and a glow on the fill's edge, and a caption.</summary>
public sealed class GaugeBox : UIComponent
{
    [Saved]
    public Image UIBackground { get; set; } = null!;

    [Saved]
    public SlicedFilledImage UIGaugeBar { get; set; } = null!;

    [Saved]
    public SlicedFilledImage? UIGaugeChange { get; set; }

    [Saved]
    public Image? UIGaugeIcon { get; set; }

    [Saved]
    public Image? UIGaugeGlow { get; set; }

    [Saved]
    public Text? UIText { get; set; }

    public RectTransform rectTransform => UIBackground.RectTransform;

    [Saved]
    public float fillAmount
    {
        get;
        set
        {
            UIGaugeBar.FillAmount = field = value;
            var edge = new Vector2(UIGaugeBar.RectTransform.Rect.Width * UIGaugeBar.FillAmount, 0);
            UIGaugeIcon?.SetPosition(edge);
            UIGaugeGlow?.SetPosition(edge);
        }
    }

    [Saved]
    public float changeFillAmount
    {
        get;
        set
        {
            field = value;
            UIGaugeChange?.FillAmount = value;
        }
    }

    [Saved]
    public string text
    {
        get;
        set
        {
            field = value;
            UIText?.Content = value;
        }
    } = "";

    public GaugeAnimate? gaugeAnimate
    {
        get
        {
            field = field.OrNull() ?? GetComponent<GaugeAnimate>() ?? UIGaugeBar.GetComponent<GaugeAnimate>();
            field?.InitComponent();
            return field;
        }
    }

    public void SetFillAmount(int lv, float gauge, bool animate) => gaugeAnimate?.SetFillAmount(lv, gauge, animate);
}
