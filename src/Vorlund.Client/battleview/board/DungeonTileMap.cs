namespace Vorlund.Client;

/// <summary>A map of hexagonal tiles seen from above, which the player pans by dragging and picks from by tapping.</summary>
public sealed partial class DungeonTileMap : Component
{
    const float ColumnSpacing = 0.8660254f;
    const float RowSpacing = 0.75f;

    public float tile_radius = 2;
    public float touch_radius = 2;

    SceneObject?[,]? tile;
    int _sizeX;
    int _sizeZ;
    float _dragMinX;
    float _dragMaxX;
    float _dragMinZ;
    float _dragMaxZ;

    /// <summary>The tile to highlight; (-1, -1) for none.</summary>
    public Action<int, int>? EventSelect { get; set; }

    public Action<int, int, Vector3>? EventTouchStart { get; set; }

    public Action<int, int, Vector3>? EventTouchMoved { get; set; }

    public Action<int, int, Vector3>? EventTouchEnded { get; set; }

    /// <summary>For the map's users; the map neither sets nor reads it.</summary>
    public bool IsDrag { get; set; }

    /// <summary>The first call makes the grid; a later size must fit into it.</summary>
    public void InitTileMap(int sizeX, int sizeZ)
    {
        (_sizeX, _sizeZ) = (sizeX, sizeZ);
        tile ??= new SceneObject?[sizeX, sizeZ];
    }

    public void InitTileMapChild()
    {
        if (_sizeX == 0 || _sizeZ == 0 || tile is null)
            return;
        foreach (var held in tile)
            held.OrNull()?.Destroy();
        Array.Clear(tile);
    }

    public void InitTileDrag() => _dragMinX = _dragMaxX = _dragMinZ = _dragMaxZ = 0;

    public void SetTile(int x, int z, SceneObject placed)
    {
        if (tile is null)
            throw new InvalidOperationException($"{nameof(InitTileMap)} must come before the first tile.");
        tile[x, z].OrNull()?.Destroy();
        var position = placed.Transform.Position;
        Widen(ref _dragMinX, ref _dragMaxX, position.X);
        Widen(ref _dragMinZ, ref _dragMaxZ, position.Z - RowSpacing * _sizeZ);
        tile[x, z] = placed;
    }

    public SceneObject? GetTile(int x, int z) =>
        tile is not null && (uint)x < tile.GetLength(0) && (uint)z < tile.GetLength(1) ? tile[x, z].OrNull() : null;

    /// <summary>Odd rows are shifted by half a tile, and the grid is centred in x.</summary>
    public Vector3 GetTilePosition(int x, int z)
    {
        var width = tile_radius * ColumnSpacing;
        var middle = (tile?.GetLength(0) ?? 0) / 2;
        return new Vector3((z * 0.5f + x - z / 2) * width - width * middle, 0, tile_radius * RowSpacing * z);
    }

    public void Selected(int x, int z) => EventSelect?.Invoke(x, z);

    static void Widen(ref float min, ref float max, float value) =>
        (min, max) = min == 0 && max == 0 ? (value, value) : (MathF.Min(min, value), MathF.Max(max, value));
}
