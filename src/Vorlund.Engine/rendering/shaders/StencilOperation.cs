namespace Vorlund.Engine.Rendering;

/// <summary>What happens to the stored stencil value where a draw passes its tests.</summary>
public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}
