namespace Vorlund.Engine.UI;

/// <summary>The words between a link tag and its end: the raw characters from Start up to, not including, End.</summary>
public readonly record struct TextLink(string Id, int Start, int End);
