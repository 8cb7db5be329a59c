/*
 * Makes overlay pieces straight from rect transforms and components. Box is the base of the placed
 * ones: Label, Picture and Plate start from it, and Window, Field and the buttons are put together
 * from those. Pieces with a sprite fetch it from the content given to the constructor. Nothing is
 * remembered between calls, so a second call with the same arguments makes a second piece.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>What the boot scene and the cut-scene are put together from. Positions count from the parent's centre.</summary>
internal sealed class OverlayParts(ContentBuilder content)
{
    public const int TitleSize = 54;
    public const int BodySize = 42;
    public const int SmallSize = 28;

    public static readonly Color Gold = Color.Parse("#ffcf5c");
    public static readonly Color Dimmed = Color.Black.WithAlpha(0.7f);

    /// <summary>
    /// The order decides which canvas lies on top: the higher one is drawn over the lower.
    /// </summary>
    public static RectTransform Canvas(SceneObject scene, string name, int order)
    {
        var root = RectTransform.Create(name, scene.Transform);
        root.AddComponent<Canvas>().SortingOrder = order;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>
    /// Only position and size are set and the anchors stay as created, which lets SkipButton move
    /// them afterwards.
    /// </summary>
    public static RectTransform Box(Component parent, string name, float x, float y, float width, float height)
    {
        var box = RectTransform.Create(name, parent.Transform);
        (box.AnchoredPosition, box.SizeDelta) = (new(x, y), new(width, height));
        return box;
    }

    /// <summary>A plain colour over the whole parent, which takes its touches.</summary>
    public static Image Sheet(Component parent, string name, Color color)
    {
        var sheet = RectTransform.CreateStretched(name, parent.Transform).AddComponent<Image>();
        sheet.Color = color;
        return sheet;
    }

    /// <summary>A button that looks no different when it is pressed.</summary>
    public static VorButton TouchArea(Image area)
    {
        // The scale transition with all three scales at 1 changes nothing visible, whether the
        // button is pressed or disabled.
        var button = area.AddComponent<VorButton>();
        (button.IsTouchLockAlpha, button.transition) = (false, VorButton.Transition.Scale);
        (button.scaleNormal, button.scaleSelect, button.scaleDisable) = (1, 1, 1);
        return button;
    }

    /// <summary>
    /// It returns the part in its own type, so a part can be hidden in the same expression that
    /// creates or assigns it.
    /// </summary>
    public static T Hidden<T>(T part)
        where T : Component
    {
        part.SceneObject.SetActive(false);
        return part;
    }

    /// <summary>
    /// The outline grows with the font, 1 at size 28 and 6 at size 168. The size is read only once,
    /// so it must be set before this call.
    /// </summary>
    public static Text Outlined(Text text)
    {
        var outline = text.AddComponent<Outline>();
        (outline.EffectColor, outline.EffectDistance) = (Color.Parse("#1a1430"), new(text.FontSize / 28f));
        return text;
    }

    /// <summary>
    /// The box takes the sprite's own size, and raycasts are off so that touches reach what lies
    /// behind.
    /// </summary>
    public Image Picture(Component parent, string name, string sprite, float x, float y)
    {
        var picture = content.Sprite(sprite);
        var image = Box(parent, name, x, y, picture.Rect.Width, picture.Rect.Height).AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (picture, false);
        return image;
    }

    /// <summary>It shrinks a text that would not fit.</summary>
    public Text Label(Component parent, string name, float x, float y, float width, float height, int size)
    {
        // Best fit works between half the size and the full size, so a body text of 42 can shrink
        // to 21. Raycasts are off so that a label does not take the touch meant for its button.
        var text = Box(parent, name, x, y, width, height).AddComponent<Text>();
        (text.FontSize, text.Color, text.Alignment, text.RaycastTarget) = (
            size,
            Color.White,
            TextAnchor.MiddleCenter,
            false
        );
        (text.BestFit, text.BestFitMinSize, text.BestFitMaxSize) = (true, size / 2, size);
        return text;
    }

    /// <summary>The game's name.</summary>
    public void Title(Component parent, float y)
    {
        var title = Outlined(Label(parent, "Title", 0, y, 1000, 260, 168));
        (title.Content, title.FontStyle, title.Color) = ("VORLUND", FontStyle.Bold, Gold);
    }

    public Image Plate(Component parent, string name, float x, float y, float width, float height) =>
        Sliced(Box(parent, name, x, y, width, height), OverlaySprites.Panel);

    public (RectTransform Panel, Text Title) Window(Component parent, float width, float height)
    {
        var panel = Plate(parent, "Panel", 0, 0, width, height);
        // The title's centre lies 80 below the top edge, at y = 220 in a window 600 high, and 100
        // is left free on either side.
        var title = Label(panel, "Title", 0, height / 2 - 80, width - 200, 90, TitleSize);
        (title.FontStyle, title.Color) = (FontStyle.Bold, Gold);
        return (panel.RectTransform, title);
    }

    public ButtonBase Button(Component parent, string name, float x, float y, bool primary) =>
        Button(Box(parent, name, x, y, 380, 124), OverlaySprites.Button);

    public ButtonBase CloseButton(Component parent, float x, float y) =>
        Button(Box(parent, "Close", x, y, 100, 100), OverlaySprites.Button);

    public ButtonBase SkipButton(Component parent, string name)
    {
        var box = Box(parent, name, -160, -90, 250, 100);
        // Both anchors move to the parent's upper right corner, so the position above now counts
        // from there. With a centred pivot, that leaves 35 to the right and 40 above. Keeping the
        // two anchors equal also keeps SizeDelta the real size, which Button reads.
        box.AnchorMin = box.AnchorMax = Vector2.One;
        return Button(box, OverlaySprites.Panel);
    }

    public InputField Field(Component parent, float x, float y, float width)
    {
        var well = Plate(parent, "Field", x, y, width, 110);
        var field = well.AddComponent<InputField>();
        // Placeholder and typed text have the same box and size, so the text appears exactly where
        // the hint stood.
        field.Placeholder = Label(well, "Placeholder", 0, 0, width - 60, 80, BodySize);
        field.Placeholder.Color = Color.White.WithAlpha(0.4f);
        field.TextComponent = Label(well, "Text", 0, 0, width - 60, 80, BodySize);
        (field.TextComponent.BestFit, field.TextComponent.SupportRichText) = (false, false);
        return field;
    }

    /// <summary>
    /// The label is measured from the box, so the box must have its final size before this call:
    /// 380 by 124 gives a text area of 340 by 94.
    /// </summary>
    ButtonBase Button(RectTransform box, string sprite)
    {
        Sliced(box, sprite);
        Label(box, "Text", 0, 0, box.SizeDelta.X - 40, box.SizeDelta.Y - 30, BodySize).FontStyle = FontStyle.Bold;
        return box.AddComponent<ButtonBase>();
    }

    /// <summary>
    /// A sliced image stretches its middle and keeps its corners, so one sprite serves boxes of
    /// different sizes.
    /// </summary>
    Image Sliced(RectTransform box, string sprite)
    {
        var image = box.AddComponent<Image>();
        (image.Sprite, image.Type) = (content.Sprite(sprite), ImageType.Sliced);
        return image;
    }
}
