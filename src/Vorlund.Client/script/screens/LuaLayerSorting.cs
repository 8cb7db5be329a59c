namespace Vorlund.Client;

/// <summary>Draws its part of a screen that many sorting orders above the rest.</summary>
public sealed class LuaLayerSorting : Component
{
    public int sort = 1;

    // The screen is asked once, at the part's creation, and never again, so it is not kept.
    protected override void OnCreate()
    {
        var layer = GetComponentInParent<LuaLayerBase>();
        layer?.AddSortingCanvas(SceneObject, sort);
        layer?.AddSortingPsr(SceneObject, sort);
    }
}
