namespace Vorlund.Engine.Rendering;

/// <summary>What a colour is multiplied by when a draw is blended with its target. Materials store the number.</summary>
public enum BlendFactor
{
    Zero,
    One,
    DstColor,
    SrcColor,
    OneMinusDstColor,
    SrcAlpha,
    OneMinusSrcColor,
    DstAlpha,
    OneMinusDstAlpha,
    SrcAlphaSaturate,
    OneMinusSrcAlpha,
}
