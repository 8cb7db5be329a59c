namespace Vorlund.Engine.Rendering;

/// <summary>What a base camera wipes before it draws.</summary>
public enum CameraClear
{
    Color,
    Depth,
    Nothing,
}
