/*
 * Counts hits on one target; the counter and its maximum are independent fields, both zero at
 * first.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Targets
{
    public BattleViewerHero? target;
    public int hit_count_cur;
    public int hit_count_max;
}
