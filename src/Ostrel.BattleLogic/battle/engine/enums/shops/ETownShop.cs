/*
 * Numbers the town shops from 1001; EMallSubID gives 1001 to 1003 other meanings.
 */
namespace Ostrel.BattleLogic;

/// <summary>The town shops.</summary>
public enum ETownShop
{
    Shop1 = 1001,
    Shop2 = 1002,
    Shop3 = 1003,
    SoulShop = 1004,
    AbyssShop = 1005,
    ArenaShop = 1006,
    TileShop = 1007,
    GuildShop = 1008,
    ArtifactShop = 1009,
}
