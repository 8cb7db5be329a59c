/*
 * Takes damage and heal amounts through two methods with the same parameter order, so a call to
 * the wrong one still compiles.
 */
namespace Vorlund.Client;

public sealed class BattleViewerDamage : Component
{
    public void ShowDamage(int type, double amount, int critical, string? detail, BattleViewerHero hero) { }

    public void ShowHeal(int type, double amount, int critical, string? detail, BattleViewerHero hero) { }
}
