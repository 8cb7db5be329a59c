/*
 * Keeps the map editor's tiles in one flat array and draws them as a single mesh. ChangeCellData
 * sets a tile's data, colour and label, but the mesh shows a new colour only after Triangulate, so
 * changes to many tiles skip the rebuild and do it once at the end. OnFrame turns a pointer hit
 * into tile coordinates and opens the editor's popup for that tile. MapEditorScene supplies
 * colours, the chapter's path and the count line, so its instance must exist before the grid
 * starts.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>The editor's tiles: builds them, loads a chapter into them and finds the one under the pointer.</summary>
public sealed class HexGrid : Component
{
    public int width = 15;
    public int height = 15;
    public HexCell cellTemplate = null!;
    public Text labelTemplate = null!;
    public HexMesh hexMesh = null!;
    public Transform view = null!;
    public Canvas gridCanvas = null!;

    /// <summary>Column by column. Empty until the grid has started.</summary>
    public HexCell[] cells { get; private set; } = [];

    static MapEditorScene Editor => MapEditorScene.Instance!;

    /// <summary>
    /// With a height of 15, [2, 3] is cell 33. A y outside the column isn't caught: [2, 15] gives
    /// 45, which is [3, 0], so check Contains first for coordinates from outside.
    /// </summary>
    public HexCell this[int x, int y] => cells[x * height + y];

    protected override void OnStart()
    {
        // The division and remainder undo the indexer's x * height + y: index 33 becomes column 2,
        // row 3. Both have to change together.
        cells = [.. Enumerable.Range(0, width * height).Select(index => CreateCell(index / height, index % height))];
        ResetTiles();
        hexMesh.Triangulate(cells);
    }

    protected override void OnFrame()
    {
        if (!Input.GetPointer() && !Input.GetPointer(PointerButton.Right) || EventSystem.IsPointerOverUI)
            return;
        if (
            Camera.Main is not { } camera
            || !Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)
        )
            return;
        var (x, y) = FromPosition(Transform.InverseTransformPoint(hit.Point));
        if (Contains(x, y))
            Editor.ShowEditPopup(x, y, this[x, y].type, this[x, y].key);
    }

    /// <summary>
    /// Expects a position local to the grid. The row is the distance along Z in row pitches,
    /// rounded, and its sign is dropped. Even rows are moved by innerRadius before the column is
    /// cut to a whole number, odd rows are not: in row 3, 2.4 column pitches give column 2. Cutting
    /// goes towards zero, so -0.4 still gives column 0.
    /// </summary>
    public static Vector2Int FromPosition(Vector3 position)
    {
        var row = Maths.RoundToInt(MathF.Abs(position.Z) / (HexMetrics.RowPitch * 2) * 2);
        var fromLeftEdge = row % 2 == 0 ? position.X + HexMetrics.innerRadius : position.X;
        return new((int)(fromLeftEdge / HexMetrics.ColumnPitch), row);
    }

    public void ChangeCellData(int x, int y, int key, int type, bool rebuild)
    {
        var cell = this[x, y];
        (cell.key, cell.type, cell.color) = (key, type, Editor.GetTileColor(type));
        cell.ChangeLabel();
        if (rebuild)
            hexMesh.Triangulate(cells);
    }

    public void ChangeChapter()
    {
        // Clearing comes first, since the file may not name every tile and the rest would keep the
        // last chapter's data. Without a file the grid stays empty.
        ResetTiles();
        var path = Editor.GetDefaultPath();
        var saved = File.Exists(path) ? TileMapFile.Read(File.ReadAllText(path)) : [];
        // Tiles outside the grid are skipped, as the indexer would fail or hit another cell. If a
        // position occurs twice, the later entry wins.
        foreach (var tile in saved.Where(tile => Contains(tile.X, tile.Y)))
            ChangeCellData(tile.X, tile.Y, tile.Key, tile.Type, rebuild: false);
        Redraw();
    }

    /// <summary>Clears the grid once that is confirmed. The file stays as it is until the next edit.</summary>
    public void InitAllZero() =>
        Editor.alertPopup.ShowPopup(() =>
        {
            ResetTiles();
            Redraw();
        });

    bool Contains(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    void ResetTiles()
    {
        foreach (var cell in cells)
            ChangeCellData(cell.x, cell.y, key: 0, type: 0, rebuild: false);
    }

    // The count line follows the grid it counts, also after a clear or a change of chapter.
    void Redraw()
    {
        hexMesh.Triangulate(cells);
        Editor.DrawCountText();
    }

    HexCell CreateCell(int x, int y)
    {
        var center = HexMetrics.CenterOf(x, y);
        var cell = cellTemplate.ShowCopy(view);
        (cell.x, cell.y, cell.Transform.LocalPosition) = (x, y, center);
        // The label is a child of the canvas, not of the cell, so it is placed separately: the
        // centre's X and Z become its X and Y there.
        cell._text = labelTemplate.ShowCopy(gridCanvas.Transform);
        ((RectTransform)cell._text.Transform).AnchoredPosition = new(center.X, center.Z);
        return cell;
    }
}
