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
    public float fillAmount
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    [Saved]
    public float fillAmountChanged
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>There is nothing to prepare.</summary>
    public void Init() { }

    public void Redraw()
    {
        var inner = _size - 2 * (_padding + Rim);
        SetWidth(_gaugeBG, _size);
        _gauge1.SetPosition(_padding + 1, Rim);
        SetWidth(_gauge1, inner * fillAmount);
        SetWidth(_gauge2, inner * fillAmountChanged);
    }

    static void SetWidth(Image image, float width) => image.SetSize(width, image.GetSize().Y);

    void SetAndRedraw(ref float amount, float value)
    {
        amount = value;
        Redraw();
    }
}
