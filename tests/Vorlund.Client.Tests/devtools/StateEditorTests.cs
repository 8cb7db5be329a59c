using Vorlund.DevTools;

namespace Vorlund.Client.Tests;

public sealed class StateEditorTests : IDisposable
{
    readonly TransportHost _game = new();

    public StateEditorTests()
    {
        DevSettings.Current = new() { AdminUrl = _game.Server.Url, TestShopUrl = _game.Server.Url };
        (_game.Net.SelectGatewayName, UserData.Instance.Usid) = ("Test", 7);
    }

    static CSToolMgr Tool => CSToolMgr.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(200, """{"result":0}""", true)]
    [InlineData(200, """{"result":3}""", false)]
    [InlineData(200, "{}", false)]
    [InlineData(200, "no JSON", false)]
    [InlineData(500, "down", false)]
    public void Only_result_0_succeeds_and_every_reply_frees_the_tool(int status, string body, bool succeeds)
    {
        _game.Script("/updateTowerFloor", Faults.Replace(status, body), Faults.Replace(status, body));
        _game.Script("/user/get_data.php", TransportHost.Success, TransportHost.Success);

        Assert.Equal(succeeds, _game.Await<bool>(done => Tool.TowerFloor(12, done)));
        Assert.Equal(succeeds, _game.Await<bool>(done => Tool.TowerFloor(12, done)));
        Assert.Equal(2, _game.Server.RequestsTo("/Test/updateTowerFloor/7/12").Count);
        Assert.Equal(succeeds ? 2 : 0, _game.Received("/user/get_data.php").Count);
    }

    [Fact]
    public void A_second_operation_is_refused_and_a_failed_re_read_ends_the_first()
    {
        _game.Script("/updateSSReset", Faults.Replace(200, """{"result":0}"""));
        _game.Script("/user/get_data.php", TransportHost.Code(9999));
        List<string> ends = [];

        Tool.SSReset(success => ends.Add($"first {success}"));
        Tool.SSReset(success => ends.Add($"second {success}"));
        _game.Until(() => ends.Count == 2);

        Assert.Equal(["second False", "first False"], ends);
        Assert.False(PopupMgr.Instance!.IsLoading());
    }

    [Fact]
    public void Without_an_address_an_operation_fails()
    {
        DevSettings.Current = new();
        Assert.False(_game.Await<bool>(Tool.SSReset));
    }

    [Fact]
    public void Lists_keep_their_commas_and_colons_and_an_empty_one_its_slash() =>
        Assert.EndsWith("/Test/path/1:2,3:4//a%2Fb", Tool.GetCsServerURL("/path", "1:2,3:4", "", "a/b"));

    [Theory]
    [InlineData(4, 2.5)]
    [InlineData(0, 0)]
    public void The_payment_average_is_the_total_by_login_days(int days, double average)
    {
        InfoPersonal.SetInfoPersonal(new Proto.PersonalInfo { Usid = 7 }).logindays = days;
        _game.Script("/business/internal/user/7", Faults.Replace(200, """{"data":{"totalCostAmount":10}}"""));

        Assert.Equal(average, _game.Await<double>(Tool.LoadPaymentAverage));
    }
}
