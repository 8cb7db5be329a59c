namespace Vorlund.Sample.Builder;

/// <summary>Smooth curves through points, and the rings of a tube along one.</summary>
internal static class Spline
{
    /// <summary>The point of a Catmull-Rom curve at a share of its length.</summary>
    public static Vector4 Through(Vector4[] points, float share)
    {
        var position = Math.Clamp(share, 0, 1) * (points.Length - 1);
        var index = Math.Min((int)position, points.Length - 2);
        var (t, from, to) = (position - index, points[index], points[index + 1]);
        var before = index > 0 ? points[index - 1] : 2 * from - to;
        var after = index + 2 < points.Length ? points[index + 2] : 2 * to - from;
        var (square, cube) = (2 * before - 5 * from + 4 * to - after, 3 * (from - to) + after - before);
        return from + 0.5f * t * (to - before + t * (square + t * cube));
    }

    /// <summary>Rings along points whose w is the radius, with two more at each end that round it off.</summary>
    public static List<Ring> Rings(Vector4[] points, int steps)
    {
        const float Step = 0.01f;
        var rings = new List<Ring>();
        var side = new Vector3(0.8f, 0.1f, 0.59f);
        for (var i = 0; i <= steps; i++)
        {
            var share = (float)i / steps;
            var point = Through(points, share);
            var axis = Vector3.Normalize((Through(points, share + Step) - Through(points, share - Step)).AsVector3());
            side = Vector3.Normalize(side - axis * Vector3.Dot(side, axis));
            rings.Add(new(point.AsVector3(), axis, side, Math.Max(point.W, 0.004f), 0));
        }
        return
        [
            rings[0].Closing(-1),
            rings[0].Closing(-0.65f),
            .. rings,
            rings[^1].Closing(0.65f),
            rings[^1].Closing(1),
        ];
    }

    /// <summary>A cross-section. <c>Cap</c> is how far it lies out on a rounded end: -1 and 1 are the two tips.</summary>
    public readonly record struct Ring(Vector3 Centre, Vector3 Axis, Vector3 Side, float Radius, float Cap)
    {
        public Ring Closing(float cap) =>
            new(Centre + Axis * Radius * cap * 0.8f, Axis, Side, Radius * MathF.Sqrt(1 - cap * cap), cap);
    }
}
