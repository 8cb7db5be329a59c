/*
 * Holds the position, key and type of the one tile being edited, and sends every change through
 * Draw. ShowEditPopup sets all four fields, a type button changes _selectTab, and the text box
 * changes _key. Draw then refreshes the controls from those fields and passes them to
 * MapEditorScene, so merely opening the popup also writes the map.
 */
using Vorlund.Engine.UI;
using static Vorlund.DevTools.MapEditorScene;

namespace Vorlund.DevTools;

/// <summary>Edits one tile. Whatever it shows is applied and saved at once.</summary>
public sealed class MapEditorPopup : Component
{
    public Text _title = null!;

    /// <summary>One for each tile type, in their order.</summary>
    public Button[] _button = [];
    public Image[] _buttonIcon = [];
    public Text _inputTitle = null!;
    public InputField _inputField = null!;

    int _x;
    int _y;
    int _key;
    int _selectTab;

    protected override void OnStart()
    {
        foreach (var (type, icon) in _buttonIcon.Index())
            icon.Color = MapEditorScene.Instance!.GetTileColor(type);
        // Each pass has its own type variable, so each listener keeps the index of its own button.
        foreach (var (type, button) in _button.Index())
            button.OnClick.AddListener(() => OnClick_Tab(type));
        _inputField.OnEndEdit.AddListener(OnEditEnd);
    }

    public void ShowEditPopup(int x, int y, int type, int key)
    {
        SceneObject.SetActive(true);
        (_x, _y, _key, _selectTab) = (x, y, key, type);
        Draw();
    }

    public void HideEditPopup() => SceneObject.SetActive(false);

    public void OnClick_Tab(int type)
    {
        _selectTab = type;
        Draw();
    }

    /// <summary>A text that is no number leaves the key as it was.</summary>
    public void OnEditEnd(string text)
    {
        if (int.TryParse(text, out var key))
            _key = key;
        // Drawing after a failed parse puts the old key back: with key 7, typing "abc" shows 7
        // again.
        Draw();
    }

    void Draw()
    {
        _title.Content = $"{_x} , {_y}";
        foreach (var (type, button) in _button.Index())
            button.Image?.Color = type == _selectTab ? Color.Gray : Color.White;

        var selected = (EditorTileType)_selectTab;
        // Hiding the box does not clear _key. It is still passed on for None and Portal, and shows
        // again when another type is picked.
        var hasKey = selected is not (EditorTileType.None or EditorTileType.Portal);
        _inputTitle.SceneObject.SetActive(hasKey);
        _inputField.SceneObject.SetActive(hasKey);
        _inputTitle.Content = KeyCaption(selected);
        _inputField.Text = _key.ToString();
        MapEditorScene.Instance!.ChangeCellData(_x, _y, _key, _selectTab);
    }

    static string KeyCaption(EditorTileType type) =>
        type switch
        {
            EditorTileType.Battle => "전투 키",
            EditorTileType.Hero => "영웅 키",
            EditorTileType.Box => "상자 키",
            EditorTileType.Dungeon => "특수지역 키",
            _ => "",
        };
}
