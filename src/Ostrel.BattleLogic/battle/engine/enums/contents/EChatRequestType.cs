namespace Ostrel.BattleLogic;

/// <summary>Which side of a known message a chat history request asks for.</summary>
public enum EChatRequestType
{
    After = 0,
    Before = 1,
}
