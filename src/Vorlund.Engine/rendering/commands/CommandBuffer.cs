using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Rendering;

/// <summary>
/// Records drawing commands, to be run in order. Meshes, materials and matrix arrays are held by reference and
/// read when the frame is shown, so two draws that need different values in one frame need two materials, a
/// property block each, or a global set in between.
/// </summary>
public sealed class CommandBuffer(string name = "")
{
    readonly List<RenderCommand> commands = [];

    public string Name { get; set; } = name;
    public ReadOnlySpan<RenderCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void Clear() => commands.Clear();

    /// <summary>Takes a pooled target and makes it the global texture of that name, until it is released or the camera is done.</summary>
    public void GetTemporary(string name, TargetDescription description, TextureFilter filter = TextureFilter.Bilinear)
    {
        ref var command = ref Add(CommandKind.GetTemporary, name);
        (command.Description, command.Filter) = (description, filter);
    }

    public void ReleaseTemporary(string name) => Add(CommandKind.ReleaseTemporary, name);

    public void SetTarget(TargetId target) => Add(CommandKind.SetTarget).Target = target;

    public void ClearTarget(ClearFlags flags, Color color)
    {
        ref var command = ref Add(CommandKind.Clear);
        (command.ClearFlags, command.Value) = (flags, ToVector(color));
    }

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection)
    {
        ref var command = ref Add(CommandKind.SetView);
        (command.Matrix, command.Projection) = (view, projection);
    }

    /// <summary>Limits the draws that follow to a rectangle in screen pixels; null lifts the limit.</summary>
    public void SetClip(Rect? pixels)
    {
        if (pixels is { } rect)
            Add(CommandKind.SetClip).Value =
                new Vector4(rect.X, rect.Y, rect.Width, rect.Height)
                / new Vector4(Screen.Width, Screen.Height, Screen.Width, Screen.Height);
        else
            Add(CommandKind.ClearClip);
    }

    public void DrawMesh(
        Mesh mesh,
        in Matrix4x4 matrix,
        Material material,
        int part = 0,
        int pass = 0,
        PropertyBlock? properties = null
    ) => AddDraw(mesh, mesh.GetPart(part), matrix, material, pass).Properties = properties;

    /// <summary>Draws some of a mesh's triangles; a texture given here replaces the material's main texture.</summary>
    public void DrawRange(
        Mesh mesh,
        int firstIndex,
        int indexCount,
        in Matrix4x4 matrix,
        Material material,
        Texture? texture = null,
        PropertyBlock? properties = null
    )
    {
        ref var command = ref AddDraw(mesh, new IndexRange(firstIndex, indexCount), matrix, material, 0);
        (command.Source, command.Properties) = (new TargetId(texture, null), properties);
    }

    /// <summary>Draws a mesh once for each matrix, in one call.</summary>
    public void DrawMeshInstanced(Mesh mesh, int part, Material material, int pass, ReadOnlyMemory<Matrix4x4> matrices)
    {
        if (!matrices.IsEmpty)
            AddDraw(mesh, mesh.GetPart(part), Matrix4x4.Identity, material, pass).Matrices = matrices;
    }

    /// <summary>Covers the current target with a material whose vertex stage calls <c>FullScreenVertex</c>.</summary>
    public void DrawFullScreen(Material material, int pass = 0) =>
        DrawMesh(Primitives.FullScreen, Matrix4x4.Identity, material, 0, pass);

    /// <summary>
    /// Copies a texture into a target, which becomes the current one. A material gets the source as its main
    /// texture; its vertex stage may be the default one.
    /// </summary>
    public void Blit(TargetId source, TargetId destination, Material? material = null, int pass = 0)
    {
        ref var command = ref Add(CommandKind.Blit);
        (command.Source, command.Target, command.Material, command.Pass) = (source, destination, material, pass);
    }

    public void SetGlobalFloat(string name, float value) => Add(CommandKind.SetGlobalFloat, name).Value.X = value;

    public void SetGlobalVector(string name, Vector4 value) => Add(CommandKind.SetGlobalVector, name).Value = value;

    public void SetGlobalColor(string name, Color value) => SetGlobalVector(name, ToVector(value));

    public void SetGlobalMatrix(string name, in Matrix4x4 value) =>
        Add(CommandKind.SetGlobalMatrix, name).Matrix = value;

    public void SetGlobalTexture(string name, TargetId texture) =>
        Add(CommandKind.SetGlobalTexture, name).Source = texture;

    public void Label(string name) => Add(CommandKind.Label, name);

    internal void Add(in RenderCommand command) => commands.Add(command);

    internal ref RenderCommand AddDraw(
        Mesh mesh,
        IndexRange indices,
        scoped in Matrix4x4 matrix,
        Material material,
        int pass
    )
    {
        ref var command = ref Add(CommandKind.Draw);
        (command.Mesh, command.Indices, command.Matrix, command.Material, command.Pass) = (
            mesh,
            indices,
            matrix,
            material,
            pass
        );
        return ref command;
    }

    ref RenderCommand Add(CommandKind kind, string? name = null)
    {
        commands.Add(new RenderCommand { Kind = kind, Name = name });
        return ref CollectionsMarshal.AsSpan(commands)[^1];
    }

    static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
