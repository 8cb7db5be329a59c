namespace Ostrel.BattleLogic;

/// <summary>
/// Reads a row that may be a level override. An override leaves alone what it does not name, so
/// its absent columns read as <see cref="Absent"/> and not as 0.
/// </summary>
readonly struct OverrideColumns(DataDynamic row, bool isOverride)
{
    public const int Absent = -99999;

    /// <summary>Override rows are keyed 1 to this beside their base row, which is keyed 0.</summary>
    public const int MaxLevel = 5;

    public int Int(string column) => IsAbsent(column) ? Absent : row.GetIntValue(column);

    public double Double(string column) => IsAbsent(column) ? Absent : row.GetValue(column);

    public static int Added(int current, int change) => change == Absent ? current : unchecked(current + change);

    public static int Replaced(int current, int change) => change == Absent ? current : change;

    public static double Replaced(double current, double change) => change == Absent ? current : change;

    bool IsAbsent(string column) => isOverride && !row.IsValue(column);
}
