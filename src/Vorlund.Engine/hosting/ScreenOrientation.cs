namespace Vorlund.Engine;

/// <summary>Which way up the screen is held. A desktop window's follows from its shape.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    Landscape,
}
