/*
 * Builds a test scene straight from engine components, without the widget helpers of the kit.
 * AddTo must run first: it draws the one rounded sprite, keeps it in a field, and registers Build
 * as the scene's builder. Build then lays out the canvas from top to bottom, and the Add methods
 * turn plain panels into a list, a field, a slider, a dropdown, a toggle, buttons and a popup.
 * They all rest on three small helpers: Box places a rectangle, Panel puts the tinted sprite on
 * it, and Label stretches text over it. The controls that the running scene needs are stored on
 * its SceneUITest component.
 */
using SkiaSharp;
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "SceneUITest": sliced panels, rich text in four scripts, a masked list, the controls and a popup.</summary>
internal sealed class UITestContent : IContentSet
{
    const string PanelSprite = "ui_test_panel";
    /// <summary>
    /// Serves as the radius of the drawn corners, as the slice border of the sprite and as the side
    /// margin of every label, so changing it moves all three together.
    /// </summary>
    const int Corner = 32;
    /// <summary>
    /// Enough rows to need scrolling: 30 rows of 96, 29 gaps of 12 and a padding of 32 come to
    /// 3260, in a frame 600 high.
    /// </summary>
    const int RowCount = 30;

    /// <summary>
    /// Mixes bold, italic, underline, size and colour tags, some of them nested, with Latin,
    /// Korean, Japanese and Chinese text, so one label exercises both the tag parser and the fonts.
    /// </summary>
    const string Story =
        "The <b>heroes</b> of <color=#ffcf5c>Vorlund</color> gather at dawn: some <i>quietly</i>, some "
        + "<size=52>loudly</size>, and <u>all of them</u> late.\n"
        + "새벽이 오면 <color=#7fd4ff><b>영웅</b></color>들이 모여 함께 먼 길을 떠날 준비를 합니다.\n"
        + "夜明けに英雄たちが集まる。\n黎明时分，英雄们集合。";

    static readonly Color Night = Color.Parse("#151a2b");
    static readonly Color Slate = Color.Parse("#262e49");
    static readonly Color Steel = Color.Parse("#3b466e");
    static readonly Color Gold = Color.Parse("#ffcf5c");

    /// <summary>
    /// Null until AddTo has fetched the sprite; Panel reads it, so no panel may be made before
    /// that.
    /// </summary>
    Sprite _panel = null!;

    public void AddTo(ContentBuilder content)
    {
        // Two corners of 32 and a middle of 4 give 68. Only the middle is stretched when the
        // sprite is sliced.
        const int side = 2 * Corner + 4;
        // Drawn in white, so that the colour of each image tints it exactly.
        content.AddSprite(
            "AtlasUITest",
            PanelSprite,
            side,
            side,
            canvas =>
                canvas.DrawRoundRect(
                    0,
                    0,
                    side,
                    side,
                    Corner,
                    Corner,
                    new SKPaint { Color = SKColors.White, IsAntialias = true }
                ),
            new Vector4(Corner)
        );
        // The sprite has to be added under this name before it can be looked up.
        _panel = content.Sprite(PanelSprite);
        content.AddScene(nameof(SceneUITest), Build);
    }

    /// <summary>
    /// Box positions refer to middles, with y pointing up. The story, 380 high at 580, reaches down
    /// to 390, and the list, 600 high at 60, reaches up to 360, which leaves 30 between them.
    /// </summary>
    void Build(SceneObject holder)
    {
        var canvas = RectTransform.Create("Canvas", holder.Transform).AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        RectTransform.CreateStretched("Background", canvas.Transform).AddComponent<Image>().Color = Night;
        // Sits on the canvas object itself, so the popup, which is parented to this component,
        // becomes a child of the canvas.
        var scene = canvas.AddComponent<SceneUITest>();

        var title = Label(Box(canvas, "Title", 0, 850, 960, 120), "Muster of Heroes", 72, Gold);
        title.FontStyle = FontStyle.Bold;
        title.AddComponent<Shadow>().EffectDistance = new(0, -5);
        var story = Label(
            Panel(canvas, "Story", 0, 580, 960, 380, Slate),
            Story,
            38,
            Color.White,
            TextAnchor.MiddleLeft
        );
        story.BestFit = true;
        AddList(Panel(canvas, "List", 0, 60, 960, 600, Slate));
        scene.NameField = AddField(Panel(canvas, "Name", 0, -330, 960, 110, Steel));
        scene.Level = AddSlider(Panel(canvas, "Level", 0, -470, 900, 36, Steel));
        scene.Job = AddDropdown(Panel(canvas, "Job", -245, -610, 470, 100, Steel));
        scene.Ready = AddToggle(Panel(canvas, "Ready", 245, -610, 470, 100, Steel));
        AddButton(canvas, "Muster", -800).OnClick.Bind(scene.OpenPopup);
        AddPopup(scene);
    }

    void AddList(Image frame)
    {
        // Cuts the rows off at the frame's rounded shape.
        frame.AddComponent<Mask>();
        var rows = RectTransform.CreateStretched("Content", frame.Transform);
        // With the upper anchor already at the top, this pins the content to the frame's top edge
        // at full width, and the pivot there makes it grow downwards.
        rows.AnchorMin = rows.Pivot = Vector2.UnitY;
        // Takes the height from the layout group's rows. Without it the content would stay flat
        // and there would be nothing to scroll.
        rows.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var column = rows.AddComponent<VerticalLayoutGroup>();
        (column.Spacing, column.Padding, column.ChildAlignment) = (
            12,
            new RectOffset(0, 0, 16, 16),
            TextAnchor.UpperCenter
        );
        for (var number = 1; number <= RowCount; number++)
        {
            // The position is left at zero because the layout group sets it.
            var row = Panel(rows, $"Row {number}", 0, 0, 928, 96, Steel);
            Label(row, $"Hero {number} · 영웅 {number}", 36, Color.White, TextAnchor.MiddleLeft);
            // The gauges run through sevenths: row 1 shows 2/7, row 6 is full, and row 7 starts
            // again at 1/7.
            var bar = Panel(Panel(row, "Gauge", 260, 0, 340, 28, Night), "Bar", 0, 0, 340, 28, Gold);
            (bar.Type, bar.FillAmount) = (ImageType.SlicedFilled, (number % 7 + 1) / 7f);
        }
        var scroll = frame.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal) = (rows, false);
    }

    /// <summary>
    /// Hint and typed text are two labels on the same rectangle with equal size and alignment, so
    /// the words don't jump when typing replaces the hint.
    /// </summary>
    static InputField AddField(Image frame)
    {
        var field = frame.AddComponent<InputField>();
        field.Placeholder = Label(
            frame,
            "<i>Name your hero</i>",
            42,
            Color.White.WithAlpha(0.4f),
            TextAnchor.MiddleLeft
        );
        field.TextComponent = Label(frame, "", 42, Color.White, TextAnchor.MiddleLeft);
        return field;
    }

    /// <summary>
    /// MaxValue is assigned before Value, since a value of 3 would otherwise be clamped to the
    /// smaller default maximum.
    /// </summary>
    Slider AddSlider(Image track)
    {
        var slider = track.AddComponent<Slider>();
        // Has no size of its own: the slider moves its anchors, so at 3 of 10 it covers three
        // tenths of the track.
        slider.FillRect = Panel(track, "Fill", 0, 0, 0, 0, Gold).RectTransform;
        // The slider stretches the handle over the track's height, so 28 is added to 36. That
        // gives 64 by 64, a circle with corners of 32.
        slider.TargetGraphic = Panel(track, "Handle", 0, 0, 64, 28, Color.White);
        slider.HandleRect = slider.TargetGraphic.RectTransform;
        (slider.WholeNumbers, slider.MaxValue, slider.Value) = (true, 10, 3);
        return slider;
    }

    static Dropdown AddDropdown(Image frame)
    {
        var dropdown = frame.AddComponent<Dropdown>();
        // Left empty, because the dropdown writes the chosen option here; it is set before the
        // options are added.
        dropdown.CaptionText = Label(frame, "", 40, Color.White, TextAnchor.MiddleLeft);
        dropdown.AddOptions(["Knight", "Ranger", "Mage"]);
        Label(frame, "▼", 28, Gold, TextAnchor.MiddleRight);
        return dropdown;
    }

    Toggle AddToggle(Image frame)
    {
        var toggle = frame.AddComponent<Toggle>();
        Label(frame, "Ready", 40, Color.White, TextAnchor.MiddleLeft);
        // Only the inner mark is the toggle's graphic, so the dark box stays visible when the
        // toggle is off.
        toggle.Graphic = Panel(Panel(frame, "Box", 180, 0, 60, 60, Night), "Mark", 0, 0, 40, 40, Gold);
        return toggle;
    }

    /// <summary>
    /// The name is both the object's name and the word on the button. Callers bind the click
    /// themselves.
    /// </summary>
    Button AddButton(Component parent, string name, float y)
    {
        var face = Panel(parent, name, 0, y, 470, 130, Gold);
        Label(face, $"<b>{name}</b>", 48, Night);
        return face.AddComponent<Button>();
    }

    /// <summary>
    /// The dimmer covers the whole canvas and starts inactive. Its own canvas sorts at 1, above the
    /// rest of the scene.
    /// </summary>
    void AddPopup(SceneUITest scene)
    {
        var dimmer = RectTransform.CreateStretched("Popup", scene.Transform).AddComponent<Image>();
        dimmer.Color = Color.Black.WithAlpha(0.7f);
        dimmer.SceneObject.SetActive(false);
        var layer = dimmer.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, 1);
        scene.Popup = dimmer.AddComponent<CanvasGroup>();
        scene.PopupFrame = Panel(dimmer, "Frame", 0, 0, 820, 520, Slate).RectTransform;
        scene.PopupText = Label(Box(scene.PopupFrame, "Message", 0, 90, 760, 260), "", 48, Color.White);
        // Spans -215 to -85, clear of the message, which ends at -40.
        AddButton(scene.PopupFrame, "Close", -150).OnClick.Bind(scene.ClosePopup);
    }

    Image Panel(Component parent, string name, float x, float y, float width, float height, Color color)
    {
        var image = Box(parent, name, x, y, width, height).AddComponent<Image>();
        (image.Sprite, image.Type, image.Color) = (_panel, ImageType.Sliced, color);
        return image;
    }

    static RectTransform Box(Component parent, string name, float x, float y, float width, float height)
    {
        var box = RectTransform.Create(name, parent.Transform);
        (box.AnchoredPosition, box.SizeDelta) = (new(x, y), new(width, height));
        return box;
    }

    /// <summary>
    /// The text fills its parent less 32 on each side, so a parent 960 wide leaves 896 for words.
    /// </summary>
    static Text Label(
        Component parent,
        string words,
        int size,
        Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter
    )
    {
        var label = RectTransform.CreateStretched("Text", parent.Transform).AddComponent<Text>();
        label.RectTransform.SizeDelta = new(-2 * Corner, 0);
        (label.Content, label.FontSize, label.Color, label.Alignment) = (words, size, color, alignment);
        return label;
    }
}
