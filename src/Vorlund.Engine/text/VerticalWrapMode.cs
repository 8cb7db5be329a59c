namespace Vorlund.Engine.UI;

/// <summary>What happens to the lines below a text's rectangle. The first line is always shown.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
