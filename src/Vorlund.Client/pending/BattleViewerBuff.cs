/*
 * Accepts a text or an effect for a given hero, and leaves that hero unchanged.
 */
namespace Vorlund.Client;

public sealed class BattleViewerBuff : Component
{
    public void ShowText(BattleViewerHero hero, string text) { }

    public void ShowEffect(BattleViewerHero hero, int type, int value, int key, bool applied) { }
}
