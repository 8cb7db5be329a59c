namespace Vorlund.Engine.Rendering;

/// <summary>Names a texture in a command: an actual one, a temporary target by its name, or the camera's colour target.</summary>
public readonly record struct TargetId(Texture? Texture, string? TemporaryName)
{
    /// <summary>Whatever the camera being drawn has as its colour target when the command is executed.</summary>
    public static TargetId Camera => default;

    public static implicit operator TargetId(Texture texture) => new(texture, null);

    public static implicit operator TargetId(string temporaryName) => new(null, temporaryName);
}
