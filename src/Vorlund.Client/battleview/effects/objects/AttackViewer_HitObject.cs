namespace Vorlund.Client;

/// <summary>Marks a pooled hit or follow-up effect with the unit that cast it.</summary>
public sealed class AttackViewer_HitObject : Component
{
    public BattleViewerHero? viewerHero { get; set; }

    public int viewerIndex { get; set; }
}
