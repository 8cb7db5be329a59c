using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A built mesh, and the bounds of its main copy.</summary>
public sealed record GraphicMeshData(Mesh mesh, Rect rect);
