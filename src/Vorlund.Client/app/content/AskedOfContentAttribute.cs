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
}
