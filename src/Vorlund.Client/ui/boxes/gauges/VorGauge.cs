/*
 * Turns two fractions into bar widths. Either setter stores its value through SetAndRedraw, which
 * then sizes the background and both bars again, keeping their heights. The fractions are not
 * clamped, so a value above 1 draws a bar wider than the inner space.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A gauge that shows its two values by the widths of two bars.</summary>
public sealed class VorGauge : UIComponent
{
    const int Rim = 3;

    [Saved]
    internal Image _gaugeBG = null!,
        _gauge1 = null!,
        _gauge2 = null!;

    [Saved]
    internal int _padding = 2,
        _size = 400;

    [Saved]
    float _fillAmount,
        _fillAmountChanged;

    public float fillAmount
    {
        get => _fillAmount;
        set => SetAndRedraw(ref _fillAmount, value);
    }

    public float fillAmountChanged
    {
        get => _fillAmountChanged;
        set => SetAndRedraw(ref _fillAmountChanged, value);
    }

    /// <summary>There is nothing to prepare.</summary>
    public void Init() { }

    public void Redraw()
    {
        // The padding and the rim are taken off both sides: with the defaults, 400 - 2 * (2 + 3) =
        // 390, so a fraction of 0.5 gives 195.
        var inner = _size - 2 * (_padding + Rim);
        SetWidth(_gaugeBG, _size);
        _gauge1.SetPosition(_padding + 1, Rim);
        SetWidth(_gauge1, inner * _fillAmount);
        SetWidth(_gauge2, inner * _fillAmountChanged);
    }

    static void SetWidth(Image image, float width) => image.SetSize(width, image.GetSize().Y);

    void SetAndRedraw(ref float amount, float value)
    {
        amount = value;
        Redraw();
    }
}
