/*
 * Fixes two version numbers as constants, whose values are built into the code that uses them.
 */
namespace Vorlund.Client;

public static class VersionValue
{
    public const int MstVersion = 14688;
    public const int LuaVersion = 1;
}
