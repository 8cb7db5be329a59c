namespace Vorlund.Tours;

/// <summary>A damaged preferences file is kept aside and said once, on the title, in the player's language.</summary>
public sealed class DamagedPreferencesTour : IDisposable
{
    readonly TemporaryFolder folder = new();

    string Data => folder.PathOf("data");

    public void Dispose() => folder.Dispose();

    // The change holds at once; a game ended before the disk has room would lose it, so the player is told that it waits.
    [Fact]
    public void A_setting_changed_on_a_full_disk_says_that_it_waits_for_room_and_is_saved_once_there_is()
    {
        using var disk = SmallDisk.Mount(Data);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        using var tour = new Tour(inWindow: true, dataFolder: Data);
        tour.Log.Expect("The preferences could not be saved");
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Click("LayerMain/Settings");
        ui.Aim("Music/Volume");
        disk!.Fill();

        ui.Drag("Music/Volume", new Vector2(-400, 0));
        var popups = PopupMgr.Instance!;
        ui.WaitUntil(
            () => popups._toastObject.ActiveInHierarchy && popups._toastText.Content.Contains("cannot be saved yet"),
            () =>
                $"Nothing says that the setting waits: the toast is \"{(popups._toastObject.ActiveInHierarchy ? popups._toastText.Content : "")}\"."
        );
        tour.Screenshot("settings-wait-for-room");
        Assert.True(Preferences.IsWaiting);

        disk.Free();
        ui.WaitUntil(() => !Preferences.IsWaiting, () => "The setting is still not saved once there is room.");
    }

    // The language comes whole before the cut, so the game goes on in it.
    [Theory]
    [InlineData("en", "the game goes on with what could be read of it")]
    [InlineData("ko", "읽을 수 있는 설정으로 계속하며")]
    public void A_file_cut_short_is_said_once_and_what_came_before_the_cut_stays(string language, string words)
    {
        var kept = (int)(language == "ko" ? Client.SystemLanguage.Korean : Client.SystemLanguage.English);
        var damaged = $$"""{ "lang_type": {{kept}}, "BattleSetting_Spe""";
        folder.Write("data/preferences.json", damaged);

        using (var tour = new Tour(inWindow: true, dataFolder: Data))
        {
            tour.UI.WaitForText(words);
            tour.Screenshot($"title-preferences-kept-{language}");
            Assert.Contains(
                tour.UI.VisibleTexts,
                text =>
                    text.Contains(Path.Combine(Data, "preferences.json")) && text.Contains("preferences.damaged.json")
            );
        }

        Assert.Equal(damaged, File.ReadAllText(Path.Combine(Data, "preferences.damaged.json")));
        using var again = new Tour(inWindow: true, dataFolder: Data);
        again.UI.WaitUntil(() => again.UI.IsShown("Skip") || again.UI.IsShown("LayerMain/Fight"));
        again.UI.Step(60);
        Assert.DoesNotContain(again.UI.VisibleTexts, text => text.Contains(words));
    }

    // A folder in the file's place holds nothing that could be read, and the game says that it begins afresh.
    [Fact]
    public void A_folder_in_place_of_the_file_is_said_to_be_unread_and_kept()
    {
        Directory.CreateDirectory(folder.PathOf("data/preferences.json"));

        using var tour = new Tour(inWindow: true, dataFolder: Data);
        tour.UI.WaitForText("the game goes on with its first settings");
        tour.Screenshot("title-preferences-unread");
        Assert.DoesNotContain(tour.UI.VisibleTexts, text => text.Contains("what could be read"));
        Assert.True(Directory.Exists(Path.Combine(Data, "preferences.damaged.json")));
    }
}
