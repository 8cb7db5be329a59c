namespace Vorlund.Engine.UI;

/// <summary>Where a root canvas stands.</summary>
public enum RenderMode
{
    /// <summary>Over everything that the cameras draw; its world positions are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Filling the view of its camera, at its plane distance.</summary>
    ScreenSpaceCamera,

    /// <summary>Wherever its transform puts it.</summary>
    WorldSpace,
}
