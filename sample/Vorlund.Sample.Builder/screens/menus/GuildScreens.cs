/*
 * Builds one popup whose body holds two pages side by side in the tree, Outside and Inside, each
 * filled by its own method. A list is laid out through a single card: AsCardList returns the
 * widget on which that card's parts are hung, and Lines adds the two texts that the guild, member
 * and boss cards share. Callers tell Lines how much width to keep free at the right for their own
 * buttons or rank, so that number and those parts must change together.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The guild hall: finding or founding a guild, and then its members and its boss.</summary>
internal sealed class GuildScreens : IContentSet
{
    const float Row = 836;

    public void AddTo(ContentBuilder content) =>
        content.AddPopup(
            "PopupLayerGuild",
            "menu_guild",
            1500,
            body =>
            {
                Outside(body.Child("Outside"));
                Inside(body.Child("Inside"));
            }
        );

    static void Outside(Widget page)
    {
        page.InputField("Name", "guild_name_hint", Row).Top(0).With<InputField>(field => field.CharacterLimit = 20);
        page.Button("Search", "guild_search", ButtonColor.Blue).Size(408, 108).TopLeft(0, 116);
        page.Button("Create", "guild_create", ButtonColor.Green).Size(408, 108).TopRight(0, 116);
        // The buttons above end at 116 + 108 = 224, so a list that starts at 244 leaves a gap of
        // 20.
        var card = page.Child("Guilds").Fill(0, 0, 244, 0).AsCardList(Row, 190);
        card.Icon("Crest", "icon_guild", 120).Left(22);
        // Join takes 200 + 22 = 222 of the 240 kept free, and the texts get 836 - 160 - 240 = 436.
        Lines(card, right: 240);
        card.Button("Join", "guild_join").Size(200, 104).Right(22);
    }

    static void Inside(Widget page)
    {
        page.Label("Banner", "", TextStyle.Title).TopBand(80).Text.SupportRichText = false;
        page.Tabs("Rooms", "guild_members", "guild_boss").Size(Row, 92).Top(90);

        var members = page.Child("Members").Fill(0, 0, 196, 0);
        // From the right edge, No spans 18 to 198 and Yes 206 to 396, so 400 keeps the texts clear
        // of both.
        var card = Person(members.Child("List").Fill(0, 0, 0, 124), right: 400);
        card.Button("Yes", "", ButtonColor.Green).Size(190, 96).Right(206);
        card.Button("No", "", ButtonColor.Wood).Size(180, 96).Right(18);
        members.Button("Quit", "guild_quit", ButtonColor.Wood).Size(400, 108).Bottom(0);

        var boss = page.Child("Boss").Fill(0, 0, 196, 0);
        // Person returns the card, so Rank is hung on it and fills exactly the 130 kept free: 110
        // wide, 20 from the edge.
        Person(boss.Child("List").Fill(0, 0, 0, 140), right: 130)
            .Label("Rank", "", TextStyle.Title)
            .Size(110, 100)
            .Right(20);
        boss.Button("Fight", "guild_boss_fight", icon: "icon_boss").Size(560, 124).Bottom(0);
    }

    static Widget Person(Widget list, float right)
    {
        var card = list.AsCardList(Row, 160);
        card.Icon("Frame", Surfaces.Knob, 120).Left(20).Icon("Portrait", null, 102);
        Lines(card, right);
        return card;
    }

    // Players choose these words, so tags in them must stay words. A guild's motto takes two lines before it is made
    // smaller, so that a long one is drawn as large as the short ones beside it.
    static void Lines(Widget card, float right)
    {
        // Measured from the card's middle, Heading spans 8 to 64 and Detail 6 to -78, which just
        // fits the half height of 80 of a card 160 tall.
        card.Label("Heading", "", TextStyle.Body, TextAnchor.MiddleLeft)
            .Size(Row - 160 - right, 56)
            .Left(160, 36)
            .Text.SupportRichText = false;
        card.Label("Detail", "", TextStyle.Caption, TextAnchor.MiddleLeft)
            .Size(Row - 160 - right, 84)
            .Left(160, -36)
            .Text.SupportRichText = false;
    }
}
