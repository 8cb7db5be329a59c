namespace Vorlund.Client;

/// <summary>Where the scene's top area goes while a popup is shown.</summary>
public enum EPopupType
{
    /// <summary>The popup covers the top area.</summary>
    TopOver,

    /// <summary>The popup lies under the top area.</summary>
    TopUnder,
}
