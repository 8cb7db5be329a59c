namespace Ostrel.BattleLogic;

/// <summary>The non-player characters that have skins.</summary>
public enum ESkinNpcType
{
    Noa = 1,
    Minerva = 2,
}
