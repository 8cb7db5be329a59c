/*
 * Builds the scene of the map editor, with MapEditorScene on the canvas as its hub. The callback
 * in AddTo creates the camera, the grid, the tool bar and the two popups, and stores the grid and
 * popups in the hub's fields. Buttons are bound to methods of the hub, the grid or the popup they
 * belong to, so each of these must exist before its buttons. Both popups and the templates for
 * cells and labels start out of sight.
 */
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "tile-editor": the grid from above, between a tool bar and the edit popup.</summary>
internal sealed class TileEditorContent : IContentSet
{
    /// <summary>
    /// The key under which AddTo registers the material and BuildGrid fetches it.
    /// </summary>
    const string TileMaterial = "EditorTiles";
    /// <summary>
    /// Turns the label's layout size into world units: 124 by 100 becomes 16.12 by 13.
    /// </summary>
    const float LabelScale = 0.13f;

    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(TileMaterial, () => new Material("Engine/Unlit"));
        content.AddScene(
            "tile-editor",
            holder =>
            {
                AddCamera(holder);
                var canvas = Widget.Canvas(content, holder);
                var editor = canvas.With<MapEditorScene>().Get<MapEditorScene>();
                (editor.ColorDefault, editor.ColorBattle, editor.ColorHero) = (Theme.Dusk, Theme.Green, Theme.Pink);
                (editor.ColorBox, editor.ColorDungeon, editor.ColorPortal) = (Theme.Gold, Theme.Red, Theme.Blue);
                // The grid comes before the tool bar, whose Clear button binds to a method of
                // editor.hexGrid.
                editor.hexGrid = BuildGrid(content, new SceneObject("Grid", holder.Transform));
                var page = canvas.Column("Page");
                BuildToolBar(page.Panel("Bar", Surfaces.Dark).TopBand(300, inset: 20, sides: 20).Solid(), editor);
                editor.editPopup = BuildEditPopup(
                    page.Panel("Edit").BottomBand(480, inset: 20, sides: 20).Solid().Hidden()
                );
                // The alert hangs from the canvas itself, not from the page that holds the bar and
                // the edit popup.
                editor.alertPopup = BuildAlert(canvas.Child("Alert").Hidden());
            }
        );
    }

    static void AddCamera(SceneObject holder)
    {
        var camera = new SceneObject("Camera", holder.Transform).AddComponent<Camera>();
        (camera.IsMain, camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (
            true,
            true,
            250,
            Theme.Night
        );
        // A quarter turn about X points the camera straight down. As the projection is
        // orthographic, the height of 100 does not change how large the tiles look;
        // OrthographicSize does.
        camera.Transform.SetPositionAndRotation(new(125.5f, 100, 82), Quaternion.Euler(90, 0, 0));
    }

    static HexGrid BuildGrid(ContentBuilder content, SceneObject root)
    {
        var grid = root.AddComponent<HexGrid>();
        grid.view = new SceneObject("View", root.Transform).Transform;
        grid.cellTemplate = new SceneObject("Cell", root.Transform).AddComponent<HexCell>();
        // The template is switched off so that it does not show as a tile itself.
        grid.cellTemplate.SceneObject.SetActive(false);
        grid.hexMesh = new SceneObject("Mesh", root.Transform).AddComponent<HexMesh>();
        // Works whether or not adding HexMesh has already brought a renderer along.
        grid.hexMesh.GetOrAddComponent<MeshRenderer>().SharedMaterial = content.Get<Material>(TileMaterial);

        // The labels need a canvas of their own in world space, since they lie on the tiles and
        // not on the screen.
        var labels = new Widget(content, RectTransform.Create("Labels", root.Transform)).With<Canvas>(canvas =>
            canvas.RenderMode = RenderMode.WorldSpace
        );
        // One unit up keeps the text clear of the tiles, and the same quarter turn as the camera's
        // lays it flat to face the view.
        labels.Rect.SetPositionAndRotation(Vector3.Up, Quaternion.Euler(90, 0, 0));
        grid.gridCanvas = labels.Get<Canvas>();
        grid.labelTemplate = labels.Label("Label", "", TextStyle.Body).Size(124, 100).Scale(LabelScale).Hidden().Text;
        return grid;
    }

    static void BuildToolBar(Widget bar, MapEditorScene editor)
    {
        var row = bar.Child("Row").TopBand(100, inset: 30).AsRow();
        row.Caption("Caption", "Chapter", TextStyle.Body.Light).Size(170, 100);
        editor.chapterBox = row.PlainInput("Chapter", "", width: 160);
        row.PlainButton("Open", "Open folder").OnClick.Bind(editor.OnClick_Open);
        row.PlainButton("Clear", color: ButtonColor.Red).OnClick.Bind(editor.hexGrid.InitAllZero);
        // The bar is 300 high: the row takes 30 to 130 from its top and the counts 150 to 280, so
        // the two do not overlap.
        editor.countText = bar.Label("Counts", "", TextStyle.Body with { Color = Theme.Parchment })
            .BottomBand(130, inset: 20)
            .Text;
    }

    /// <summary>
    /// The panel is 480 high. Measured from its top, the title takes 36 to 116, the tabs 126 to 296
    /// and the key row 330 to 430; a taller tab row would soon reach the key row.
    /// </summary>
    static MapEditorPopup BuildEditPopup(Widget panel)
    {
        var popup = panel.With<MapEditorPopup>().Get<MapEditorPopup>();
        popup._title = panel.Label("Title", "", TextStyle.Title).TopBand(80, inset: 36).Text;
        var tabs = panel.Child("Tabs").TopBand(170, inset: 126).AsRow(gap: 8);
        // ToList builds the tabs once. Left as a lazy query, the two arrays below would each run
        // it again and add a second set of tabs.
        var types = Enum.GetNames<MapEditorScene.EditorTileType>().Select(type => BuildTab(tabs, type)).ToList();
        // Both arrays follow the order of Enum.GetNames, which sorts by value, so one index means
        // the same tile type in each. They equal the enum's numbers only while those run from zero
        // without gaps.
        popup._button = [.. types.Select(tab => tab.Get<Button>())];
        popup._buttonIcon = [.. types.Select(tab => tab["Icon"].Image)];

        var key = panel.Child("Key").BottomBand(100, inset: 50).AsRow();
        popup._inputTitle = key.Label("Caption", "", TextStyle.Body).Size(260, 100).Text;
        popup._inputField = key.PlainInput("Input", "", width: 300);
        // Limits typing to whole numbers.
        popup._inputField.ContentType = InputContentType.IntegerNumber;
        key.PlainButton("Close").OnClick.Bind(popup.HideEditPopup);
        return popup;
    }

    /// <summary>
    /// The enum name serves as the object's name and as its caption. BuildEditPopup later looks up
    /// the child "Icon" by name, so that name must stay.
    /// </summary>
    static Widget BuildTab(Widget tabs, string type)
    {
        var tab = tabs.Panel(type, Surfaces.Card).Size(152, 170).Solid();
        tab.Icon("Icon", Surfaces.Circle, 76).Top(22);
        tab.Caption("Text", type, TextStyle.Small).BottomBand(44, inset: 20, sides: 12);
        return tab.With<Button>(button => button.TargetGraphic = tab.Image);
    }

    static MapEditorAlertPopup BuildAlert(Widget root)
    {
        // The component sits on the root, not on the frame, and is fetched first because both
        // answers bind to it.
        var alert = root.Showing(null).Tint(Theme.Shade).Solid().With<MapEditorAlertPopup>().Get<MapEditorAlertPopup>();
        var frame = root.Panel("Frame").Size(820, 380);
        frame.Caption("Question", "Clear every tile?", TextStyle.Heading).TopBand(140, inset: 50);
        var answers = frame.Child("Answers").BottomBand(100, inset: 60).AsRow();
        answers.PlainButton("Cancel").OnClick.Bind(alert.ClickCancel);
        answers.PlainButton("OK", color: ButtonColor.Red).OnClick.Bind(alert.ClickOK);
        return alert;
    }
}
