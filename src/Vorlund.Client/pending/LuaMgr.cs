/*
 * Accepts the key of a timer and returns without further work.
 */
namespace Vorlund.Client;

public sealed class LuaMgr : Component
{
    public static LuaMgr Instance => new();

    public void TimerZeroProcess(int key) { }
}
