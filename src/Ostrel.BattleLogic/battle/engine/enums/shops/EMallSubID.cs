/*
 * Numbers the mall's pages; a tenth of the number is mostly the EMallID tab, as 1001 gives 100,
 * but 5001 gives Promotion, not Pass.
 */
namespace Ostrel.BattleLogic;

/// <summary>The pages of the mall's tabs.</summary>
public enum EMallSubID
{
    Daily_Packs = 1001,
    Weekly_Packs = 1002,
    Daily_Offer = 1003,
    NewPlayer_Packs = 2001,
    Gems_Shop = 3001,
    Monthly_Card = 4001,
    Super_Monthly_Card = 4002,
    Monthly_Card_first = 4003,
    Super_Monthly_Card_first = 4004,
    BattlePass = 5001,
    Chapter = 5002,
    SanctumPass = 5003,
    Vip_Packs = 6001,
    Skin_Packs = 8001,
}
