namespace Vorlund.Engine.Rendering;

/// <summary>Makes the renderers below it take one place in the sorting order; their own orders count only among themselves.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder;

    /// <summary>Changes whenever a group comes or goes, so that renderers look for theirs again.</summary>
    internal static int Generation { get; private set; }

    protected override void OnEnable() => Generation++;

    protected override void OnDisable() => Generation++;
}
