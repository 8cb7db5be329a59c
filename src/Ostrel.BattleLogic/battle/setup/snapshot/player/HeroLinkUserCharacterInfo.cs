namespace Ostrel.BattleLogic;

/// <summary>The strength that a linked hero lends.</summary>
public sealed class HeroLinkUserCharacterInfo
{
    public int character_level;
    public int character_grade;
    public int character_engraving_level;
}
