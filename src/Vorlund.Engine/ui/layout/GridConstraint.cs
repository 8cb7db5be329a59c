namespace Vorlund.Engine.UI;

/// <summary>What fixes the shape of a <see cref="GridLayoutGroup"/>: the room it has, or a count.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
