using System.Globalization;

namespace Vorlund.Client;

/// <summary>Describes the transport's one pending request, and sends it. No other request may be started in between.</summary>
internal sealed class EndpointRequest
{
    readonly NetworkMgr transport = NetworkMgr.Instance;
    readonly string path;
    readonly Func<Proto.UserDataRes?> boundReply;
    Action<NetworkHandler>? failed;

    public EndpointRequest(string path, Func<Proto.UserDataRes?> boundReply)
    {
        (this.path, this.boundReply) = (path, boundReply);
        transport.InitRequestData((int)NetworkMgr.ContentType.Json);
    }

    /// <summary>When the filler throws, the request still goes out, without typed data.</summary>
    public EndpointRequest With(Action<Proto.RequestMessageBody> filler) => Chain(transport.msgBodyCallback = filler);

    /// <summary>Asks for these partitions of the user data, whole.</summary>
    public EndpointRequest Wanting(params string[] partitions) =>
        Do(() => Array.ForEach(partitions, key => transport.AddRequestUDList(key)));

    /// <summary>Asks only for what the request changes in these partitions.</summary>
    public EndpointRequest WantingChanges(params string[] partitions) =>
        Do(() => Array.ForEach(partitions, key => WantingWith(key, NetworkMgr.ChangesOnly)));

    public EndpointRequest WantingWith(string partition, params string[] parameters) =>
        Do(() => transport.AddRequestUDList(partition, parameters));

    /// <summary>The parameters are the ranking's type and the first and last rank.</summary>
    public EndpointRequest WantingRanks(params int[] parameters) =>
        WantingWith(
            "GD_ranking_range",
            [.. parameters.Select(number => number.ToString(CultureInfo.InvariantCulture))]
        );

    public EndpointRequest WantingRewards() => Do(transport.AddUd_Reward);

    public EndpointRequest WantingSanctuary() => Do(() => transport.AddUd_Content(EContent.DungeonTile));

    /// <summary>Has the server run a step first, with names and values in turn. Without any, the step is left out.</summary>
    public EndpointRequest After(string step, string[]? namesAndValues) =>
        namesAndValues == null ? this : Do(() => transport.AddRequestPreProcess(step, namesAndValues));

    public EndpointRequest WithoutIndicator(bool without = true) =>
        Chain(transport.IgnoreHandlerLoadingPopup |= without);

    /// <summary>When no reply comes, neither the player nor the caller hears of it.</summary>
    public EndpointRequest Quietly() => Chain(transport.IgnoreHandlerFailCallbak = true);

    /// <summary>Keeps the lists that reward popups show.</summary>
    public EndpointRequest KeepingLastRewards() => Chain(transport.IgnoreHandlerRewardClear = true);

    /// <summary>Leaves out the redrawing and the red-dot check that follow a reply.</summary>
    public EndpointRequest WithoutFollowUp() => Chain(transport.IgnoreDataProcess = true);

    public EndpointRequest Patiently(bool needsLonger) => Chain(transport.NeedLongerTimeout = needsLonger);

    /// <summary>Leaving this request without a reply gives up for good what the text <paramref name="question"/> names.</summary>
    public EndpointRequest LosingByLeaving(string question, string done) =>
        Chain(transport.LostByLeaving = (question, done));

    /// <summary>
    /// A claim, which only pays: left without its reply, it is asked again under its key at the next entry into the
    /// game, and the player is shown what it paid.
    /// </summary>
    public EndpointRequest Claiming() => Chain(transport.IsClaim = true);

    public EndpointRequest OnChannel(Channel channel) => Chain(transport.UseQueue = (short)channel);

    public EndpointRequest OnFailure(Action? callback) => callback == null ? this : OnFailure(_ => callback());

    /// <summary>The callback gets the result code, which is 0 when no reply came.</summary>
    public EndpointRequest OnFailure(Action<int>? callback) =>
        Chain(failed = handler => callback?.Invoke(handler.ResultCode));

    /// <summary>The callback gets the failed request itself, to see whether the player may still retry it.</summary>
    public EndpointRequest OnFailedRequest(Action<NetworkHandler> callback) => Chain(failed = callback);

    public void Send(Action? succeeded, Action? failed = null) => OnFailure(failed).Then(_ => succeeded?.Invoke());

    /// <summary>Sends it, and tells the one callback whether it succeeded.</summary>
    public void SendTelling(Action<bool>? callback) =>
        Send(() => callback?.Invoke(true), () => callback?.Invoke(false));

    /// <summary>Sends it, and hands over the user data of a successful reply: null when the reply came without any.</summary>
    public void Then(Action<Proto.UserDataRes?> succeeded) =>
        transport.CreateHandler(path, _ => succeeded(boundReply()), failed);

    EndpointRequest Chain<T>(T _) => this;

    EndpointRequest Do(Action step)
    {
        step();
        return this;
    }
}
