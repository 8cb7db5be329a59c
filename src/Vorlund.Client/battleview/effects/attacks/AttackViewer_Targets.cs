namespace Vorlund.Client;

/// <summary>One target of the running motion.</summary>
public sealed class AttackViewer_Targets
{
    public BattleViewerHero? target;

    /// <summary>The one event of the motion that hits this target, from 1; 0 for all of them.</summary>
    public int event_number;
    public int hit_count_cur;
    public int hit_count_max;
}
