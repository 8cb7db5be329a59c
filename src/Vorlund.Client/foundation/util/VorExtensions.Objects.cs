using System.Diagnostics.CodeAnalysis;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public static partial class VorExtensions
{
    /// <summary>Whether an object is missing or has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] this EngineObject? o) => !o.IsAlive;

    public static bool IsNotNull([NotNullWhen(true)] this EngineObject? o) => o.IsAlive;

    public static void SetSize(this BoxCollider box, Vector3 size) => box.Size = size;

    public static void SetCenter(this BoxCollider box, Vector3 center) => box.Center = center;

    // Declared before the form that takes a sprite, so that a script's nil is a missing path and changes nothing.
    public static void SetSprite(this Image image, string? path, bool resize = false)
    {
        if (path is not null)
            image.SetSprite(ResourceMgr.GetSprite(path, ""), resize);
    }

    public static void SetSprite(this Image image, Sprite? sprite, bool resize = false)
    {
        image.Sprite = sprite;
        if (resize)
            image.SetNativeSize();
    }

    public static void SetSprite(this ButtonBase button, Sprite? sprite, bool resize = false)
    {
        var image = button.Button.image ?? throw new ArgumentException($"{button.Name} has no image.", nameof(button));
        image.SetSprite(sprite, resize);
    }

    public static void SetSprite(this ButtonBase button, string path, bool resize = false) =>
        button.SetSprite(ResourceMgr.GetSprite(path, ""), resize);

    public static void SetAlpha(this Graphic graphic, float a) => graphic.Color = graphic.Color.WithAlpha(a);

    /// <summary>A code that cannot be read makes the graphic transparent.</summary>
    public static void SetColor(this Graphic graphic, string hexCode) =>
        graphic.Color = Color.TryParse($"#{hexCode}", out var color) ? color : Color.Clear;

    public static void SetColor(this Graphic graphic, float r, float g, float b, float a = 1) =>
        graphic.Color = new(r, g, b, a);

    public static void SetColor(this Graphic graphic, Color color) => graphic.Color = color;

    public static void SetColor32(this Graphic graphic, byte r, byte g, byte b, byte a = byte.MaxValue) =>
        graphic.Color = new Color32(r, g, b, a);

    public static void SetColor32(this Graphic graphic, Color32 color) => graphic.Color = color;

    /// <summary>The component of the named type on the descendant at a path such as "Header/Title".</summary>
    public static Component? Find(this SceneMember? target, string? path, string? component) =>
        target == null || path == null || component == null ? null : Descendant(target, path)?.GetComponent(component);

    /// <summary>Like <see cref="Find"/>, but it also gives the descendant's transform or the descendant itself.</summary>
    public static EngineObject? FindObject(this SceneMember? target, string object_path, string component_name) =>
        target.IsNull() ? null
        : component_name == nameof(RectTransform) ? Descendant(target, object_path)
        : component_name == nameof(SceneObject) ? Descendant(target, object_path)?.SceneObject
        : target.Find(object_path, component_name);

    static Transform? Descendant(SceneMember target, string path) => target.GetComponent<Transform>()?.Find(path);
}
