namespace Vorlund.Client;

/// <summary>
/// Marks a constant that names a script or a shader which the game asks its content for while it plays. The content
/// build reads every such constant and refuses content that lacks what one names, where the game would meet the gap
/// only at that moment: at its start, or drawing in the error colour.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AskedOfContentAttribute(ContentKind kind) : Attribute
{
    public ContentKind Kind { get; } = kind;

    /// <summary>
    /// Whether content may lack it: the game asks for it only on what a server of its own may say, and without it
    /// shows the screen bare with a line in the error log. The build lets such a gap go.
    /// </summary>
    public bool Optional { get; set; }
}
