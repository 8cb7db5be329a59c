namespace Ostrel.BattleLogic;

/// <summary>
/// How the eight slots of a side lie. The front line faces the other side:
/// <code>
/// 1   2   3
///   4   5
/// 6   7   8
/// </code>
/// </summary>
internal static class BoardSlots
{
    public const int Count = 8;
    const int FrontToBack = 5;

    // One entry for each of the slots 1 to 8.
    static readonly int[][] Beside =
    [
        [2],
        [1, 3],
        [2],
        [5],
        [4],
        [7],
        [6, 8],
        [7],
    ];
    static readonly int[][] Ahead =
    [
        [],
        [],
        [],
        [1, 2],
        [2, 3],
        [4],
        [4, 5],
        [5],
    ];
    static readonly int[][] Behind =
    [
        [4],
        [4, 5],
        [5],
        [6, 7],
        [7, 8],
        [],
        [],
        [],
    ];

    static readonly int[] PriorityFromLeft = [1, 2, 3, 4, 5, 6, 7, 8];
    static readonly int[] PriorityFromCentre = [2, 1, 3, 4, 5, 7, 6, 8];
    static readonly int[] PriorityFromRight = [3, 2, 1, 5, 4, 8, 7, 6];
    static readonly int[] PriorityFromElsewhere = [2, 3, 1, 5, 4, 7, 8, 6];

    public static bool IsOnBoard(int slot) => slot is >= 1 and <= Count;

    public static bool IsFront(int slot) => slot is >= 1 and <= 3;

    public static bool IsMiddle(int slot) => slot is 4 or 5;

    public static bool IsBack(int slot) => slot is >= 6 and <= Count;

    /// <summary>The touching slots of the line in front.</summary>
    public static ReadOnlySpan<int> AheadOf(int slot) => Of(Ahead, slot);

    /// <summary>The touching slots of the line behind.</summary>
    public static ReadOnlySpan<int> BehindOf(int slot) => Of(Behind, slot);

    /// <summary>The other side's slots as a unit in <paramref name="slot"/> prefers them, the best first.</summary>
    public static ReadOnlySpan<int> PriorityFrom(int slot) =>
        slot switch
        {
            1 or 4 or 6 => PriorityFromLeft,
            2 or 7 => PriorityFromCentre,
            3 or 8 => PriorityFromRight,
            _ => PriorityFromElsewhere,
        };

    /// <summary>Whether <paramref name="other"/> stands in that relation to <paramref name="slot"/>.</summary>
    public static bool Relates(int slot, SlotRelation relation, int other) =>
        relation switch
        {
            SlotRelation.Side => Of(Beside, slot).Contains(other),
            SlotRelation.Front => AheadOf(slot).Contains(other),
            SlotRelation.Back => BehindOf(slot).Contains(other),
            SlotRelation.Near => Of(Beside, slot).Contains(other)
                || AheadOf(slot).Contains(other)
                || BehindOf(slot).Contains(other),
            SlotRelation.Line => IsOnBoard(other) && LineOf(other) == LineOf(slot),
            SlotRelation.LineFront => IsOnBoard(other) && LineOf(other) == LineOf(slot) - 1,
            SlotRelation.LineBack => IsOnBoard(other) && LineOf(other) == LineOf(slot) + 1,
            SlotRelation.FrontStraight => AheadOf(slot).Contains(other) || ShareColumn(other, slot),
            SlotRelation.BackStraight => BehindOf(slot).Contains(other) || ShareColumn(slot, other),
            SlotRelation.Another => other != slot,
            _ => false,
        };

    // Pets and neutral units count as standing in the back line.
    static int LineOf(int slot) =>
        IsFront(slot) ? 0
        : IsMiddle(slot) ? 1
        : 2;

    static bool ShareColumn(int front, int back) => IsFront(front) && back == front + FrontToBack;

    static ReadOnlySpan<int> Of(int[][] table, int slot) => IsOnBoard(slot) ? table[slot - 1] : [];
}
