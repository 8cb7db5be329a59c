using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>
/// A hand that adds smooth forms to a sculpture: where it works, on which bone and with what finish.
/// Figures face +z, with their right hand at +x.
/// </summary>
internal readonly record struct Clay(Sculpture Sculpture)
{
    const float Nudge = 0.002f;
    const int RingsPerBend = 3;

    Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;
    Bone Bone { get; init; }
    float Outline { get; init; } = 1;
    float Glow { get; init; }
    float Detail { get; init; } = 1;

    public Vector3 Origin => Placement.Translation;

    public Clay Unlined => this with { Outline = 0 };

    /// <summary>Unshaded, as if lit from within.</summary>
    public Clay Glowing => this with { Glow = 1 };

    /// <summary>With fewer triangles, for what is small or far away.</summary>
    public Clay Coarse => this with { Detail = 0.6f };

    public Clay On(Bone bone) => this with { Bone = bone };

    public Clay At(float x, float y, float z) => Within(Matrix4x4.CreateTranslation(x, y, z));

    public Clay At(Vector3 place) => At(place.X, place.Y, place.Z);

    public Clay Turned(float pitch, float yaw = 0, float roll = 0) =>
        Within(Matrix4x4.CreateFromQuaternion(Quaternion.Euler(pitch, yaw, roll)));

    public Clay Scaled(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    public Clay Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Forms something for the right side, and again mirrored, on the left side's bone.</summary>
    public void Pair(Action<Clay> form)
    {
        form(this);
        form(
            Scaled(-1, 1, 1)
                .On(Bone is Bone.RightArm or Bone.RightHand or Bone.RightLeg or Bone.RightWing ? Bone + 1 : Bone)
        );
    }

    /// <summary>Forms something several times, turned evenly about the vertical axis.</summary>
    public void Around(int count, Action<Clay> form)
    {
        for (var i = 0; i < count; i++)
            form(Turned(0, 360f * i / count));
    }

    public void Ball(Dye dye, float radius) => Ball(dye, radius, radius, radius);

    public void Ball(Dye dye, float x, float y, float z)
    {
        var sides = SidesFor(Math.Max(x, Math.Max(y, z)));
        Scaled(x, y, z).Sheet(dye, sides, sides * 2 / 3, (u, v) => OnSphere(u * 360, 90 - v * 180));
    }

    /// <summary>Turns a smoothed outline about the vertical axis. It runs from the top down.</summary>
    public void Lathe(Dye dye, params (float Radius, float Y)[] outline)
    {
        Vector4[] points = [.. outline.Select(point => new Vector4(point.Radius, point.Y, 0, 0))];
        Sheet(
            dye,
            SidesFor(points.Max(point => point.X)),
            (points.Length - 1) * 2,
            (u, v) =>
            {
                var point = Spline.Through(points, v);
                return OnSphere(u * 360, 0) * Math.Max(point.X, 0) + Vector3.UnitY * point.Y;
            }
        );
    }

    /// <summary>A limb, lock, horn or stick: a smooth tube through points, each with its radius, closed at the ends.</summary>
    public void Tube(Dye dye, params (float X, float Y, float Z, float Radius)[] path)
    {
        Vector4[] points = [.. path.Select(point => new Vector4(point.X, point.Y, point.Z, point.Radius))];
        var rings = Spline.Rings(
            points,
            points.Length == 2 ? 1 : (points.Length - 1) * (Detail < 1 ? 2 : RingsPerBend)
        );
        var sides = SidesFor(points.Max(point => point.W));
        Grid(
            sides,
            rings.Count - 1,
            (column, row) =>
            {
                var (ring, angle) = (rings[row], MathF.Tau * column / sides);
                var outward = ring.Side * MathF.Cos(angle) + Vector3.Cross(ring.Axis, ring.Side) * MathF.Sin(angle);
                return (
                    ring.Centre + outward * ring.Radius,
                    outward * (1 - Math.Abs(ring.Cap)) + ring.Axis * ring.Cap,
                    dye
                );
            }
        );
    }

    /// <summary>A leaf, blade, ear or feather: pointed, flat in z, and standing on its stalk.</summary>
    public void Leaf(Dye dye, float length, float width, float flatness = 0.4f) =>
        Scaled(1, 1, flatness)
            .Lathe(dye, (0, length), (width * 0.85f, length * 0.55f), (width * 0.85f, length * 0.2f), (0, 0));

    /// <summary>A circle that faces up.</summary>
    public void Disc(Dye dye, float radius)
    {
        var sides = SidesFor(radius) + 2;
        Unlined.Grid(
            sides,
            1,
            (column, row) => (OnSphere(360f * column / sides, 0) * radius * row, Vector3.UnitY, dye)
        );
    }

    /// <summary>A ring that lies flat.</summary>
    public void Ring(Dye dye, float radius, float thickness) =>
        Sheet(
            dye,
            SidesFor(radius * 1.3f),
            5,
            (u, v) => OnSphere(u * 360, 0) * radius + OnSphere(u * 360, 90 - v * 360) * thickness
        );

    /// <summary>A surface over two shares from 0 to 1; seen from outside, u runs to the left and v down.</summary>
    public void Sheet(Dye dye, int columns, int rows, Func<float, float, Vector3> surface) =>
        Grid(
            columns,
            rows,
            (column, row) =>
            {
                var (u, v) = ((float)column / columns, (float)row / rows);
                // A pole has no direction of its own, so the normal is taken from just beside it.
                var near = Math.Clamp(v, 5 * Nudge, 1 - 5 * Nudge);
                var across = surface(u + Nudge, near) - surface(u - Nudge, near);
                var down = surface(u, near + Nudge) - surface(u, near - Nudge);
                return (surface(u, v), Vector3.Cross(down / Nudge, across / Nudge), dye);
            }
        );

    /// <summary>Joins a grid of points, each with its normal and colour.</summary>
    public void Grid(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal, Dye Dye)> pointAt)
    {
        Matrix4x4.Invert(Placement, out var inverse);
        var (normals, first) = (Matrix4x4.Transpose(inverse), Sculpture.Vertices.Count);
        var triangles = new List<(int, int, int)>();
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var (position, normal, dye) = pointAt(column, row);
            normal = Vector3.TransformNormal(normal, normals);
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
            Sculpture.Vertices.Add(
                new Vertex(Vector3.Transform(position, Placement), dye.Color, new(Outline, Glow), normal)
            );
            Sculpture.Bones.Add(Bone);
            if (row == 0 || column == 0)
                continue;
            var here = first + row * (columns + 1) + column;
            var above = here - columns - 1;
            triangles.AddRange((above - 1, above, here), (above - 1, here, here - 1));
        }
        Sculpture.AddSurface(triangles);
    }

    /// <summary>The point of the unit sphere so many degrees to the right of the front and above the equator.</summary>
    public static Vector3 OnSphere(float yaw, float height)
    {
        var (around, up) = (float.DegreesToRadians(yaw), float.DegreesToRadians(height));
        return new(MathF.Sin(around) * MathF.Cos(up), MathF.Sin(up), MathF.Cos(around) * MathF.Cos(up));
    }

    Clay Within(Matrix4x4 inner) => this with { Placement = inner * Placement };

    int SidesFor(float radius) => Math.Max(5, (int)(Math.Clamp(5 + radius * 32, 6, 18) * Detail));
}
