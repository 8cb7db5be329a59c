namespace Vorlund.Engine;

/// <summary>A file that the asset system is about to open, as <see cref="Assets.IdTransform"/> is asked about it.</summary>
public sealed record ContentFile(ContentFileKind Kind, string InternalId);

public enum ContentFileKind
{
    Catalog,
    Bundle,
}
