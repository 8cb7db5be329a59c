using Google.Protobuf;
using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>
/// A content update that takes out what a saved game holds: a hero that the player has raised and dressed, the stage
/// that the player is on, and an item in the bag. The game goes on without them and says so.
/// </summary>
public sealed class SavedGameUpdateTour : IDisposable
{
    const int RaisedHero = 112;
    const int OtherHero = 111;
    const int HeroLevel = 4;
    const int Staff = 9031;
    const int Bow = 9021;
    const int LastStage = 20;
    const int HeroId = 900_001;

    readonly TemporaryFolder folder = new();
    readonly ChangedContent content = new();

    public void Dispose()
    {
        using (folder)
            content.Dispose();
    }

    string Data => folder.PathOf("data");

    [Fact]
    public void An_update_that_takes_out_a_raised_hero_the_current_stage_and_an_item_leaves_the_game_playable_and_says_so()
    {
        content.Build();
        using (var sample = new Tour(inWindow: true, dataFolder: Data, contentFolder: content.Folder))
        {
            sample.UI.Click("Skip");
            sample.UI.Aim("LayerMain/Fight");
        }
        GiveTheSave();
        using (var sample = new Tour(inWindow: true, dataFolder: Data, contentFolder: content.Folder))
        {
            // The intro is seen once.
            sample.UI.WaitUntil(
                () => sample.UI.IsShown("LayerMain/Fight") && sample.UI.TextOf("LayerMain/Fight") == "Battle 2-10",
                () => $"The lobby of the save offers {sample.UI.TextOf("LayerMain/Fight")}, not Battle 2-10."
            );
        }

        // The arenas' bots and the new hero's event field another hero in its place.
        foreach (var table in new[] { "ActivityNewHero", "AdvancedBot", "ArenaBot" })
            content.ReplaceCells(table, $"{RaisedHero}", $"{OtherHero}");
        content.RemoveRows("Character", $"{RaisedHero}");
        content.RemoveRows("CharacterSkill", $"{RaisedHero}");
        content.RemoveRows("SummonPool", $"{RaisedHero}");
        content.RemoveRows("Engraving", $"{RaisedHero}");
        content.RemoveRows("Map", $"{LastStage}");
        content.RemoveRows("StageReward", $"{LastStage}");
        content.RemoveRows("Item", $"{Bow}");
        content.RemoveRows("ItemEquipment", $"{Bow}");
        content.RemoveRows("RewardList", cells => cells[2] == $"{Bow}");
        content.Build();

        using var updated = new Tour(
            inWindow: true,
            dataFolder: Data,
            contentFolder: content.Folder,
            attachServer: true
        );
        var toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
        var ui = updated.UI;
        ui.Aim("LayerMain/Fight");
        ui.WaitUntil(
            () => toasts.Shown.Exists(words => words.Contains("no longer has")),
            () => $"No toast said what the update took out; the toasts were: {string.Join(" | ", toasts.Shown)}"
        );
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/saved-game-update.png"));
        Assert.Equal(Client.Lang.Trans("lobby_finished"), ui.TextOf("LayerMain/Fight"));

        ui.Click("LayerMain/Bag");
        ui.WaitForShown("PopupBag");
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/saved-game-update-bag.png"));
        Assert.DoesNotContain(ui.VisibleTexts, text => text.Contains("Not Found"));
    }

    // A server of one's own that was not told of the update sends the hero and the item all the same.
    [Fact]
    public void A_hero_and_an_item_that_a_server_sends_and_the_tables_lack_are_left_out_with_a_word()
    {
        using var lobby = new ProxiedLobby(
            inWindow: true,
            prepare: _ => new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>(),
            spoil: proxy => proxy.Spoil("get_data.php", Faults.Change(WithUnknownHeroAndItem), FaultProxy.Always)
        );

        var toasts = Scenes.Find<ToastLog>()!;
        lobby.UI.WaitUntil(
            () => toasts.Shown.Exists(words => words.Contains($"{UnknownHero}") && words.Contains($"{UnknownItem}")),
            () => $"No toast named what was left out; the toasts were: {string.Join(" | ", toasts.Shown)}"
        );
        Assert.DoesNotContain(Client.UserData.Instance.DictHero.Values, hero => hero.Index == UnknownHero);
        lobby.UI.Click("LayerMain/Bag");
        lobby.UI.WaitForShown("PopupBag");
        Assert.DoesNotContain(lobby.UI.VisibleTexts, text => text.Contains("Not Found"));
    }

    const int UnknownHero = 999;
    const int UnknownItem = 99_999;

    // The first hero again under an id that the tables lack, and the first item row again naming an item they lack.
    static HttpMessage? WithUnknownHeroAndItem(HttpMessage reply)
    {
        var body = Proto.ResponseMessageBody.Parser.ParseFrom(reply.Body);
        if (
            body.Data?.HeroSelect is not { Select: [var hero, ..] } heroes
            || body.Data.ItemSelect is not { Select: [var row, ..] } items
        )
            return reply;
        heroes.Select.Add(new Proto.Hero(hero) { HeroUuid = 990_001, HeroId = UnknownHero });
        var cells = row.Split(',');
        (cells[0], cells[2]) = ("990002", $"{UnknownItem}");
        items.Select.Add(string.Join(',', cells));
        var headers = reply.Headers.Where(header =>
            !header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
        );
        return reply with
        {
            Headers = headers.ToDictionary(StringComparer.OrdinalIgnoreCase),
            Body = body.ToByteArray(),
        };
    }

    // A player of the sample who has raised a hero to Lv 4, dressed it in a staff, kept a bow and come to the last stage.
    void GiveTheSave()
    {
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(Data, "server", "state.db")};Pooling=False"
        );
        database.Open();
        using var update = database.CreateCommand();
        update.CommandText = """
            UPDATE player_states SET json = json_set(
                json_insert(json,
                    '$.Heroes[#]', json($hero),
                    '$.Items[#]', json($staff),
                    '$.Items[#]', json($bow)),
                '$.StagesCleared', $cleared)
            """;
        update.Parameters.AddWithValue(
            "$hero",
            $$"""{"Id":{{HeroId}},"Index":{{RaisedHero}},"Grade":5,"Level":{{HeroLevel}}}"""
        );
        update.Parameters.AddWithValue(
            "$staff",
            $$"""{"Id":{{HeroId + 1}},"Index":{{Staff}},"Grade":1,"Count":1,"Wearer":{{HeroId}}}"""
        );
        update.Parameters.AddWithValue(
            "$bow",
            $$"""{"Id":{{HeroId + 2}},"Index":{{Bow}},"Grade":1,"Count":1,"Wearer":0}"""
        );
        update.Parameters.AddWithValue("$cleared", LastStage - 1);
        Assert.Equal(1, update.ExecuteNonQuery());
    }
}
