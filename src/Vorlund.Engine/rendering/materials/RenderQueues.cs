namespace Vorlund.Engine.Rendering;

/// <summary>Landmarks of the order in which materials are drawn.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Opaque = 2000;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
    public const int Last = 5000;
}
