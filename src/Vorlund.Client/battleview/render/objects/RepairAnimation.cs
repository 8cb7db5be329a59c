namespace Vorlund.Client;

/// <summary>A note for content tools: the clip that a model's repaired one was made from.</summary>
public sealed class RepairAnimation : Component
{
    public AnimationClip? clipOriginal;
}
