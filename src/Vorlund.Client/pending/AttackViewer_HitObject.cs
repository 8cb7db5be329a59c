/*
 * Pairs a hero with an index outside the AttackViewer_Object hierarchy, so a type test for that
 * base misses it.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_HitObject : Component
{
    public BattleViewerHero? viewerHero;
    public int viewerIndex;
}
