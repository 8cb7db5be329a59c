/*
 * Lays out three pieces that are registered with the builder separately: the start screen, the
 * bars and the lobby. The bars and the lobby are built apart and agree on their places through the
 * shared sizes Screens.TopBar and Screens.TabBar, from which the lobby measures what stands near
 * the bars. Parts are found again by name, as the level's Text and the idle button's Icon are
 * here, so a renamed part must be renamed wherever it is looked up.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The start screen, the bars around the menus, and the lobby.</summary>
internal sealed class LobbyScreens : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddScreen("LayerStart", (_, layer) => Start(layer));
        content.AddScreen("LayerUiTop", (_, layer) => Bars(layer.Column("Bars")));
        content.AddLayer("LayerMain", layer => Lobby(layer.Column("Lobby")));
    }

    static void Start(Widget layer)
    {
        // Night has no picture, only black, and is added before the valley so that it lies behind
        // it.
        layer.Child("Night").Showing(null).Tint(Color.Black);
        Valley.Place(layer, Sky.Dawn);
        // The with expression makes a larger copy of the style, so other texts in Display keep
        // their size.
        layer
            .Label("Title", "", (TextStyle.Display with { Size = 168 }).Golden)
            .Saying("VORLUND")
            .Size(1000, 260)
            .At(0, 520);
        layer.Label("Status", "", TextStyle.Body.Light).Size(900, 60).Bottom(220);
        layer.Gauge("Progress", Theme.Gold, 820, 44).Bottom(160);
    }

    static void Bars(Widget column)
    {
        // The negative inset pushes 30 of the 200 past the top edge, so 170 stay in view.
        var top = column.Panel("Top", Surfaces.Dark).TopBand(200, inset: -30, sides: -10).Solid();
        top.Medallion("Portrait", null, 136).Left(30, -14).Clickable();
        top.Label("Name", "", TextStyle.Body.Light, TextAnchor.MiddleLeft).Size(520, 52).TopLeft(186, 42);
        // The level stands beside its bar, so that the bar's fill never runs under its words.
        var level = top.Gauge("Level", Theme.Teal, 200, 32).TopRight(34, 52);
        // The margins count from the bar's own edges: the text starts 140 to the left of the bar,
        // and 212 from the right of a bar 200 wide ends it 12 before the bar begins, which leaves
        // 128 for the words.
        level["Text"].Fill(-140, 212, -8, -6).Text.Alignment = TextAnchor.MiddleRight;
        var purse = top.Child("Purse").Size(880, 60).BottomRight(34, 26).AsRow(gap: 50, TextAnchor.MiddleRight);
        Array.ForEach(["Gold", "Elixir", "Ruby"], name => purse.Place("CountBox", name));

        // As at the top, 30 lie past the edge, and 140 of the 170 show.
        column.Panel("Bottom", Surfaces.Dark).BottomBand(170, inset: -30, sides: -10).Solid();
        column
            .IconTabs(
                "Tabs",
                ("icon_missions", "menu_missions"),
                ("icon_heroes", "menu_heroes"),
                ("icon_home", "menu_lobby"),
                ("icon_summon", "menu_summon"),
                ("icon_challenges", "menu_challenges")
            )
            .Bottom(10);
    }

    static void Lobby(Widget column)
    {
        column.Ribbon("Chapter", "", 640).Top(Screens.TopBar);
        var right = column.Child("Right").Size(150, 720).TopRight(24, 340).AsColumn();
        right.MenuButton("Shop", "icon_shop", "shop_title");
        right.MenuButton("Mail", "icon_mail", "menu_mail");
        right.MenuButton("Bag", "icon_bag", "menu_bag");
        right.MenuButton("Settings", "icon_settings", "menu_settings");

        var left = column.Child("Company").Size(150, 370).TopLeft(24, 340).AsColumn();
        left.MenuButton("Guild", "icon_guild", "menu_guild");
        left.MenuButton("Chat", "icon_chat", "menu_chat");

        var guide = column.Child("Guide").Size(210, 210).BottomLeft(20, Screens.TabBar + 250);
        guide.Medallion("Hoot", "Portrait_Icon_110", 200);
        guide.Place("NpcQuestBox", "Quest").Scale(0.8f).Pin(0, 1, -10, 80);
        // The lobby's script sets it where the stored placements say.
        guide.Place("NpcTalkBox", "Talk");

        var idle = column.MenuButton("Idle", "icon_chest", "idle_button").BottomRight(40, Screens.TabBar + 30);
        // Only the Icon child pulses, so the clock added below to the same button holds still.
        idle["Icon"].Pulsing(1.06f, 0.9f);
        // At -48 the clock, 46 tall, stands wholly above the button with 2 to spare.
        idle.Panel("Clock", Surfaces.Pill).Size(170, 46).Top(-48).Label("Time", "", TextStyle.Small.Light);
        // High enough above the tabs for the tutorial's arrow that points at one of them.
        column.Button("Fight", "", icon: "icon_battle").Size(520, 150).Bottom(Screens.TabBar + 100);
    }
}
