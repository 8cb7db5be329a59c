/*
 * Saves one player's state, has SavedGames.FitToContent fit it to the sample content's rules, then
 * loads it again and compares. The one game holds every case at once: a hero and an item that the
 * tables lack, a hero and gold set aside that they know, and more stages cleared than they have.
 * Error output is captured around the call, because the messages are checked too.
 */
using Vorlund.Sample.Server;

namespace Vorlund.Sample.Server.Tests;

/// <summary>A saved game that names what the tables lack is fitted to them at the start, and nothing of it is lost.</summary>
public sealed class SavedGamesTests : IDisposable
{
    const int Lacking = 999;
    const int Known = 101;
    const int Staff = 9031;

    readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void What_the_tables_lack_is_set_aside_with_its_gear_taken_off_and_what_they_hold_again_comes_back()
    {
        Directory.CreateDirectory(_folder.PathOf("state"));
        using var database = StateFile.Open(_folder.PathOf("state"));
        database.CreateTables([PlayerState.Schema]);
        // The staff is worn by hero 1, which the tables lack, so its Wearer must become 0 once
        // that hero is set aside.
        var saved = new PlayerState
        {
            Heroes = [new(1, Lacking, 5) { Level = 4 }, new(2, Known, 3)],
            Items = [new(3, Staff, 1) { Count = 1, Wearer = 1 }, new(4, 99_999, 0) { Count = 7 }],
            HeroesSetAside = [new(5, Known, 4) { Level = 9 }],
            ItemsSetAside = [new(Rules.Gold, Rules.Gold, 0) { Count = 50 }],
            StagesCleared = 25,
        };
        // With the 50 set aside, this makes the 150 expected below. Single there also demands that
        // the two end as one entry.
        saved.Items.Add(new(Rules.Gold, Rules.Gold, 0) { Count = 100 });
        database.Transact(store =>
        {
            // Load below must use the same key, 7.
            saved.Save(store, 7);
            return 0;
        });
        var said = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts it back even if
        // the fitting throws.
        Console.SetError(said);
        try
        {
            SavedGames.FitToContent(database, new Rules(SampleContent.Folder));
        }
        finally
        {
            Console.SetError(before);
        }

        var state = database.Transact(store => PlayerState.Load(store, 7))!;
        Assert.Equal([(2, Known, 1), (5, Known, 9)], state.Heroes.Select(hero => (hero.Id, hero.Index, hero.Level)));
        Assert.Equal([(1, Lacking, 4)], state.HeroesSetAside.Select(hero => (hero.Id, hero.Index, hero.Level)));
        Assert.Equal(0, state.Items.Single(item => item.Index == Staff).Wearer);
        Assert.Equal(150, state.Items.Single(item => item.Index == Rules.Gold).Count);
        Assert.Equal([(4, 99_999, 7L)], state.ItemsSetAside.Select(item => (item.Id, item.Index, item.Count)));
        Assert.Equal(25, state.StagesCleared);
        // The order of the messages is checked as well as their text.
        Assert.Equal(
            [
                $"The content no longer has the heroes {Lacking} of a saved game: the game goes on without them and keeps them until the content has them again.",
                "The content no longer has the items 99999 of a saved game: the game goes on without them and keeps them until the content has them again.",
                $"The content has again the heroes and items {Known}, {Rules.Gold} that a saved game kept aside: they are back.",
                "A saved game has cleared 25 stages and the content now has 20: its campaign goes on once the content has more.",
            ],
            said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
    }
}
