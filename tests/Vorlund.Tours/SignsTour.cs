/*
 * Plays the game as a new player would and checks what its screens tell and offer. Each test opens
 * a tour of its own, in the lobby or at the intro, and works the screens through the tour's UI
 * driver: it aims at or waits for something on a screen, clicks or drags, then reads back names,
 * texts and pictures. Waiting comes before reading because many changes arrive some frames after
 * the press that asks for them. Where a test waits with a message, the message is a function, so
 * that it tells the state at the time of failure.
 */
using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>What the screens say and show of themselves, and the ways they offer, as a new player meets them.</summary>
public sealed class SignsTour
{
    // The intro would end by itself in time, so the skip is looked for at once, on the game's own clock.
    [Fact]
    public void Escape_on_the_intro_skips_it_as_its_Skip_button_does()
    {
        using var tour = new Tour(inWindow: false);
        var ui = tour.UI;
        ui.Aim("Skip");

        // The key goes out only after the Skip button has been aimed at, so that the intro is on
        // the screen and listening.
        ui.Key(KeyCode.Escape);

        // The stored value is read with a default of 0, so only a written 1 counts as the intro
        // seen. The limit has to stay well under the intro's own length, or a natural end would
        // pass for a skip.
        Assert.True(
            ui.Within(1, () => Preferences.GetInt(SceneIntro.IntroSeenKey, 0) == 1),
            $"Escape left the intro playing: {string.Join(" | ", ui.VisibleTexts)}"
        );
        // The stored value alone would not show that the game went on, so the lobby's Fight button
        // has to come up as well.
        ui.Aim("LayerMain/Fight");
    }

    // Levels count for nothing where the season sets them, so the loss leads back to the deck, not to the Heroes.
    // A new player's deck loses this one: the season's bots are stronger than a first team at Lv.10.
    [Fact]
    public void A_lost_season_battle_offers_another_deck_and_not_stronger_heroes()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Advanced");
        ui.Click("PopupOpponents/Fight");
        ui.WaitForShown("LayerBattleReady");
        ui.Aim("LayerBattleReady/HeroBox");
        // The query is lazy: the boxes are looked up when the next line runs through it, which has
        // to be before the click on Fight takes them off the screen.
        var levels = ui.FindAll("LayerBattleReady/HeroBox").Select(box => box.GetComponent<HeroBox>()!.UILevel.Content);
        Assert.All(levels, level => Assert.Equal("10", level));
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.Click("LayerBattleViewer/Skip");
        tour.WaitForResult();
        // The rest of the test is about a loss, so a won battle stops it here with its own words.
        Assert.True(ui.IsShown("PopupViewerResult/Lost"), "The new player's deck won the Grand Arena.");
        Assert.Contains("Lv.10", ui.TextOf("PopupViewerResult/Summary"));
        tour.Screenshot("season-loss");

        Assert.False(
            ui.IsShown("PopupViewerResult/Improve"),
            "A loss at the season's level offers to level heroes up."
        );
        // The way that is offered in place of Improve is followed to its end, where the ready
        // screen's hint has to name the season's level again.
        ui.Click("PopupViewerResult/Redeck");

        ui.WaitForShown("LayerBattleReady");
        Assert.Contains("Lv.10", ui.TextOf("LayerBattleReady/Hint"));
    }

    [Fact]
    public void The_sample_servers_readme_counts_the_guilds_that_a_new_player_finds()
    {
        // A word's place in the list is its number, so a count of 3 picks "three". The list ends
        // at ten, and an eleventh guild would need another word here.
        string[] numbers = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"];
        var readme = File.ReadAllText(Repository.PathOf("sample/Vorlund.Sample.Server/README.md"));
        // The pattern takes "one guild" as well as "three guilds". If the readme's sentence is
        // worded differently, no word is captured and the comparison at the end fails.
        var said = Regex.Match(readme, @"starts with (\w+) guilds? run by the computer").Groups[1].Value;
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;

        ui.Click("LayerMain/Guild");
        // The list of guilds comes after the popup, so the count waits until one of its names is
        // drawn.
        ui.WaitForText("Night Owls");

        Assert.Equal(numbers[ui.FindAll("Guilds/Join").Count()], said);
    }

    [Theory]
    [InlineData("Effects", "icon_sound")]
    [InlineData("Music", "icon_music")]
    public void A_sound_turned_down_to_nothing_shows_its_picture_silent_and_up_again_sounding(
        string row,
        string sounding
    )
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Settings");
        // The sprite is looked up at each call, since the picture is exchanged while the test
        // runs.
        string Picture() => ui.Find<Engine.UI.Image>($"{row}/Picture").Sprite!.Name;
        ui.Aim($"{row}/Volume");
        Assert.Equal(sounding, Picture());

        // The drag goes far to the left so that the slider ends at its lowest value, and the wait
        // on exactly 0 confirms that before the picture is judged.
        ui.Drag($"{row}/Volume", new Vector2(-400, 0));
        ui.WaitUntil(() => ui.Find<Engine.UI.Slider>($"{row}/Volume").Value == 0);

        ui.WaitUntil(() => Picture() == $"{sounding}_off", () => $"At no volume the picture is {Picture()}.");
        tour.Still($"settings-{row.ToLowerInvariant()}-silent");
        // A shorter drag back is enough, as any volume above nothing has to bring back the
        // sounding picture: "icon_sound" turns to "icon_sound_off" and returns to "icon_sound".
        ui.Drag($"{row}/Volume", new Vector2(100, 0));
        ui.WaitUntil(() => Picture() == sounding, () => $"Turned up again, the picture is {Picture()}.");
    }

    [Fact]
    public void A_player_who_turns_the_game_korean_finds_the_chat_on_its_korean_tab()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Settings");
        ui.Click("Choice/Tab2");
        // The Korean word for the settings shows that the new language has reached the screen
        // before the popup is closed.
        ui.WaitForText("설정");
        ui.Click("PopupSettings/Close");
        // The popup has to be gone first, or it could still lie over the Chat button.
        ui.WaitForHidden("PopupSettings");

        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");

        ui.WaitUntil(
            () => ui.Find<ButtonTab>("Channels/Tab2").IsActive,
            () => $"The chat of a Korean game opened on {GuildMgr.Instance.SelectedChannel?.subType}."
        );
        tour.Still("chat-korean-tab");
    }

    [Fact]
    public void A_letter_stays_sealed_until_its_gift_is_claimed_and_then_shows_open()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Mail");
        string Envelope() => ui.Find<Engine.UI.Image>("PopupMail/Envelope").Sprite!.Name;
        ui.Aim("PopupMail/Claim");
        // The envelope is checked before the claim too, or a letter that was drawn open from the
        // beginning would pass.
        Assert.Equal("icon_mail", Envelope());

        ui.Click("PopupMail/Claim");
        // The claim puts a reward popup over the mail, and it is dismissed before the envelope is
        // looked at again.
        ui.Click("PopupReward/Done");

        ui.WaitUntil(() => Envelope() == "icon_mail_open", () => $"The claimed letter's envelope is {Envelope()}.");
        tour.Still("mail-claimed");
    }
}
