/*
 * Answers where a unit stands and which units stand around it, and moves units between slots. The
 * position tests and the neighbour lists all run through Relates, which leaves the geometry to
 * BoardSlots, so a relation is defined only there. The coordinates serve the distance rate alone.
 * Moves log first and then change Position, the state that the other instance methods here read.
 */
namespace Ostrel.BattleLogic;

// Where a unit stands on the board, and who stands around it.
public sealed partial class BattleLogHero
{
    // csharpier-ignore
    static readonly Vector2[] ally_pos =
    [
        new(-1, -1), new(0, -1), new(1, -1),
        new(-0.5f, -2), new(0.5f, -2),
        new(-1, -3), new(0, -3), new(1, -3),
        new(-2, -1), new(2, -1),
        new(-2.5f, -2), new(-1.5f, -2), new(1.5f, -2), new(2.5f, -2),
        new(-2, -3), new(2, -3),
    ];
    /// <summary>
    /// Mirrors the points across the line between the sides: slot 1 at (-1, -1) becomes (-1, 1).
    /// Static fields are set in the order written, so ally_pos must stay above.
    /// </summary>
    static readonly Vector2[] enemy_pos = Array.ConvertAll(ally_pos, point => new Vector2(point.x, -point.y));

    /// <summary>
    /// How far a slot is from one of the other side: 0 for facing front slots, 1 from slot 1 to slot 8. Pets and
    /// neutral units stand nowhere, so every distance of theirs is 0.
    /// </summary>
    public static float GetPositionDistanceRate(int num1, int num2)
    {
        // The tables hold 16 points, so slots 9 to 16 are measured too, beyond the eight of
        // BoardSlots. The test also keeps the lookups within the arrays.
        if (num1 < 1 || num1 > ally_pos.Length || num2 < 1 || num2 > enemy_pos.Length)
            return 0;
        var nearest = DistanceAcross(1, 1);
        // The nearest distance is 2 and that from slot 1 to slot 8 about 4.47. Slot 4 to slot 4 is
        // 4 apart, so (4 - 2) / 2.47 gives about 0.81. The rate is not capped: slot 8 to slot 8 is
        // 6 apart and gives about 1.62.
        return (DistanceAcross(num1, num2) - nearest) / (DistanceAcross(1, BoardSlots.Count) - nearest);
    }

    /// <summary>
    /// Copies the shared table, so a caller may reorder its array without harm to later calls.
    /// </summary>
    public int[] GetTilePriority() => BoardSlots.PriorityFrom(Position).ToArray();

    /// <summary>
    /// Here and in the two tests below, 0 asks about the unit's own slot.
    /// </summary>
    public bool IsFrontHero(int find_pos = 0) => BoardSlots.IsFront(SlotOrOwn(find_pos));

    public bool IsMiddleHero(int find_pos = 0) => BoardSlots.IsMiddle(SlotOrOwn(find_pos));

    public bool IsBackHero(int find_pos = 0) => BoardSlots.IsBack(SlotOrOwn(find_pos));

    /// <summary>
    /// Opposite slots bear the same number, as the mirrored points keep their x. Teams are not
    /// compared.
    /// </summary>
    public bool IsSymmetryPosition(int target_pos) => target_pos == Position;

    public bool IsSymmetryPosition(BattleLogHero target) => IsSymmetryPosition(target.Position);

    public bool IsNearPosition(int target_pos) => Relates(SlotRelation.Near, target_pos);

    public bool IsNearPosition(BattleLogHero target) => Relates(SlotRelation.Near, target);

    public List<BattleLogHero> GetNearHero() => Neighbours(SlotRelation.Near);

    public bool IsSidePosition(int target_pos) => Relates(SlotRelation.Side, target_pos);

    public bool IsSidePosition(BattleLogHero target) => Relates(SlotRelation.Side, target);

    public List<BattleLogHero> GetSideHero() => Neighbours(SlotRelation.Side);

    public bool IsFrontPosition(int target_pos) => Relates(SlotRelation.Front, target_pos);

    public bool IsFrontPosition(BattleLogHero target) => Relates(SlotRelation.Front, target);

    public List<BattleLogHero> GetFrontHero() => Neighbours(SlotRelation.Front);

    public bool IsBackPosition(int target_pos) => Relates(SlotRelation.Back, target_pos);

    public bool IsBackPosition(BattleLogHero target) => Relates(SlotRelation.Back, target);

    public List<BattleLogHero> GetBackHero() => Neighbours(SlotRelation.Back);

    /// <summary>
    /// The unit's own slot is in its line, so GetLineHero can return the unit itself, unlike
    /// GetSideHero.
    /// </summary>
    public bool IsLinePosition(int target_pos) => Relates(SlotRelation.Line, target_pos);

    public bool IsLinePosition(BattleLogHero target) => Relates(SlotRelation.Line, target);

    public List<BattleLogHero> GetLineHero() => Neighbours(SlotRelation.Line);

    /// <summary>
    /// Takes the whole line ahead, not just the touching slots: from slot 6 it accepts 4 and 5,
    /// where IsFrontPosition accepts only 4.
    /// </summary>
    public bool IsLineFrontPosition(int target_pos) => Relates(SlotRelation.LineFront, target_pos);

    public bool IsLineFrontPosition(BattleLogHero target) => Relates(SlotRelation.LineFront, target);

    public List<BattleLogHero> GetLineFrontHero() => Neighbours(SlotRelation.LineFront);

    public bool IsLineBackPosition(int target_pos) => Relates(SlotRelation.LineBack, target_pos);

    public bool IsLineBackPosition(BattleLogHero target) => Relates(SlotRelation.LineBack, target);

    public List<BattleLogHero> GetLineBackHero() => Neighbours(SlotRelation.LineBack);

    /// <summary>
    /// Adds to the touching slots ahead the front slot of the same column: slot 6 reaches 4 and, as
    /// 1 + 5 = 6, also 1.
    /// </summary>
    public bool IsFrontStraightPosition(int target_pos) => Relates(SlotRelation.FrontStraight, target_pos);

    public bool IsFrontStraightPosition(BattleLogHero target) => Relates(SlotRelation.FrontStraight, target);

    public List<BattleLogHero> GetFrontStraightHero() => Neighbours(SlotRelation.FrontStraight);

    /// <summary>
    /// The reverse of the above: slot 1 reaches 4 and 6.
    /// </summary>
    public bool IsBackStraightPosition(int target_pos) => Relates(SlotRelation.BackStraight, target_pos);

    public bool IsBackStraightPosition(BattleLogHero target) => Relates(SlotRelation.BackStraight, target);

    public List<BattleLogHero> GetBackStraightHero() => Neighbours(SlotRelation.BackStraight);

    /// <summary>
    /// Excludes by slot number alone, so any other number passes, even one off the board.
    /// </summary>
    public bool IsAnotherPosition(int target_pos) => Relates(SlotRelation.Another, target_pos);

    public bool IsAnotherPosition(BattleLogHero target) => Relates(SlotRelation.Another, target);

    public List<BattleLogHero> GetAnotherHero() => Neighbours(SlotRelation.Another);

    /// <summary>Moves this unit one line back, if a touching slot there is free.</summary>
    public bool ActionPositionPush(BattleLogHero provider) =>
        MoveToFirstFree(BoardSlots.BehindOf(Position), provider, EBattleAction.PositionPush);

    /// <summary>Moves this unit one line forward, if a touching slot there is free.</summary>
    public bool ActionPositionPull(BattleLogHero provider) =>
        MoveToFirstFree(BoardSlots.AheadOf(Position), provider, EBattleAction.PositionPull);

    /// <summary>
    /// Logged before the swap, while change_target.Position is still the slot that this unit will
    /// take. The tuple reads both positions before writing either, so neither is lost.
    /// </summary>
    public void ActionPositionChange(BattleLogHero provider, BattleLogHero change_target)
    {
        Log(provider, EBattleAction.PositionChange, change_target.Position);
        (Position, change_target.Position) = (change_target.Position, Position);
    }

    /// <summary>
    /// Slots are tried in the table's order: a push from slot 2 tries 4 before 5. A push from the
    /// back line or a pull from the front line has no slots to try, and so returns false without a
    /// log entry.
    /// </summary>
    bool MoveToFirstFree(ReadOnlySpan<int> slots, BattleLogHero provider, EBattleAction move)
    {
        foreach (var slot in slots)
        {
            // The team's list keeps its dead, so a fallen hero still blocks its slot.
            if (_allyTeam.GetBattleHero(slot) is not null)
                continue;
            Log(provider, move, slot);
            Position = slot;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Slots count from 1 and the arrays from 0; the caller has checked the range.
    /// </summary>
    static float DistanceAcross(int allySlot, int enemySlot) =>
        Vector2.Distance(ally_pos[allySlot - 1], enemy_pos[enemySlot - 1]);

    int SlotOrOwn(int slot) => slot == 0 ? Position : slot;

    bool Relates(SlotRelation relation, int slot) => BoardSlots.Relates(Position, relation, slot);

    /// <summary>
    /// Both sides number their slots alike, so without the team test an enemy in slot 2 would pass
    /// for a neighbour of slot 1.
    /// </summary>
    bool Relates(SlotRelation relation, BattleLogHero other) => other.Team == Team && Relates(relation, other.Position);

    /// <summary>
    /// Builds a new list on each call, in the order the heroes were placed, leaving out those that
    /// cannot be targeted.
    /// </summary>
    List<BattleLogHero> Neighbours(SlotRelation relation) =>
        _allyTeam.HeroList.FindAll(member => member.IsTargetEnable() && Relates(relation, member));
}
