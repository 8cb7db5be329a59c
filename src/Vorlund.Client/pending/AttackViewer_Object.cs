/*
 * Ties a hero and an index to a component, and reports no running animation.
 */
namespace Vorlund.Client;

public class AttackViewer_Object : Component
{
    public BattleViewerHero? viewerHero;
    public int viewerIndex;
    public bool IsAnimate => false;
}
