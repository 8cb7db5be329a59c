/*
 * Finds no tile at any coordinate, so GetTile yields null.
 */
namespace Vorlund.Client;

public sealed class DungeonTileMap : Component
{
    public Component? GetTile(int x, int z) => null;

    public void Selected(int x, int z) { }

    /// <summary>
    /// A plain delegate field: assigning with = replaces earlier listeners, while += keeps them.
    /// </summary>
    public Action<int, int, Vector3>? EventTouchEnded;
}
