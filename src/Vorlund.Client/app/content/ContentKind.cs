namespace Vorlund.Client;

/// <summary>What an <see cref="AskedOfContentAttribute"/> names: a script of the content's lua folder, or a shader by its #shader name.</summary>
public enum ContentKind
{
    Script,
    Shader,
}
