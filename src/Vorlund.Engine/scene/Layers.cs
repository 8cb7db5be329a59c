namespace Vorlund.Engine;

/// <summary>The names of the 32 layers that scene objects, cameras and rays are sorted by.</summary>
public static class Layers
{
    static readonly Dictionary<string, int> Numbers = new()
    {
        ["Default"] = 0,
        ["Ignore Raycast"] = Physics.IgnoreRaycastLayer,
        ["UI"] = 5,
    };

    /// <summary>The mask of the named layer; an unknown name selects none.</summary>
    public static int MaskOf(string name) => Numbers.TryGetValue(name, out var layer) ? 1 << layer : 0;
}
