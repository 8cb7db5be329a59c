using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>Templates for scripted screens. Each is run by the script of its own name.</summary>
internal static class Screens
{
    /// <summary>What the top bar and the tab bar take of a page.</summary>
    public const int TopBar = 200;
    public const int TabBar = 200;

    /// <summary>A screen that fades in. <paramref name="build"/> is given its "Layer", <paramref name="screen"/> its root.</summary>
    public static void AddLayer(
        this ContentBuilder content,
        string name,
        Action<Widget> build,
        Action<LuaLayerBase>? screen = null
    ) =>
        content.AddScreen(
            name,
            (root, layer) =>
            {
                build(layer);
                screen?.Invoke(root.Get<LuaLayerBase>());
                root.Playing(Clips.New(name + "Show").Fade("Layer", (0, 0), (0.15f, 1)));
            }
        );

    /// <summary>
    /// A framed popup that eases in and out. <paramref name="build"/> is given the room inside the frame,
    /// <paramref name="screen"/> its root.
    /// </summary>
    public static void AddPopup(
        this ContentBuilder content,
        string name,
        string titleKey,
        float height,
        Action<Widget> build,
        Action<LuaLayerBase>? screen = null
    ) =>
        content.AddScreen(
            name,
            (root, layer) =>
            {
                build(layer.Popup(titleKey, height: height));
                screen?.Invoke(root.Get<LuaLayerBase>());
                var (shade, frame) = (layer["Shade"], layer["Frame"]);
                shade.Rect.SetParent(root.Rect, keepWorldPlacement: false);
                shade.Rect.SetAsFirstSibling();
                shade.With<CanvasGroup>().With<VorButton>(button => button.scaleSelect = 1).Object.Name = "Back";
                frame.With<LuaLayerFrame>(parts =>
                    (parts._title, parts._close) = (frame["Title/Text"].Text, frame["Close"].Get<ButtonBase>())
                );
                root.Playing(
                    Clips
                        .New(name + "Show")
                        .Fade("Back", (0, 0), (0.15f, 1))
                        .Fade("Layer", (0, 0), (0.1f, 1))
                        .Zoom("Layer", (0, 0.85f), (0.13f, 1.03f), (0.2f, 1)),
                    Clips
                        .New(name + "Hide")
                        .Fade("Back", (0, 1), (0.12f, 0))
                        .Fade("Layer", (0, 1), (0.12f, 0))
                        .Zoom("Layer", (0, 1), (0.12f, 0.9f))
                );
            }
        );

    /// <summary>A screen without clips. <paramref name="build"/> is given its root and its "Layer".</summary>
    public static void AddScreen(this ContentBuilder content, string name, Action<Widget, Widget> build)
    {
        content.Checks.Add(() => Scripts.Require(content, name));
        content.AddTemplate(
            name,
            holder =>
            {
                var root = Widget.Root(content, holder).With<ClipPlayer>().With<LuaLayerBase>();
                build(root, root.Child("Layer").With<CanvasGroup>());
            }
        );
    }

    /// <summary>A page between the two bars, under a ribbon with its title. Returns the room that is left.</summary>
    public static Widget TitledPage(this Widget layer, string titleKey)
    {
        var page = layer.Page();
        page.Ribbon("Title", titleKey, 620).Top(TopBar);
        return page.Child("Body").Fill(Theme.Margin, Theme.Margin, TopBar + 136, TabBar + Theme.Gap);
    }

    /// <summary>Dims what lies behind, and keeps the pointer from it.</summary>
    public static void Shade(this Widget layer) => layer.Child("Shade").Showing(null).Tint(Theme.Shade).Solid();

    /// <summary>Makes this a row that a script fills with items.</summary>
    public static Widget AsItemRow(this Widget row, float scale = 1)
    {
        row.AsRow(gap: 14)
            .Child("Item")
            .Size(CardFrames.ItemSide * scale, CardFrames.ItemSide * scale)
            .Place("ItemBox")
            .Scale(scale)
            .At(0, 0);
        return row;
    }

    /// <summary>Makes this a list of cards, and returns the card.</summary>
    public static Widget AsCardList(this Widget list, float width, float height) =>
        list.AsList(width, height).Panel("Card", Surfaces.Card).Fill(0, 0, 5, 5);

    public static Widget Playing(this Widget widget, params AnimationClip[] clips) =>
        widget.With<ClipPlayer>(player =>
        {
            player.PlayOnEnable = false;
            Array.ForEach(clips, clip => player.AddClip(clip));
        });
}
