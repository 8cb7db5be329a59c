namespace Vorlund.Client;

/// <summary>What a frame item is meant to animate.</summary>
public enum ZVIUEType
{
    Scale,
    Position,
    Alpha,
}
