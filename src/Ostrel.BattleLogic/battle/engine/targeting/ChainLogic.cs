namespace Ostrel.BattleLogic;

/// <summary>How a selector's result is combined with that of the selectors before it in its chain.</summary>
public enum ChainLogic
{
    None = 0,
    And = 1,
    Or = 2,

    /// <summary>A fallback, despite its name: used only when nothing was found so far.</summary>
    Not = 3,

    /// <summary>Fills the result up to the selector's count.</summary>
    Prior = 4,

    /// <summary>Works on the result so far in place of a new search.</summary>
    Select = 5,
}
