/*
 * Passes the player's actions to the scripts' mission counters, with ProgressWith making the call
 * for the other two methods.
 */
namespace Vorlund.Client;

/// <summary>Tells the scripts, which keep the missions' rules, what the player has done.</summary>
internal static class Missions
{
    public static void Progress(long amount, params ReadOnlySpan<EMissionActionId> actions)
    {
        foreach (var action in actions)
            ProgressWith(action, 0, 0, amount);
    }

    /// <summary>
    /// An amount of zero or less is not reported at all, whereas Progress passes it on.
    /// </summary>
    public static void ProgressIfAny(long amount, params ReadOnlySpan<EMissionActionId> actions)
    {
        if (amount > 0)
            Progress(amount, actions);
    }

    public static void ProgressWith(EMissionActionId action, int conditionA, int conditionB, long amount) =>
        LuaGlobal.IncreaseMissionValue((int)action, conditionA, conditionB, 0, amount);
}
