/*
 * Reports a maximum timer of 0 for every index.
 */
namespace Vorlund.Client;

public static class LuaGlobal
{
    public static long GetMaxTimer(int index) => 0;
}
