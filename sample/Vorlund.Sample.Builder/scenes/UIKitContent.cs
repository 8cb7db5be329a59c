/*
 * Builds one scene in which the kit's templates and controls can be looked at together. A canvas
 * seen by an orthographic camera carries a page with five tabs, and Build makes one sheet for each
 * tab inside the same panel. Four of the sheets are filled here by Cards, Controls, List and
 * Icons, and the fifth by EffectGallery. Page and popup both start hidden, and their objects, the
 * tabs and the set of pages are handed to the SceneUIKit component, which is the link between this
 * layout and the running scene.
 */
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The scene "ui-kit": the theme and every template of the kit, on five tabs.</summary>
internal sealed class UIKitContent : IContentSet
{
    public void AddTo(ContentBuilder content) =>
        content.AddScene(
            SceneUIKit.SceneName,
            holder =>
            {
                BootContent.AddManagers(content, holder);
                Build(Widget.Canvas(content, holder).SeenBy(AddCamera(holder)));
            }
        );

    /// <summary>
    /// The projection is orthographic, so parts of the canvas keep their size whatever their
    /// distance from the camera.
    /// </summary>
    static Camera AddCamera(SceneObject holder)
    {
        var camera = new SceneObject("Camera", holder.Transform).AddComponent<Camera>();
        camera.Orthographic = true;
        return camera;
    }

    static void Build(Widget canvas)
    {
        var page = canvas.Page().Hidden();
        var panel = page.Panel("Panel").Fill(20, 20, 110, 210);
        page.Ribbon("Title", "kit_title", 760).Top(56);
        // The order of these entries is tied to the order of the sheets given to StatesShowing
        // below: the first icon belongs to Cards, the fifth to the effects. A new tab needs an
        // entry at the same position in both lists.
        var tabs = page.IconTabs(
                "Tabs",
                ("icon_heroes", "kit_cards"),
                ("icon_settings", "kit_controls"),
                ("icon_bag", "kit_list"),
                ("icon_star", "kit_icons"),
                ("icon_speed", "kit_effects")
            )
            .Bottom(16);
        // Each bracket is one state and holds the single sheet that it shows.
        var pages = panel.StatesShowing(
            [Cards(Sheet("Cards"))],
            [Controls(Sheet("Controls"))],
            [List(Sheet("List"))],
            [Icons(Sheet("Icons"))],
            [EffectGallery.Build(Sheet("Effects"))]
        );
        // The popup hangs on the canvas and not on the page, so hiding or showing the page leaves
        // it alone.
        var popup = canvas.Child("Popup").Hidden();
        popup.Popup("kit_popup", height: 560).Label<VorText>("Message", "kit_talk_2", TextStyle.Heading);
        canvas.With<SceneUIKit>(scene =>
            (scene.Page, scene.Popup, scene.Tabs, scene.Pages) = (
                page.Object,
                popup.Object,
                tabs.Get<ButtonTabArea>(),
                pages
            )
        );

        // Every sheet gets the same margins and so covers the same rectangle of the panel; they
        // are only readable when one is shown at a time.
        Widget Sheet(string name) => panel.Child(name).Fill(44, 44, 96, 48);
    }

    /// <summary>
    /// The blocks are stacked by hand, each inset counted from the top of the sheet. Large ends at
    /// 320, Small runs from 350 to 530, Others from 600 to 780, and the item grid takes what is
    /// left from 820 down. A change of one height means moving all the blocks below it.
    /// </summary>
    static Widget Cards(Widget sheet)
    {
        Repeat(Swiped(sheet.Child("Large").TopBand(320).AsRow(gap: 2)), "HeroBoxLarge", 4);
        Repeat(sheet.Child("Small").TopBand(180, inset: 350).AsRow(gap: 10), "HeroBox", 5);
        var others = sheet.Child("Others").TopBand(180, inset: 600).AsRow(gap: 60);
        others.Place("PetBox");
        others.Place("EngravingBox");
        var items = sheet
            .Panel("Items", Surfaces.Well)
            .Fill(0, 0, 820, 0)
            .AsGrid(5, CardFrames.ItemSide, CardFrames.ItemSide);
        // Fifteen boxes on five columns make three full rows.
        Repeat(items, "ItemBox", 15);
        return sheet;
    }

    /// <summary>
    /// Positions are fixed numbers from the sheet's edges, so they have to be kept apart by hand:
    /// the bar ends at 130, the text tabs run from 160 to 260, the button row from 440 to 556 and
    /// the card from 590 to 840, with the hero filter at 860.
    /// </summary>
    static Widget Controls(Widget sheet)
    {
        var bar = sheet.Panel("Bar", Surfaces.Dark).TopBand(130);
        bar.Place("CountBox").Left(60).Get<StateChange>().ChangeState(1);
        bar.Place("PriceArea").Size(520, 64).Right(20);
        sheet.Tabs("TextTabs", "kit_cards", "kit_controls", "kit_icons").Size(950, 100).Top(160);
        sheet.Gauge("Gauge", Theme.Green, 560, 48).TopLeft(0, 330);
        sheet.Button("LevelUp", "kit_level_up", icon: "icon_up").TopRight(0, 296);
        var buttons = sheet.Child("Buttons").TopBand(116, inset: 440).AsRow();
        buttons.Button("OpenPopup", "kit_popup", ButtonColor.Blue).Size(270, 116);
        // Not interactable, so that the kit also shows how a disabled button looks.
        buttons.Button("Locked", "kit_locked").Size(270, 116).Get<VorButton>().interactable = false;
        buttons.IconButton("Play", "icon_play", ButtonColor.Green);
        buttons.IconButton("Speed", "icon_speed", ButtonColor.Violet);
        buttons.IconButton("Pause", "icon_pause", ButtonColor.Night);
        var card = sheet.Panel("Card", Surfaces.Card).TopBand(250, inset: 590);
        card.Slider("Slider", 720).TopLeft(40, 30);
        card.Toggle("Toggle").TopRight(40, 24);
        card.InputField("Input", "kit_hint", 872).Bottom(28);
        sheet.Place("NpcQuestBox").BottomLeft(0, 30);
        sheet.Place("NpcTalkBox").Bottom(10, x: -110);
        sheet.Place("TextBox").BottomRight(0, 40).Get<UITextBox>().text = "Hello!";
        sheet.Place("HeroFilterBox").TopRight(0, 860);
        return sheet;
    }

    static Widget List(Widget sheet)
    {
        const int Pitch = 184;
        const int LogHeight = 500;
        // The log below is 500 high and stands 16 above the bottom, so its upper edge is at 516.
        // The bottom margin of 532 leaves a gap of 16 between the two.
        var scroll = sheet.Showing(Surfaces.Well).Child("Scroll").Fill(16, 16, 16, LogHeight + 32);
        scroll.AsList(Pitch, Pitch, perLine: 5).Place("ItemBox");
        scroll.With<VorScrollView>(list =>
        {
            list.m_softFirstEnable = list.m_softLastEnable = list.m_particleMask = true;
            list.m_softFirstDistance = list.m_softLastDistance = 48;
            list.m_paddingFirst = list.m_paddingLast = 32;
        });
        Log(sheet.Panel("Log", Surfaces.Dark).BottomBand(LogHeight, inset: 16, sides: 16));
        return sheet;
    }

    /// <summary>A notice board of lines of two lengths, which grow when tapped; pulling past its top brings older ones.</summary>
    static void Log(Widget board)
    {
        const int Width = 880;
        var lines = board.Child("Lines").Fill(20, 20, 12, 12);
        var line = lines.AsResizeList(Width, 100);
        // The margins of 6 above and below keep 12 between the bubbles of neighbouring lines.
        var bubble = line.Panel("Bubble", Surfaces.Card).Fill(0, 0, 6, 6).Clickable();
        bubble.Label("Text", "", TextStyle.Body, TextAnchor.UpperLeft).Fill(28, 28, 16, 16);
        // Shares the bubble with the text but sits at the lower right, and stays hidden at first.
        bubble.Label("Detail", "", TextStyle.Caption, TextAnchor.LowerRight).Fill(28, 28, 16, 12).Hidden();
        lines.With<UIResizeView>(list =>
        {
            list.m_softFirstEnable = list.m_softLastEnable = true;
            list.m_softFirstDistance = list.m_softLastDistance = 40;
            list.m_paddingFirst = list.m_paddingLast = 8;
        });
    }

    static Widget Icons(Widget sheet)
    {
        // The outer columns fade out at the sides.
        sheet.With<SoftMask>(mask =>
        {
            (mask.m_softLeftEnable, mask.m_softRightEnable) = (true, true);
            (mask.m_softLeftDistance, mask.m_softRightopDistance) = (110, 110);
        });
        // Seven cells of 120 and six gaps of 16 make a row 936 wide.
        sheet.AsGrid(7, 120, 120, gap: 16);
        foreach (var name in MenuIcons.Names)
            sheet.Icon(name, name, 120);
        // Counts from 1 because the sprite names do. The zero is a fixed part of the name, so the
        // two-digit pattern holds up to tribe 9.
        for (var tribe = 1; tribe <= Theme.Tribes.Length; tribe++)
            sheet.Icon($"Tribe{tribe}", $"hero_tribe_0{tribe}", 120);
        return sheet;
    }

    /// <summary>Hands the drags of a rectangle, and of the buttons on it, to a <see cref="DragArea"/>.</summary>
    static Widget Swiped(Widget area)
    {
        // All four pointer events go to this one DragArea. The area itself is returned, so the
        // caller can go on to fill it.
        var swipes = area.Solid().With<DragArea>().Get<DragArea>();
        return area.With<EventTrigger>(trigger =>
        {
            trigger.On(PointerEventKind.BeginDrag).Bind(swipes.OnDragBegin);
            trigger.On(PointerEventKind.Drag).Bind(swipes.OnDragging);
            trigger.On(PointerEventKind.EndDrag).Bind(swipes.OnDragEnded);
            trigger.On(PointerEventKind.PointerClick).Bind(swipes.OnDragClick);
        });
    }

    /// <summary>
    /// Copies are named by template and number, from 1 up, such as HeroBox1 to HeroBox5, which
    /// keeps siblings apart by name. A count of zero places nothing.
    /// </summary>
    static void Repeat(Widget parent, string template, int count)
    {
        for (var number = 1; number <= count; number++)
            parent.Place(template, $"{template}{number}");
    }
}
