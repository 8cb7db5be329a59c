namespace Vorlund.Engine.UI;

/// <summary>One generated line, in pixels. <paramref name="StartIndex"/> counts the raw text, tags included.</summary>
public readonly record struct TextLine(int StartIndex, float Top, float Height);
