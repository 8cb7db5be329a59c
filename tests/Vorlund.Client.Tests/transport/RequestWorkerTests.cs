/*
 * Drives a NetWorkerSender directly against the scripted server of a TransportHost and records its
 * events in a list, so that their order is asserted along with their content. Each test fills in
 * the request data from OnStartRequest, starts the worker and steps the host until the awaited
 * flag turns. One test takes a worker built as a cache handler, the other a plain one whose first
 * exchange is refused.
 */
using static Vorlund.Client.Tests.TransportHost;

namespace Vorlund.Client.Tests;

public sealed class RequestWorkerTests : IDisposable
{
    const string Call = TransportHost.Path;

    readonly TransportHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cached_reply_waits_unprocessed_until_a_data_listener_asks_for_it()
    {
        game.Script(Call, Success);
        var heard = new List<string>();
        var worker = new NetWorkerSender(Call, isCacheHandler: true);
        worker.OnStartRequest += _ => game.Net.InitRequestData();
        worker.OnRequestComplete += _ => heard.Add("arrived");
        worker.OnDataProcessComplete += _ => heard.Add("processed");

        worker.StartRequest();
        // A second start sends nothing more: the server still counts a single request at the end.
        worker.StartRequest();
        game.Until(() => worker.isGotResponse);
        // Five more frames show that the reply stays held for want of a listener, not for want of
        // time.
        game.StepFrames(5);
        Assert.Equal((false, NetWorkerSender.StateType.GotResponse), (worker.isDone, worker.state));
        Assert.True(worker.handler!.IsHeld);

        worker.AddEvent(_ => heard.Add("data"), isCache: false);
        // The first AddEvent has already run the processing, so this late listener is called at
        // once with the reply that is there.
        worker.AddEvent(_ => heard.Add("late arrival"), isCache: true);

        Assert.Equal(["arrived", "processed", "data", "late arrival"], heard);
        Assert.True(worker.isSuccess && worker.isRequestSuccess && worker.isDone);
        Assert.Single(game.Server.Requests);
    }

    [Fact]
    public void A_failed_exchange_ends_the_worker_as_failed_and_its_retry_tells_only_the_data_listeners_again()
    {
        game.Script(Call, Faults.Refuse, Success);
        var heard = new List<string>();
        var worker = new NetWorkerSender(Call, isCacheHandler: false);
        worker.OnStartRequest += _ => game.Net.InitRequestData();
        worker.OnDataProcessComplete += _ => heard.Add("processed");
        worker.StartRequest();
        worker.AddEvent(sender => heard.Add($"data {sender.isSuccess}"), isCache: false);

        game.Until(() => worker.isDone);
        Assert.Equal((true, false, false), (worker.isGotResponse, worker.isRequestSuccess, worker.isSuccess));
        // Answering no sends the exchange again, which takes the scripted Success.
        game.Popups.OnClick_Alert(yes: false);
        game.Until(() => worker.isSuccess);

        Assert.Equal(["processed", "data False", "data True"], heard);
    }
}
