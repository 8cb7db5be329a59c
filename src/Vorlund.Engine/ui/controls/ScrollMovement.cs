namespace Vorlund.Engine.UI;

/// <summary>What a <see cref="ScrollRect"/> does at the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}
