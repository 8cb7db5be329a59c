/*
 * Runs the recorded commands of a frame in order, using caches that map engine objects to their
 * device copies. Replay hands each command to Run, which changes the target, clip or camera,
 * clears, draws, or applies a global value. Target and clip are kept between commands, so the
 * meaning of a draw depends on those before it. Present then copies a finished picture to the
 * window, and Read brings one back as a texture. All of it needs the thread where the OpenGL
 * context is current.
 */
using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>Replays a frame's commands on OpenGL.</summary>
internal sealed unsafe partial class GraphicsDevice : IDisposable
{
    readonly DeviceCache<Mesh, GpuMesh> meshes = new(static _ => new GpuMesh());
    readonly DeviceCache<Texture, GpuTexture> textures = new(GpuTexture.Of);
    readonly DeviceCache<Shader, GpuShader> shaders = new(static _ => new GpuShader());
    readonly DeviceCache<RenderTexture, GpuTarget> targets;
    readonly FixedState fixedState = new();
    /// <summary>
    /// Null until the first SetTarget or Blit, one of which must come before any Draw or Clear.
    /// </summary>
    RenderTexture target = null!;
    /// <summary>
    /// Left, bottom, width and height as shares of the target, or null for no clip.
    /// </summary>
    Vector4? clip;

    public GraphicsDevice()
    {
        var maxSamples = GL.GetInteger(GL.MaxSamples);
        // Built here and not in an initializer because the factory needs the sample limit, which
        // is asked for once.
        targets = new(texture => new GpuTarget(texture, maxSamples));
        // Rows are packed without padding. With the default of 4, a one-byte format 5 pixels wide
        // would be read as 8 bytes a row.
        GL.PixelStorei(GL.UnpackAlignment, 1);
        // The binding stays for the life of the device; UploadSkeleton merely refills the same
        // buffer.
        GL.BindBufferBase(GL.UniformBuffer, 0, skeleton);
    }

    public string Name { get; } = Marshal.PtrToStringUTF8(GL.GetString(GL.RendererName)) ?? "";

    /// <summary>The copies that the device holds now, by kind.</summary>
    public Dictionary<string, int> Holdings =>
        new()
        {
            ["textures"] = textures.Count,
            ["meshes"] = meshes.Count,
            ["shader programs"] = shaders.Copies.Sum(shader => shader.ProgramCount),
            ["render targets"] = targets.Count,
        };

    /// <summary>The names of the textures, meshes and render targets that the device holds copies of, one for each copy.</summary>
    public Dictionary<string, string[]> HeldNames =>
        new()
        {
            ["textures"] = textures.Names,
            ["meshes"] = meshes.Names,
            ["render targets"] = targets.Names,
        };

    public void Replay(CommandBuffer frame)
    {
        // A clip left over from the last frame must not cut into this one.
        clip = null;
        foreach (ref readonly var command in frame.Commands)
        {
            // Caught for each command, so that one failure is logged and the rest of the frame
            // still runs.
            try
            {
                Run(command);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        // The caches are swept after the last command, not between draws that may still use their
        // copies.
        meshes.Sweep();
        textures.Sweep();
        shaders.Sweep();
        targets.Sweep();
    }

    /// <summary>Copies a finished picture into the window.</summary>
    public void Present(RenderTexture picture, Vector2Int windowSize)
    {
        targets[picture].BindForReading();
        // Framebuffer 0 is the window itself.
        GL.BindFramebuffer(GL.DrawFramebuffer, 0);
        // A scissor left from the last clip would cut the copy as well.
        GL.Disable(GL.ScissorTest);
        // Stretches the picture to the window when their sizes differ, without keeping its
        // proportions.
        GL.BlitFramebuffer(
            0,
            0,
            picture.Width,
            picture.Height,
            0,
            0,
            windowSize.X,
            windowSize.Y,
            GL.ColorBit,
            GL.Nearest
        );
    }

    public Texture Read(RenderTexture picture)
    {
        var pixels = new Color32[picture.Width * picture.Height];
        targets[picture].BindForReading();
        fixed (Color32* first = pixels)
            GL.ReadPixels(0, 0, picture.Width, picture.Height, GL.Rgba, GL.UnsignedByte, first);
        // Whatever alpha the drawing left behind is replaced, so the copy is opaque.
        foreach (ref var pixel in pixels.AsSpan())
            pixel.A = byte.MaxValue;
        var copy = new Texture(picture.Width, picture.Height);
        copy.SetPixels(pixels);
        return copy;
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        targets.Dispose();
        GL.Delete(GL.DeleteBuffers, skeleton);
    }

    void Run(in RenderCommand command)
    {
        switch (command.Kind)
        {
            case CommandKind.SetTarget:
                SetTarget(command.Target);
                break;
            case CommandKind.Clear:
                Clear(command.ClearFlags, command.Value);
                break;
            case CommandKind.SetView:
                SetView(command.Matrix, command.Projection);
                break;
            case CommandKind.SetClip or CommandKind.ClearClip:
                clip = command.Kind == CommandKind.SetClip ? command.Value : null;
                ApplyClip();
                break;
            case CommandKind.Draw:
                Draw(command);
                break;
            case CommandKind.Blit:
                // The target stays set after the blit, and any clip is gone, so later draws go to
                // the same place.
                SetTarget(command.Target);
                // Draw gets a copy of the command with the full-screen mesh put in; material, pass
                // and source stay as recorded.
                Draw(
                    command with
                    {
                        Mesh = Primitives.FullScreen,
                        Indices = Primitives.FullScreen.GetPart(0),
                        Matrix = Matrix4x4.Identity,
                    }
                );
                break;
            default:
                // Takes effect in order with the draws, so those before it have already used the
                // older value.
                command.ApplyGlobal();
                break;
        }
    }

    void SetTarget(TargetId id)
    {
        (target, clip) = ((RenderTexture)id.Texture!, null);
        BindTarget();
    }

    /// <summary>
    /// Restores framebuffer, viewport, depth clamping and scissor together, which is also what
    /// BindTexture needs after a resolve.
    /// </summary>
    void BindTarget()
    {
        targets[target].BindForDrawing();
        ApplyClip();
    }

    void ApplyClip()
    {
        GL.Switch(GL.ScissorTest, clip is not null);
        if (clip is not { } share)
            return;
        // Both edges are clamped and rounded, not the size, so clips that share an edge meet
        // without a gap. On a target of 800 by 400, (0.25, 0.5, 0.5, 0.75) gives edges (200, 200)
        // and (600, 400), hence a size of 400 by 200.
        var min = Vector2.Round(Vector2.Clamp(share.AsVector2(), Vector2.Zero, Vector2.One) * target.Size);
        var max = Vector2.Round(
            Vector2.Clamp(share.AsVector2() + new Vector2(share.Z, share.W), Vector2.Zero, Vector2.One) * target.Size
        );
        // OpenGL rejects a negative size, so a reversed clip becomes an empty one.
        var size = Vector2.Max(max - min, Vector2.Zero);
        GL.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    void Clear(ClearFlags flags, Vector4 color)
    {
        // Opens the masks, but the scissor still holds, so a clip limits the clear.
        fixedState.PrepareClear();
        GL.ClearColor(color.X, color.Y, color.Z, color.W);
        // Stencil has no flag of its own here and is cleared along with depth.
        GL.Clear(
            ((flags & ClearFlags.Color) != 0 ? GL.ColorBit : 0)
                | ((flags & ClearFlags.Depth) != 0 ? GL.DepthBit | GL.StencilBit : 0)
        );
        targets[target].MarkDrawn();
    }
}
