/*
 * Accepts bot settings and a line-up action, and returns without invoking that action.
 */
namespace Vorlund.Client;

public static class InfoBattlePlayer
{
    public static void BotSetting(int type, long bot_id, long mst_world_bot_id) { }

    internal static void KeepingLineUp(Action build) { }
}
