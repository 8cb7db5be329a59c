namespace Vorlund.Client;

/// <summary>A note for content tools: which bones of a model must stay reachable.</summary>
public sealed class OptimizeTransformHierarchyInfo : Component
{
    public List<Transform> exposedTransforms = [];
    public bool isOptimizable;
}
