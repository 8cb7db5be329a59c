namespace Ostrel.BattleLogic;

/// <summary>The chat channels.</summary>
public enum EChatListType
{
    Server = 1,
    Language = 2,
    Guild = 3,
}
