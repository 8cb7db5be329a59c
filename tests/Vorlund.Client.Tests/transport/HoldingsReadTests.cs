using static Vorlund.Client.Tests.TransportHost;

namespace Vorlund.Client.Tests;

/// <summary>
/// A read of the holdings whole goes on one channel while a change, such as a battle's save, may go on another. The
/// server may take the read's picture before it makes the change and answer the read after it has answered the change.
/// </summary>
public sealed class HoldingsReadTests : IDisposable
{
    const string GetData = "/user/get_data.php";
    const string Save = "/battle/savev2";
    const int Gold = 2001;
    const int Ruby = 2003;
    const long GoldPile = 11;
    const long RubyPile = 12;
    const long GoldBefore = 5975;
    const long GoldWon = 6075;
    const long Rubies = 50;

    readonly TransportHost game = new(loadTables: false);

    public HoldingsReadTests()
    {
        Assert.True(game.LoadAll());
        game.Player.IsLoadedUserData = true;
        game.GiveItem(GoldPile, Gold, GoldBefore);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("after a lost reply")]
    [InlineData("by a screen's refresh")]
    [InlineData("by a script's fetch")]
    public void A_read_whose_picture_is_older_than_a_change_answered_before_it_is_not_kept_but_read_again(string way)
    {
        var saved = new TaskCompletionSource();
        // The picture of the first read was taken before the save; the second read's, after it.
        game.Script(
            GetData,
            After(saved.Task, Whole((GoldPile, Gold, GoldBefore), (RubyPile, Ruby, Rubies))),
            Whole((GoldPile, Gold, GoldWon), (RubyPile, Ruby, Rubies))
        );
        game.Script(Save, Changed(GoldPile, Gold, GoldWon));

        StartReading(way);
        game.Until(() => game.Received(GetData).Count == 1, seen: Seen);
        game.Send(Save, channel: 1);
        game.Until(() => game.Outcomes.Contains($"ok {Save}"), seen: Seen);
        Assert.Equal(GoldWon, Count(Gold));
        saved.SetResult();
        game.Until(() => Count(Ruby) == Rubies, seen: Seen);

        Assert.True(
            Count(Gold) == GoldWon && game.Received(GetData).Count == 2,
            $"Read {way}, the player holds {Count(Gold)} gold, where the save's reply had {GoldWon} and the read "
                + $"taken before it {GoldBefore}; {Seen()}."
        );
    }

    void StartReading(string way)
    {
        var net = game.Net;
        switch (way)
        {
            case "after a lost reply":
                // The reply after the lost one is followed by the read.
                game.Script(TransportHost.Path, Faults.Refuse, Success);
                net.IgnoreHandlerFailCallbak = true;
                game.Send();
                game.Send();
                game.Until(() => game.Outcomes.Contains($"ok {TransportHost.Path}"), seen: Seen);
                break;
            case "by a screen's refresh":
                net.RefreshDataSetting(5, "UD_item_list", []);
                net.RefreshDataRequest(showLoading: false);
                break;
            default:
                net.RequestUserData(["UD_item_list"], null);
                break;
        }
    }

    long Count(int item) => game.Player.GetItemCountByIndex(item);

    string Seen() =>
        $"{Count(Gold)} gold and {Count(Ruby)} rubies held, {game.Received(GetData).Count} reads at the server; {game.Seen()}";

    static Fault After(Task release, Fault answer) =>
        async (request, forward) =>
        {
            await release;
            return await answer(request, forward);
        };

    static Fault Whole(params (long Unique, int Index, long Count)[] piles) =>
        Reply(new() { Data = new() { ItemSelect = new() { Select = { piles.Select(Row) } } } });

    static Fault Changed(long unique, int index, long count) =>
        Reply(new() { Data = new() { ItemUpdating = new() { Update = { Row((unique, index, count)) } } } });

    static string Row((long Unique, int Index, long Count) pile) =>
        $"{pile.Unique},1,{pile.Index},{pile.Count},0,0,0,0,0,0,0,0,0";
}
