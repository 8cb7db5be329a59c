/*
 * Registers the challenges menu, the rift screen and the arena's popup for choosing an opponent.
 * AddTo hands the content a lambda for each of them; the menu's lambda calls Entry for its five
 * cards, which stand on the page in the order of the calls. Entry derives the text keys from the
 * card's name, so a renamed card needs renamed texts.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The five challenges, the arenas' choice of an opponent, and the rift's path.</summary>
internal sealed class ChallengeScreens : IContentSet
{
    const float OpponentWidth = 836;
    const float OpponentPitch = 224;
    const float OpponentsHeight = 1160;

    /// <summary>Five cards and their gaps fill the room between the bars.</summary>
    const float EntryHeight = 258;
    /// <summary>
    /// Five cards and four gaps take 5 * 258 + 4 * 12 = 1338, so a sixth card needs smaller numbers
    /// here.
    /// </summary>
    const float EntryGap = 12;

    public void AddTo(ContentBuilder content)
    {
        content.AddLayer(
            "LayerChallenges",
            layer =>
            {
                var body = layer.TitledPage("menu_challenges").AsColumn(gap: EntryGap, TextAnchor.MiddleCenter);
                Entry(body, "Arena", "icon_arena", Theme.Blue);
                Entry(body, "Advanced", "icon_crown", Theme.Gold);
                Entry(body, "Boss", "icon_boss", Theme.Red);
                Entry(body, "Rift", "icon_rift", Theme.Violet);
                Entry(body, "Tower", "icon_lantern", Theme.Night);
            }
        );
        content.AddLayer(
            "LayerRift",
            layer =>
            {
                var column = layer.Column("Rift");
                column.IconButton("Leave", "icon_back").TopLeft(Theme.Margin, 36);
                column.Ribbon("Title", "", 660).Top(30);
                column
                    .Panel("Hint", Surfaces.Dark)
                    .Size(900, 110)
                    .Bottom(60)
                    .Label("Text", "rift_hint", TextStyle.Body.Light)
                    .Fill(24, 24, 8, 8);
            }
        );
        content.AddPopup(
            "PopupOpponents",
            "arena_choose",
            OpponentsHeight,
            body =>
            {
                // An arena offers more opponents than the popup holds, so they scroll, with the next one half in view.
                var card = body.Child("Opponents").AsCardList(OpponentWidth, OpponentPitch);
                card.Icon("Frame", Surfaces.Knob, 150).Left(24).Icon("Portrait", null, 128);
                // The text starts at 196, clear of the frame's end at 24 + 150 = 174, and its
                // right inset of 270 clears the button, which takes 230 + 24 = 254.
                card.Label("Name", "", TextStyle.Heading, TextAnchor.MiddleLeft).Fill(196, 270, 30, 104);
                card.Icon("Fist", "icon_power", 56).Left(196, -38);
                card.Label("Power", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(262, 270, 112, 36);
                card.Button("Fight", "deck_fight").Size(230, 112).Right(24);
            }
        );
    }

    static void Entry(Widget body, string name, string icon, Color color)
    {
        // Arena gives the keys challenge_arena and challenge_arena_desc. Invariant lower-casing
        // yields the same keys under any system language.
        var key = name.ToLowerInvariant();
        var card = body.Panel(name).Size(1008, EntryHeight).Clickable();
        // The mask cuts the turning rays, which are 360 wide, to the emblem's 226.
        var emblem = card.Panel("Emblem", Surfaces.Rounded).Tint(color).Size(226, 226).Left(42).With<RectMask>();
        emblem.Icon("Rays", Surfaces.Rays, 360).Tint(Color.White.WithAlpha(0.5f)).Turning(30);
        emblem.Icon("Picture", icon, 180);
        // The title takes 258 - 30 - 148 = 80 units and ends at 110, where the description begins.
        card.Label("Name", $"challenge_{key}", TextStyle.Title, TextAnchor.MiddleLeft).Fill(312, 130, 30, 148);
        // The with expression makes a changed copy, so the shared body style keeps its own colour.
        card.Label(
                "About",
                $"challenge_{key}_desc",
                TextStyle.Body with
                {
                    Color = Theme.FadedInk,
                },
                TextAnchor.UpperLeft
            )
            .Fill(312, 130, 110, 24);
        card.Icon("Go", "icon_next", 72).Right(48);
    }
}
