namespace Vorlund.Client;

/// <summary>Where the slots of a battle board lie, and what counts as inside one.</summary>
static class BoardGeometry
{
    const float HalfRootThree = 0.8660254f;
    const float TwoOverRootThree = 1.1547005f;
    const float RowStep = 0.75f;
    const float InnerCircleSquared = 0.75f;

    static readonly (int Row, int Column)[] Cells =
    [
        (1, -1),
        (1, 0),
        (1, 1),
        (0, 0),
        (0, 1),
        (-1, 0),
        (-1, 1),
        (-1, 2),
    ];

    /// <summary>A number that is no slot lies at row 0, column 0.</summary>
    public static Vector3 Slot(int number, float size)
    {
        var (row, column) = Cells.ElementAtOrDefault(number - 1);
        var width = size * HalfRootThree;
        return new((column + row * 0.5f) * width - 0.5f * width, 0, row * size * RowStep);
    }

    public static Vector3 PetSlot(bool onLeft, float size, float distance) =>
        new((onLeft ? -1 : 1) * (0.5f * size * HalfRootThree + distance), 0, 0);

    /// <summary>Whether an offset from its centre is inside a hexagon whose corners on the z axis are <paramref name="size"/> apart.</summary>
    public static bool IsInsideHexagon(Vector3 offset, float size)
    {
        var (x, z) = (2 / size * offset.X, 2 / size * offset.Z);
        var squared = x * x + z * z;
        if (squared > 1)
            return false;
        if (squared < InnerCircleSquared)
            return true;

        x *= TwoOverRootThree;
        z += 0.5f * x;
        return Math.Abs(x) <= 1 && Math.Abs(z) <= 1 && Math.Abs(x - z) <= 1;
    }
}
