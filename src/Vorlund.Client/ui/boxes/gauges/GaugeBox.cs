/*
 * Stores what a gauge shows and passes it on to whichever widgets are assigned. Each amount or
 * text setter keeps the value first, then writes it to its widget if there is one. Setting
 * fillAmount also moves the icon and the glow to the end of the fill. Animated changes take
 * another path, through SetFillAmount to a GaugeAnimate found on demand.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A bar gauge: a fill, a change bar behind it, an icon and a glow on the fill's edge, and a caption.</summary>
public sealed class GaugeBox : UIComponent
{
    [Saved]
    internal Image? _uiBack;

    [Saved]
    internal SlicedFilledImage? _uiGauge;

    [Saved]
    internal SlicedFilledImage? _uiGaugeChange;

    [Saved]
    internal Image? _uiGaugeIcon,
        _uiGaugeGlow;

    [Saved]
    internal Text? _uiText;

    [Saved]
    float _fillAmount,
        _changeFillAmount;

    [Saved]
    string _text = "";

    GaugeAnimate? _gaugeAnimate;

    public Image? UIBackground
    {
        get => _uiBack;
        set => _uiBack = value;
    }

    public SlicedFilledImage? UIGaugeBar
    {
        get => _uiGauge;
        set => _uiGauge = value;
    }

    public SlicedFilledImage? UIGaugeChange
    {
        get => _uiGaugeChange;
        set => _uiGaugeChange = value;
    }

    public Image? UIGaugeIcon
    {
        get => _uiGaugeIcon;
        set => _uiGaugeIcon = value;
    }

    public Image? UIGaugeGlow
    {
        get => _uiGaugeGlow;
        set => _uiGaugeGlow = value;
    }

    public Text? UIText
    {
        get => _uiText;
        set => _uiText = value;
    }

    public RectTransform rectTransform => _uiBack?.RectTransform ?? RectTransform;

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            // The amount is kept even without a bar, but assigning a bar later does not draw it:
            // fillAmount has to be set again.
            _fillAmount = value;
            if (_uiGauge is null)
                return;
            _uiGauge.FillAmount = value;
            // The end of the fill is measured along the bar's width: a bar 200 wide at 0.25 puts
            // the icon and the glow at x = 50.
            var edge = new Vector2(_uiGauge.RectTransform.Rect.Width * _uiGauge.FillAmount, 0);
            _uiGaugeIcon?.SetPosition(edge);
            _uiGaugeGlow?.SetPosition(edge);
        }
    }

    public float changeFillAmount
    {
        get => _changeFillAmount;
        set
        {
            _changeFillAmount = value;
            _uiGaugeChange?.FillAmount = value;
        }
    }

    public string text
    {
        get => _text;
        set
        {
            _text = value;
            _uiText?.Content = value;
        }
    }

    public GaugeAnimate? gaugeAnimate
    {
        get
        {
            // Looks on this object before the bar, and calls InitComponent on every read, not just
            // the first.
            _gaugeAnimate =
                _gaugeAnimate.OrNull() ?? GetComponent<GaugeAnimate>() ?? _uiGauge?.GetComponent<GaugeAnimate>();
            _gaugeAnimate?.InitComponent();
            return _gaugeAnimate;
        }
    }

    /// <summary>
    /// Without a GaugeAnimate nothing happens, and the stored fillAmount stays as it was.
    /// </summary>
    public void SetFillAmount(int lv, float gauge, bool animate) => gaugeAnimate?.SetFillAmount(lv, gauge, animate);
}
