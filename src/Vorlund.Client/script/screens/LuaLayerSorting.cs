namespace Vorlund.Client;

/// <summary>Draws its part of a screen that many sorting orders above the rest.</summary>
public sealed class LuaLayerSorting : Component
{
    public int sort = 1;

    protected override void OnCreate()
    {
        var layer = GetComponentInParent<LuaLayerBase>();
        layer?.AddSortingCanvas(SceneObject, sort);
        layer?.AddSortingPsr(SceneObject, sort);
    }
}
