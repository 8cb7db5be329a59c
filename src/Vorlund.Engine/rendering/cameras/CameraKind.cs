namespace Vorlund.Engine.Rendering;

/// <summary>Whom a camera draws for.</summary>
public enum CameraKind
{
    Game,

    /// <summary>A tool's view of the scene.</summary>
    SceneView,
}
