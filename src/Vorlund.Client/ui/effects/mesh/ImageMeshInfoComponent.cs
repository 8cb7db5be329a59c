namespace Vorlund.Client;

/// <summary>A marker that converted mesh objects may carry.</summary>
public sealed class ImageMeshInfoComponent : UIMeshInfoComponent;
