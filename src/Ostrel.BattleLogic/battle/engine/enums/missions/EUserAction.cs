/*
 * Numbers player actions; the values have gaps, such as 9 to 12, and TownShop_Buy stands before
 * the lower StageReward_Count.
 */
namespace Ostrel.BattleLogic;

/// <summary>Player actions reported inside the game.</summary>
public enum EUserAction
{
    Item_Add = 1,
    Item_Sub = 2,
    Hero_Summon = 3,
    Hero_Add = 4,
    Hero_Sub = 5,
    Hero_Merge = 6,
    TownShop_Buy = 8,
    StageReward_Count = 7,
    StageReward_Time = 13,
    Gift_Recv = 14,
    Book_RuneCrystal_Reset = 15,
    StageClear_Stage = 16,
    Book_Level = 17,
    BookRune_Level = 18,
    HeroHaveMaxCount = 21,
}
