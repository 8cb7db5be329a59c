using Zorvik.Mail;
using Zorvik.Tool.Http;

namespace Zorvik.Tests;

/// <summary>
/// Every public call of the mail client, given null for each of its references in turn: it calls back exactly once
/// and throws nothing, and a call that goes out without its argument is one that can do without it.
/// </summary>
public sealed class MailNullArgumentSweepTests : IDisposable
{
    readonly TestHost host = new();
    readonly FaultProxy service = new();

    public MailNullArgumentSweepTests()
    {
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        MailManager.Init(
            new()
            {
                serverUrl = service.Url,
                userId = "7",
                netVersion = "1",
            }
        );
    }

    [Fact]
    public void A_call_given_null_calls_back_once()
    {
        host.Log.Expect("");

        var faults = new NullArgumentSweep(host, () => service.Requests.Count, typeof(HttpResponseEvent<>))
        {
            // A claim that a script hands no list of mails claims none, and so succeeds, without a request.
            UnsentCode = call => call.Name == nameof(MailManager.GetMailReward) ? 0 : NullArgumentSweep.Unreadable,
        }.Walk(target: null, typeof(MailManager), _ => true);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_request_of_the_mail_and_offer_channels_given_null_calls_back_once()
    {
        host.Log.Expect("");
        var sweep = new NullArgumentSweep(host, () => service.Requests.Count, typeof(HttpResponseEvent<>));

        var faults = new[] { (object)MailHttpManager.Instance, Zorvik.Business.IAPHttp.Instance }
            .SelectMany(channel =>
                sweep.Walk(
                    channel,
                    channel.GetType(),
                    call => call.Name != "CreatRequest" && !call.GetParameters().Any(TakesARequest)
                )
            )
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // A request that is only made, or one handed in to go on with, is sent by its caller.
    static bool TakesARequest(System.Reflection.ParameterInfo parameter) =>
        parameter.ParameterType == typeof(HttpObject);

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }
}
