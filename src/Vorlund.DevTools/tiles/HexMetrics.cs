namespace Vorlund.DevTools;

/// <summary>The measures of the editor's pointy-topped tiles. They are drawn smaller than they are laid out, which leaves a gap.</summary>
public static class HexMetrics
{
    public const float outerRadius = 10;
    public const float innerRadius = outerRadius * HalfRootOfThree;
    public const float drawOuterRadius = 9.6f;
    public const float drawInnerRadius = drawOuterRadius * HalfRootOfThree;
    public const float ColumnPitch = innerRadius * 2;
    public const float RowPitch = outerRadius * 1.5f;
    const float HalfRootOfThree = 0.866025404f;

    /// <summary>The first corner comes again at the end, closing the ring.</summary>
    public static readonly Vector3[] corners =
    [
        new(0, 0, drawOuterRadius),
        new(drawInnerRadius, 0, drawOuterRadius / 2),
        new(drawInnerRadius, 0, -drawOuterRadius / 2),
        new(0, 0, -drawOuterRadius),
        new(-drawInnerRadius, 0, -drawOuterRadius / 2),
        new(-drawInnerRadius, 0, drawOuterRadius / 2),
        new(0, 0, drawOuterRadius),
    ];

    /// <summary>Odd rows are shifted right by half a tile.</summary>
    public static Vector3 CenterOf(int column, int row) =>
        new((column + row % 2 * 0.5f) * ColumnPitch, 0, row * RowPitch);
}
