using Zorvik.Account;
using Zorvik.Account.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Tests;

/// <summary>A game that reaches the local server through a fault proxy, set up as the real one is.</summary>
internal sealed class SdkGame : IDisposable
{
    public SdkGame(TestServer? server = null, string? dataFolder = null, ZorvikAccountBase? channel = null)
    {
        Host = new TestHost(dataFolder);
        Host.Log.Expect("File not found at path: ");
        Proxy = new FaultProxy(server);
        var setting = new AccountSetting
        {
            serverUrl = server is null ? Proxy.Url : Proxy.UrlOf("token_verify_server"),
        };
        ZorvikAccount.Init(
            setting,
            channel ?? new ZorvikAccount_GooglePlay(),
            useDefaultOnFail: true,
            useZorvikId: true
        );
    }

    public TestHost Host { get; }
    public FaultProxy Proxy { get; }
    public ZorvikAccountData Account => ZorvikAccount.account!.accountData;

    public static SdkGame LoggedIn(TestServer server, string? dataFolder = null)
    {
        var game = new SdkGame(server, dataFolder);
        Assert.Equal(0, game.Login());
        return game;
    }

    public int Login() => Once<int>(done => ZorvikAccount.Login((code, _) => done(code)));

    public (int Code, string? Token) Token() =>
        Once<(int, string?)>(done => ZorvikAccount.GetAccessToken((code, token, _) => done((code, token))));

    public (int Code, T? Value) Call<T>(Func<HttpResponseEvent<T>, HttpObject?> start) =>
        Once<(int, T?)>(done => start((value, _, code) => done((code, value))));

    public (int Code, T? Value) Ask<T>(Action<ZorvikAccountEvent<T>> start) =>
        Once<(int, T?)>(done => start((code, value, _) => done((code, value))));

    /// <summary>Waits for a callback, and checks that no second one follows.</summary>
    public T Once<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        Host.Until(() => results.Count > 0);
        Host.StepFrames(3);
        return Assert.Single(results);
    }

    public void AssertNeverLogged(params string?[] secrets) =>
        Assert.DoesNotContain(Host.Log.Entries, entry => secrets.Any(secret => entry.Message.Contains(secret!)));

    public void Dispose()
    {
        Proxy.Dispose();
        Host.Dispose();
    }
}
