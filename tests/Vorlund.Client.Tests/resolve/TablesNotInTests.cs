namespace Vorlund.Client.Tests;

/// <summary>
/// A start loads the texts first, on their own, and the other tables while the player logs in; a reply that comes in
/// between, as the push token's does, must not be read against tables that are not there.
/// </summary>
public sealed class TablesNotInTests
{
    // Any reply's user data may carry the day's missions, whose rows it needs.
    const string Missions = """{"period_mission":[{"mst_period_mission_id":1,"period_mission_value":2}]}""";

    [Fact]
    public void A_reply_after_only_the_texts_are_loaded_is_dropped_and_after_the_whole_load_read()
    {
        using var game = new ResolveHost();
        // As a start of the game does: the player's state and the tables are forgotten, and the texts loaded first.
        DataMgr.Instance.ResetData();
        game.Await(done => DataMgr.Instance.AddLoadContainsData(Lang.TableMark, done));
        Assert.True(game.Await<bool>(done => DataMgr.Instance.LoadData(complete: done)));
        List<string> outcomes = [];

        NetworkMgr.Instance.AddHandlerPool("", Missions, _ => outcomes.Add("read"), _ => outcomes.Add("dropped"));
        var errorsBefore = game.Log.Errors.ToList();
        game.Await(DataMgr.Instance.AddLoadDataAll);
        Assert.True(game.Await<bool>(done => DataMgr.Instance.LoadData(complete: done)));
        NetworkMgr.Instance.AddHandlerPool("", Missions, _ => outcomes.Add("read"), _ => outcomes.Add("dropped"));

        Assert.Empty(errorsBefore);
        Assert.Equal(["dropped", "read"], outcomes);
        game.AssertRecord("UserMission 1", "user_mission_value=2");
    }
}
