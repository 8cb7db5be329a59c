namespace Vorlund.Client;

// Points derived from the current targets; each is zero without targets.
public sealed partial class AttackViewer
{
    const int FirstBackRowPosition = 4;
    const float StrikingDistance = 2;

    /// <summary>The centre, on the ground, of the rectangle around the targets.</summary>
    public Vector3 MultiTargetPos
    {
        get
        {
            var positions = Units.ConvertAll(unit => unit.Transform.Position);
            return positions.Count == 0
                ? Vector3.Zero
                : ((positions.Aggregate(Vector3.Min) + positions.Aggregate(Vector3.Max)) / 2).WithY(0);
        }
    }

    /// <summary>Where the first target's board stands.</summary>
    public Vector3 TargetTilePos =>
        Units is [var first, ..] && BattleViewer.BoardOf(first.ViewerHero_Team) is { } board
            ? board.Transform.Position
            : Vector3.Zero;

    /// <summary>Where a caster runs to. It stops before the front row when both rows are hit.</summary>
    public Vector3 MultiTargetMovePos
    {
        get
        {
            var units = Units;
            if (units.Count == 0)
                return Vector3.Zero;
            var point = units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Transform.Position) / units.Count;
            if (units.FindLast(IsInFrontRow) is { } front && !units.TrueForAll(IsInFrontRow))
                point.Z = front.Transform.Position.Z;
            point.Z += units[0].ViewerHero_Team == Side.Ally ? StrikingDistance : -StrikingDistance;
            return point;
        }
    }

    public bool IsTargetAlly => Units is [var first, ..] && first.ViewerHero_Team == viewerHero.ViewerHero_Team;

    List<BattleViewerHero> Units => [.. current_targets.Select(entry => entry.target).OfType<BattleViewerHero>()];

    static bool IsInFrontRow(BattleViewerHero unit) => unit.ViewerHero_Pos < FirstBackRowPosition;
}
