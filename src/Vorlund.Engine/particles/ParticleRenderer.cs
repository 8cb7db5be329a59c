/*
 * Turns each live particle into a quad and records them all as one draw. Draw asks QuadsFor for
 * the camera's mesh, and Build fills it the first time that camera draws in a frame. The vertices
 * are already in world space, which is why the draw takes an identity matrix. Bounds estimates the
 * same quads without building them, so a change to their size in Build must be matched there. The
 * meshes belong to this renderer and go when it is disabled or destroyed.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>Draws the particles of the system on its object as quads, in one call.</summary>
public sealed class ParticleRenderer : Renderer
{
    public ParticleFacing Facing;

    /// <summary>How many times longer than wide a stretched particle is.</summary>
    public float Stretch = 3;

    // The frame is shown after all cameras have recorded it, so each camera needs quads of its own.
    readonly List<(Camera Camera, Mesh Mesh, int Frame)> quads = [];

    public ParticleRenderer() => CastsShadows = false;

    /// <summary>Centred on the system, so that effects sort by where they stand and not by where their particles drift.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (System is not { } system)
                return new Bounds(Transform.Position, Vector3.Zero);
            var inWorld = system.Space == ParticleSpace.World;
            var (origin, reach, size) = (inWorld ? Transform.Position : Vector3.Zero, Vector3.Zero, 0f);
            // The reach is the greatest distance on each axis, taken to both sides: particles at x
            // 3 and -5 from the origin give a box from -5 to 5, still centred.
            foreach (ref readonly var particle in system.Particles)
                (reach, size) = (
                    Vector3.MaxNative(reach, Vector3.Abs(particle.Position - origin)),
                    float.MaxNative(size, particle.Size)
                );
            var box = inWorld
                ? new Bounds(origin, reach * 2)
                : Transformed(new Bounds(origin, reach * 2), Transform.LocalToWorldMatrix);
            // Adds size times growth times scale on each side, twice a quad's half side. A turned
            // quad of size 1 has its corners about 0.71 from its centre, within the margin of 1.
            return new Bounds(box.Center, box.Size + new Vector3(2 * size * LargestGrowth(system) * system.Scale));
        }
    }

    /// <summary>
    /// Draw and QuadsFor rely on this check when they take System as not null.
    /// </summary>
    internal override bool HasGeometry => System is { ParticleCount: > 0, Scale: > 0 };

    ParticleSystem? System => field ??= GetComponent<ParticleSystem>();

    private protected override ref RenderCommand Draw(
        CommandBuffer commands,
        Camera camera,
        int part,
        Material material,
        int pass
    )
    {
        var mesh = QuadsFor(camera);
        // The mesh may hold indices for more quads than there are particles, so the range ends at
        // the last live one.
        return ref commands.AddDraw(
            mesh,
            new IndexRange(0, System!.ParticleCount * Primitives.IndicesInQuad),
            Matrix4x4.Identity,
            material,
            pass
        );
    }

    protected override void OnDestroy() => ReleaseQuads();

    /// <summary>
    /// A pool keeps a put-away effect for as long as the game runs, so the quads go with it: they are made again
    /// when it draws, as they are filled every frame anyway.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseQuads();
    }

    void ReleaseQuads()
    {
        quads.ForEach(static entry => entry.Mesh.DestroyNow());
        quads.Clear();
    }

    float LargestGrowth(ParticleSystem system)
    {
        // Starts at 1, so a curve that only shrinks particles leaves the estimate at full size.
        // With a highest key of 2.5 and a Stretch of 3, stretched particles give 7.5.
        var growth = 1f;
        foreach (var key in system.SizeOverLife?.Keys ?? [])
            growth = MathF.Max(growth, key.Value);
        return Facing == ParticleFacing.Stretched ? growth * Stretch : growth;
    }

    Mesh QuadsFor(Camera camera)
    {
        // Entries used in this frame stand at the front, so the search ends at the first older
        // one, which is then taken over whichever camera it served. If cameras A and B drew last
        // frame and B comes first now, B gets A's old mesh and A gets B's.
        var index = 0;
        for (; index < quads.Count && quads[index].Frame == RenderPipeline.FrameNumber; index++)
            if (quads[index].Camera == camera)
                return quads[index].Mesh;
        if (index == quads.Count)
            quads.Add((camera, new Mesh { Name = Name }, 0));
        var mesh = quads[index].Mesh;
        quads[index] = (camera, mesh, RenderPipeline.FrameNumber);
        Build(mesh, System!, camera.Transform);
        return mesh;
    }

    void Build(Mesh mesh, ParticleSystem system, Transform viewer)
    {
        // Asks for twice the quads needed, so a growing system does not refill the indices each
        // frame: 100 particles get indices for 200.
        if (mesh.Indices.Length < system.ParticleCount * Primitives.IndicesInQuad)
            Primitives.FillQuadIndices(mesh.EditIndices(2 * system.ParticleCount * Primitives.IndicesInQuad));
        var toWorld = system.Space == ParticleSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        var (right, up) = Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (viewer.Right, viewer.Up);
        // Up cross right points at the viewer for camera-facing quads, and along +Y for flat ones.
        var (normal, halfScale) = (Vector3.Cross(up, right), system.Scale / 2);
        var vertices = mesh.EditVertices(system.ParticleCount * 4);
        foreach (ref readonly var particle in system.Particles)
        {
            var life = particle.Age / particle.Lifetime;
            // Half the side length, since corners are laid out from the centre: size 2, scale 1
            // and a curve value of 0.5 give 0.5.
            var half = particle.Size * halfScale * (system.SizeOverLife?.Evaluate(life) ?? 1);
            Color32 color = system.ColorOverLife is { } fade ? particle.Color * fade.Evaluate(life) : particle.Color;
            var (across, along) = Axes(particle, toWorld, right, up);
            var center = Vector3.Transform(particle.Position, toWorld);
            (across, along) = (across * half, along * half);
            // The corners run lower left, upper left, upper right, lower right. The shared quad
            // indices depend on this order.
            vertices[0] = new Vertex(center - across - along, color, Vector2.Zero, normal);
            vertices[1] = new Vertex(center - across + along, color, Vector2.UnitY, normal);
            vertices[2] = new Vertex(center + across + along, color, Vector2.One, normal);
            vertices[3] = new Vertex(center + across - along, color, Vector2.UnitX, normal);
            vertices = vertices[4..];
        }
    }

    (Vector3 Across, Vector3 Along) Axes(in Particle particle, in Matrix4x4 toWorld, Vector3 right, Vector3 up)
    {
        if (Facing == ParticleFacing.Stretched)
        {
            // Transformed as a direction, so the system's position does not leak into the
            // velocity.
            var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            var way = new Vector2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up)).Normalized;
            // A particle at rest, or flying straight along the view, has no direction on the
            // quad's plane and stays unstretched. Otherwise the long side follows the motion: for
            // a way of (1, 0), along is right times Stretch and across is minus up.
            return way == Vector2.Zero
                ? (right, up)
                : (right * way.Y - up * way.X, (right * way.X + up * way.Y) * Stretch);
        }
        // The turn is worked out from the age and not summed up frame by frame: an angle of 0.5
        // and a spin of 2 give 6.5 radians at age 3.
        var angle = particle.Angle + particle.Spin * particle.Age;
        if (angle == 0)
            return (right, up);
        var (sine, cosine) = MathF.SinCos(angle);
        // Both axes turn together and keep their lengths, so the quad stays square; a positive
        // angle turns it clockwise as the camera sees it.
        return (right * cosine - up * sine, right * sine + up * cosine);
    }
}
