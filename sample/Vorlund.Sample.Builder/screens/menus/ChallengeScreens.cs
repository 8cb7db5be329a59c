using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The five challenges, the arenas' choice of an opponent, and the rift's path.</summary>
internal sealed class ChallengeScreens : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddLayer(
            "LayerChallenges",
            layer =>
            {
                var body = layer.TitledPage("menu_challenges").AsColumn(gap: 18, TextAnchor.MiddleCenter);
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
            860,
            body =>
            {
                var card = body.Child("Opponents")
                    .AsColumn(gap: 14, TextAnchor.MiddleCenter)
                    .Panel("Opponent", Surfaces.Card)
                    .Size(836, 210);
                card.Icon("Frame", Surfaces.Knob, 150).Left(24).Icon("Portrait", null, 128);
                card.Label("Name", "", TextStyle.Heading, TextAnchor.MiddleLeft).Fill(196, 270, 30, 104);
                card.Icon("Fist", "icon_power", 56).Left(196, -38);
                card.Label("Power", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(262, 270, 112, 36);
                card.Button("Fight", "deck_fight").Size(230, 112).Right(24);
            }
        );
    }

    static void Entry(Widget body, string name, string icon, Color color)
    {
        var key = name.ToLowerInvariant();
        var card = body.Panel(name).Size(1008, 272).Clickable();
        var emblem = card.Panel("Emblem", Surfaces.Rounded).Tint(color).Size(240, 240).Left(42).With<RectMask>();
        emblem.Icon("Rays", Surfaces.Rays, 360).Tint(Color.White.WithAlpha(0.5f)).Turning(30);
        emblem.Icon("Picture", icon, 190);
        card.Label("Name", $"challenge_{key}", TextStyle.Title, TextAnchor.MiddleLeft).Fill(312, 130, 36, 156);
        card.Label(
                "About",
                $"challenge_{key}_desc",
                TextStyle.Body with
                {
                    Color = Theme.FadedInk,
                },
                TextAnchor.UpperLeft
            )
            .Fill(312, 130, 116, 28);
        card.Icon("Go", "icon_next", 72).Right(48);
    }
}
