namespace Vorlund.Client;

/// <summary>The six sides of a tile of the world map. North leads to the next higher row.</summary>
public enum HexDirection
{
    NE = 0,
    E = 1,
    SE = 2,
    SW = 3,
    W = 4,
    NW = 5,
}
