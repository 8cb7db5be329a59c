namespace Vorlund.Engine.UI;

/// <summary>The weight and slant of a text.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
