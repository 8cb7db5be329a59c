namespace Vorlund.Engine.UI;

/// <summary>One of the nine places of a rectangle that text or laid-out children can keep to.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
