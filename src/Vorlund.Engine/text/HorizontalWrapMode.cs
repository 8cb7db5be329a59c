namespace Vorlund.Engine.UI;

/// <summary>What a line does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
