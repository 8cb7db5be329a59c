/*
 * Numbers the mall's tabs in steps of a hundred, except NoviceBoost with 10116.
 */
namespace Ostrel.BattleLogic;

/// <summary>The tabs of the mall.</summary>
public enum EMallID
{
    Daily_Weekly_Packs = 100,
    New_Player_Packs = 200,
    Gems_Shop = 300,
    Monthly_Card = 400,
    Promotion = 500,
    Vip = 600,
    Pass = 700,
    Skin = 800,
    NoviceBoost = 10116,
}
