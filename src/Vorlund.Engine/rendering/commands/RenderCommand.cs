using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>One step of a frame, as plain data. <see cref="Kind"/> says which of the fields count.</summary>
public struct RenderCommand
{
    public CommandKind Kind;

    /// <summary>The global, the temporary target or the label.</summary>
    public string? Name;

    /// <summary>The target that is set or copied into.</summary>
    public TargetId Target;

    /// <summary>The source of a copy, a global's value, or the main texture of a draw when it is not the material's.</summary>
    public TargetId Source;

    public Mesh? Mesh;
    public IndexRange Indices;
    public Material? Material;
    public int Pass;
    public PropertyBlock? Properties;

    /// <summary>From the mesh to the world, the view, or a global's value.</summary>
    public Matrix4x4 Matrix;
    public Matrix4x4 Projection;

    /// <summary>From the mesh to the world for each bone of a skinned draw, or for each copy of an instanced one.</summary>
    public ReadOnlyMemory<Matrix4x4> Matrices;
    public bool IsSkinned;

    /// <summary>The clear colour, a global's value, or the clip rectangle's x, y, width and height as fractions of the target.</summary>
    public Vector4 Value;
    public ClearFlags ClearFlags;
    public TargetDescription Description;
    public TextureFilter Filter;

    /// <summary>Writes the value of a command that sets a global into <see cref="Shader.Globals"/>; other kinds do nothing.</summary>
    public readonly void ApplyGlobal()
    {
        switch (Kind)
        {
            case CommandKind.SetGlobalFloat:
                Shader.Globals.SetFloat(Name!, Value.X);
                break;
            case CommandKind.SetGlobalVector:
                Shader.Globals.SetVector(Name!, Value);
                break;
            case CommandKind.SetGlobalMatrix:
                Shader.Globals.SetMatrix(Name!, Matrix);
                break;
            case CommandKind.SetGlobalTexture:
                Shader.Globals.SetTexture(Name!, Source.Texture);
                break;
        }
    }
}
