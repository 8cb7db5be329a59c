using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Gives the canvas of its object one of the world's sorting orders.</summary>
// The sample's game has no canvas among the models of the world, so none of its scenes carries it.
public sealed class CanvasCustomSortingQueue : Component
{
    public CustomSortingQueue CustomSortingQueue = CustomSortingQueue.HeroStateBox;

    protected override void OnCreate() => GetComponent<Canvas>()?.SortingOrder = (int)CustomSortingQueue;
}
