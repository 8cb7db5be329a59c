/*
 * Gives each ranking an explicit number, which does not follow the order of declaration:
 * AncestorLightDark is 12 but stands before ArenaAdvanced, 11. Numbers such as 0 and 14 name no
 * ranking.
 */
namespace Ostrel.BattleLogic;

/// <summary>The rankings.</summary>
public enum ERankType
{
    Chapter = 1,
    Endless = 2,
    Arena = 3,
    AbyssCave1 = 4,
    AbyssCave2 = 5,
    AbyssCave3 = 6,
    AncestorHuman = 7,
    AncestorBeast = 8,
    AncestorElf = 9,
    AncestorUndead = 10,
    AncestorLightDark = 12,
    ArenaAdvanced = 11,
    ArenaChampion = 13,
    Nightmare = 15,
    ArenaWorld = 16,
    CaveWantedTotal = 201,
    CaveWantedOnce = 202,
    MimicEventUser = 203,
    MimicEventGuild = 204,
    GuildBoss1 = 90001,
    GuildBoss2 = 90002,
    GuildBoss3 = 90003,
    GuildBoss4 = 90004,
    GuildBoss5 = 90005,
    GuildBoss6 = 90006,
}
