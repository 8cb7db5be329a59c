using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>The tile-map editor: one map for each chapter, saved at every edit.</summary>
// The root of its scene, so its single instance goes with the scene: the editor of a scene opened again is the one on
// screen, and none is ever made on first use, which would be an editor without its grid, popups or chapter box.
public sealed class MapEditorScene : DestroySingletonBehaviour<MapEditorScene>
{
    public enum EditorTileType
    {
        None,
        Battle,
        Hero,
        Box,
        Dungeon,
        Portal,
    }

    public Text countText = null!;
    public MapEditorPopup editPopup = null!;
    public MapEditorAlertPopup alertPopup = null!;
    public InputField chapterBox = null!;
    public HexGrid hexGrid = null!;
    public Color ColorDefault = Color.Black;
    public Color ColorBattle = Color.Green;
    public Color ColorHero = Color.Magenta;
    public Color ColorBox = new(1, 0.92156863f, 0.015686275f);
    public Color ColorDungeon = Color.Red;
    public Color ColorPortal = Color.Blue;

    int _currentChapter = 1;

    static string MapFolder => Directory.CreateDirectory(DevSettings.Current.MapFolder).FullName;

    protected override void OnCreate()
    {
        base.OnCreate();
        chapterBox.Text = "1";
        chapterBox.OnValueChanged.AddListener(SelectChapter);
    }

    protected override void OnStart() => StartRoutine(LoadFirstChapter());

    protected override void OnFrame()
    {
        if (!alertPopup.SceneObject.ActiveSelf && !editPopup.SceneObject.ActiveSelf || !ToolLeave.TakeEscape())
            return;
        if (alertPopup.SceneObject.ActiveSelf)
            alertPopup.ClickCancel();
        else
            editPopup.HideEditPopup();
    }

    public Color GetTileColor(int type) =>
        (EditorTileType)type switch
        {
            EditorTileType.None => ColorDefault,
            EditorTileType.Battle => ColorBattle,
            EditorTileType.Hero => ColorHero,
            EditorTileType.Box => ColorBox,
            EditorTileType.Dungeon => ColorDungeon,
            _ => ColorPortal,
        };

    public void ChangeCellData(int x, int y, int key, int type)
    {
        hexGrid.ChangeCellData(x, y, key, type, rebuild: true);
        OutputData();
        DrawCountText();
    }

    public void OutputData() =>
        AtomicFile.WriteText(
            GetDefaultPath(),
            TileMapFile.Write(hexGrid.cells.Select(cell => new TileMapFile.Tile(cell.x, cell.y, cell.type, cell.key)))
        );

    public void DrawCountText()
    {
        var counts = Enumerable
            .Range((int)EditorTileType.Battle, (int)EditorTileType.Portal)
            .Select(type => (Type: type, Tiles: hexGrid.cells.Count(cell => cell.type == type)))
            .ToList();
        var entries = counts.Select(count =>
            $"[<color=#{GetTileColor(count.Type).ToHex(withAlpha: false).ToUpperInvariant()}>{count.Type} : {count.Tiles}</color>]"
        );
        // The count line is the tile editor's own, in the words of the map makers who read it: the total, then each kind
        // by its number. The scene's other words are English.
        countText.Content = $"총 갯수 : {counts.Sum(count => count.Tiles)}\n{string.Join(' ', entries)}";
    }

    public string GetDefaultPath() => Path.Combine(MapFolder, $"TileMap{_currentChapter}.txt");

    public void ShowEditPopup(int x, int y, int type, int key) => editPopup.ShowEditPopup(x, y, type, key);

    public void OnClick_Open() => Launcher.OpenFolder(MapFolder);

    IEnumerator LoadFirstChapter()
    {
        while (hexGrid.cells.Length == 0)
            yield return null;
        hexGrid.ChangeChapter();
    }

    void SelectChapter(string text)
    {
        if (!int.TryParse(text, out var chapter))
            return;
        _currentChapter = chapter;
        hexGrid.ChangeChapter();
    }
}
