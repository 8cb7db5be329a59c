namespace Vorlund.Engine.UI;

internal static class TextAnchorExtensions
{
    /// <summary>The share of the free space that goes to the left (x) and above (y).</summary>
    public static Vector2 Shares(this TextAnchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
