/*
 * Numbers rewards in families by their hundreds: 401 and 402 are both equipment, 501 and 502 both
 * runes.
 */
namespace Ostrel.BattleLogic;

/// <summary>The kinds of reward.</summary>
public enum ERewardType
{
    Item = 101,
    Item_Mulit = 102,
    Item_ChapterGoods = 103,
    Item_ChapterItem = 104,
    Character = 201,
    Artifact = 301,
    Artifact_Option = 302,
    Equipment_Option = 401,
    Equipment_Grade = 402,
    Rune_Grade = 501,
    Rune_Option = 502,
    Pass = 601,
    Pass2 = 607,
    Pet = 701,
}
