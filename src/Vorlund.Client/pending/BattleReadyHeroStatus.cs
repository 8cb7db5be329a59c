/*
 * Accepts the status values of a hero and stores none of them.
 */
namespace Vorlund.Client;

public sealed class BattleReadyHeroStatus : Component
{
    public void SetData(int tribe, int grade, int level, bool gauge, float health, float energy) { }
}
