namespace Ostrel.BattleLogic;

/// <summary>Icons of the main screens that can be lit.</summary>
public enum EMainIconActive
{
    Main_NpcBox1 = 1,
    Main_NpcBox2 = 2,
    Main_NpcBox3 = 3,
    Main_Option = 4,
    Main_Mail = 5,
    Main_Inven = 6,
    Main_Chat = 7,
    Ready_Suggestion = 8,
    MainBattle_Reward = 9,
    Town_SummonTribe = 10,
    Main_FreeOwl = 11,
    Main_NpcBox5 = 12,
}
