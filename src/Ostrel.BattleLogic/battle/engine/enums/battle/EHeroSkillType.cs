namespace Ostrel.BattleLogic;

/// <summary>The place of a skill among a hero's skills.</summary>
public enum EHeroSkillType
{
    Active = 0,
    Passive1 = 1,
    Passive2 = 2,
    Passive3 = 3,
    Passive4 = 4,
    Passive5 = 5,
    Passive6 = 6,
    Passive7 = 7,
    Passive8 = 8,
    Awaken = 9,
    Engraving = 10,
    Talent = 11,
    EquipmentRune = 101,
    EquipmentArtifact = 102,
    Etc = 999,
}
