namespace Vorlund.Engine.Rendering;

/// <summary>One render setting of a shader pass: a fixed number, or the material property that holds it.</summary>
internal readonly record struct StateValue(int Fixed, string? Property = null)
{
    public int For(Material material) => Property is null ? Fixed : (int)material.GetFloat(Property);
}
