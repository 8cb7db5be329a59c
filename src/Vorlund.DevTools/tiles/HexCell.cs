using Vorlund.Engine.UI;
using static Vorlund.DevTools.MapEditorScene;

namespace Vorlund.DevTools;

/// <summary>One tile of the editor's grid.</summary>
public sealed class HexCell : Component
{
    public int x;
    public int y;
    public int key;

    /// <summary>An <see cref="EditorTileType"/>, or whatever a file that was edited by hand holds.</summary>
    public int type;
    public Color color;
    public Text _text = null!;

    public void ChangeLabel() =>
        _text.Content = (EditorTileType)type switch
        {
            >= EditorTileType.Battle and <= EditorTileType.Dungeon => $"[{x},{y}]\n{key}",
            EditorTileType.Portal => $"[{x},{y}]",
            _ => "",
        };
}
