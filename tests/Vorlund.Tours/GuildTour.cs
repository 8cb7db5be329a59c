using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class GuildTour
{
    [Fact]
    public void A_player_joins_a_guild_talks_in_it_fights_its_boss_and_founds_another()
    {
        const string Words = "Hello \"all\" <b>안녕하세요</b>";
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        tour.Still("guild-search");
        ui.Click("Guilds/Join");
        ui.WaitForText("Old Tallow");
        tour.Still("guild");
        ui.Click("PopupLayerGuild/Close");

        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");
        ui.Click("Channels/Tab3");
        ui.WaitForText("has joined the guild.");
        ui.Fill("Bar/Words", Words);
        ui.Click("Bar/Send");
        ui.WaitUntil(() => ui.IsShown("Content/Bubble"));
        ui.Click("Bar/Mode");
        ui.Click("Sticker2");
        ui.WaitForShown("Content/Sticker");
        tour.Still("chat");
        ui.Click("Channels/Tab1");
        ui.WaitForHidden("Content/Bubble");
        ui.Aim("Bar/Send");
        ui.Click("Channels/Tab3");
        ui.WaitForText(Words);
        ui.Click("PopupChat/Leave");

        ui.Click("LayerMain/Guild");
        ui.Click("Rooms/Tab2");
        ui.Click("Boss/Fight");
        tour.FightToTheResult();
        ui.Click("PopupViewerResult/Leave");
        ui.Click("LayerMain/Guild");
        ui.WaitUntil(() => UserData.Instance.GetDynamicInfoData("GDRanking_My", 1)?.GetLongValue("value_01") > 0);
        tour.Still("guild-boss");

        ui.Click("Rooms/Tab1");
        ui.Click("Members/Quit");
        ui.Fill("Outside/Name", "Moth Club");
        ui.Click("Outside/Create");
        ui.WaitForText("Dissolve");
        Assert.Equal("Moth Club", InfoPersonal.GetInfoPersonal().guild_name);
    }

    [Fact]
    public void History_pages_back_without_gap_or_repeat_while_new_messages_arrive()
    {
        const int Old = 200;
        using var tour = Tour.InLobby(inWindow: false);
        var (ui, guilds) = (tour.UI, GuildMgr.Instance);
        IEnumerable<string?> Texts() => guilds.ChatDataList.OfType<ChatTextData>().Select(row => row.text);
        var sent = 0;
        void Send()
        {
            guilds.SendMessage($"{++sent}");
            ui.WaitUntil(() => Texts().Contains($"{sent}"));
        }

        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");
        ui.WaitUntil(() => guilds.ChatDataList is [ChatLoadingData { isLoaded: true }]);
        while (sent < Old)
            Send();
        ui.Click("PopupChat/Leave");
        ui.Click("LayerMain/Chat");
        ui.WaitUntil(() => Texts().Count() is > 0 and < Old);
        for (var pull = 0; pull < Old && !Texts().Contains("1"); pull++)
        {
            Send();
            ui.Step(10);
            ui.Scroll("Table/Viewport", -30);
            ui.Step(10);
        }

        Assert.Equal(Enumerable.Range(1, sent).Select(number => $"{number}"), Texts());
    }
}
