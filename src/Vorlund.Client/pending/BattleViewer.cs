/*
 * Is reached through a static Instance that reads null, so callers need a null check.
 */
namespace Vorlund.Client;

public sealed class BattleViewer : Component
{
    public static BattleViewer? Instance => null;

    public void ShowBattleViewerPause() { }

    public int BattleStatus => 0;
}
