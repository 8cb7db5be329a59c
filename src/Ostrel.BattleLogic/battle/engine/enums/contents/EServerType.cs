/*
 * Numbers the regions from 1; Max repeats the highest, Korea.
 */
namespace Ostrel.BattleLogic;

/// <summary>The server regions.</summary>
public enum EServerType
{
    Global = 1,
    Japan = 2,
    Taiwan = 3,
    Korea = 4,
    Max = 4,
}
