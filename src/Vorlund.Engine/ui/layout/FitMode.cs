namespace Vorlund.Engine.UI;

/// <summary>Which of its object's wishes a <see cref="ContentSizeFitter"/> grants along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
