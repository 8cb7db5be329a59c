using Google.Protobuf;
using Vorlund.Engine.Net;

namespace Vorlund.Client;

// From the end of the HTTP exchange to the reply's way through the player's state.
public sealed partial class NetworkMgr
{
    const string NetworkErrorText = "ui_network_error_content";
    const string UnreachableHost = "Cannot connect to destination host";

    // The server did answer, so its popup is not titled as one that got no answer.
    const string DiskFullTitle = "ui_ServerUnknowError_Title";
    const string DiskFullText = "ui_server_disk_full";
    const string WrongAnswerTitle = "server_wrong_answer_title";
    const string WrongAnswerText = "server_wrong_answer";
    const string WrongStatusText = "server_wrong_answer_status";
    const string WrongBodyText = "server_wrong_answer_body";

    // A server that answers so could not keep what the request asked of it, and can once there is room. Whatever its
    // body holds, it is no reply: the request fails as one that no server answered and may be sent again, so that what
    // it carried, such as a battle's save, is not given up on with a restart that would lose it.
    const int InsufficientStorage = (int)System.Net.HttpStatusCode.InsufficientStorage;

    public void OnRequestFinishedDelegate(HttpRequest originalRequest, HttpResponse? response)
    {
        using var request = originalRequest;
        if (DQSendingHandler(request) is not { } handler)
            return;
        try
        {
            handler.RequestTime = VorUtil.GetCheckTimeStop();
            OnRequestFinishedDelegate(handler, request, response);
        }
        catch (Exception failure)
        {
            Recover(handler, failure);
        }
        finally
        {
            SetInRequesting(handler, false);
        }
    }

    public void OnRequestFinishedDelegate(NetworkHandler handler, HttpRequest originalRequest, HttpResponse? response)
    {
        handler.BestResponse = response;
        if (handler.IsLoginGetData)
            Report(TGAWrapper.LoginGetData, "Start");
        handler.ProtoResponse = response is null or { IsSuccess: false } ? null : ReadReply(response.Body);

        var answered = originalRequest.State == HttpRequestState.Finished && handler.ProtoResponse is not null;
        if (answered)
            ForgetIfClaim(handler);
        else
            KeepIfClaim(handler);
        handler.AnnounceCompletion(answered);
        if (answered)
            Accept(handler, response!);
        else
            FailInTransport(handler, originalRequest);
    }

    public void AddCache2HandlerPool(NetworkHandler? handler)
    {
        if (handler is not null)
            AddHandlerPool(handler);
    }

    /// <summary>Takes a reply through the player's state, the reaction to its result code and its callback.</summary>
    public void AddHandlerPool(NetworkHandler handler)
    {
        handler.IsHeld = false;
        if (handler.Url != VersionCheckPath && !DataMgr.Instance.IsReadable)
        {
            Drop(handler);
            return;
        }
        HttpTrackEvent(HttpRequestStep.ProcessThread, handler);
        HandlerThreadProcess(handler);
        UserData.Instance.AddKeepList();
        HideLoadingOf(handler);

        // A request sent again is under way once more, and its new reply must not be cleared here.
        var isSentAgain = handler.Result == NewTables || RenewsToken(handler);
        HttpTrackEvent(HttpRequestStep.ProcessMain, handler);
        HandlerMainProcess(handler);
        if (isSentAgain)
            return;
        ReadHoldingsIfInDoubt(handler);
        if (handler.KeepsEnvelope)
            handler.ClearReply();
        else
            handler.ClearAll();
    }

    /// <summary>Takes the user data in another service's JSON reply the same way.</summary>
    public void AddHandlerPool(
        string key,
        string? data,
        Action<NetworkHandler>? success_callback = null,
        Action<NetworkHandler>? fail_callback = null
    )
    {
        var handler = new NetworkHandler
        {
            Url = key,
            ResultData = data,
            Guid = Guid.NewGuid().ToString(),
            IgnoreLoadingPopup = true,
            IsRewardOverlap = key == "GetMailReward",
            ResultSuccessDelegate = success_callback,
            ResultFailDelegate = fail_callback,
        };
        CopyReplyFlags(handler);
        AddHandlerPool(handler);
        ResetFlags();
    }

    /// <summary>Writes the reply's user data into the player's state. A reply with data is a success whatever its result.</summary>
    public void HandlerThreadProcess(NetworkHandler handler)
    {
        if (handler.ProtoResponse is { Data: null })
        {
            TrySetErrorMessage(handler);
            return;
        }
        var player = UserData.Instance;
        var bringsRewards = BringsRewards(handler);
        if (bringsRewards)
            player.ClearLastLists();
        ProcessResponse(handler);
        if (bringsRewards && !player.UsedKeepList && !TGAWrapper.directSendGetAndCost)
            ReportGainsAndCosts(player, handler.Url);
    }

    public void ProcessResponse(NetworkHandler handler) => GetProtoParser().InitProtoParser(handler);

    /// <summary>Ends a request that got no reply or was refused.</summary>
    public void OnFailProtocol(NetworkHandler handler, string errorMsg, bool pShowPop) =>
        FailUnanswered(handler, errorMsg, pShowPop, Lang.Trans(NetworkErrorTitle));

    void FailUnanswered(NetworkHandler handler, string errorMsg, bool pShowPop, string title)
    {
        handler.ErrorMsg = errorMsg;
        HttpTrackEvent(HttpRequestStep.GotError, handler);
        GiveUp(handler);
        if (handler.IgnoreFailCallbak || handler.Url.Length == 0)
            return;
        handler.ResultFailDelegate?.Invoke(handler);
        if (!pShowPop)
            return;
        if (errorMsg == UnreachableHost)
            ShowNetworkError(handler, title, Lang.Trans(RefusalText), canRetry: false);
        else
            ShowNetworkError(handler, title, errorMsg, canRetry: true);
    }

    /// <summary>
    /// The reply, or null for a body that is none, such as a proxy's error page. The start's fetch of the player is no
    /// exception: such a body says nothing of the game's tables, and starting over without them would meet it again.
    /// </summary>
    static Proto.ResponseMessageBody? ReadReply(byte[] body)
    {
        try
        {
            var reply = Proto.ResponseMessageBody.Parser.ParseFrom(body);
            return reply is { Result: 0, Data: null, ResErrMessage: null } ? null : reply;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    static bool IsEnteringGame(NetworkHandler handler) =>
        handler.IsLoginGetData && CurrentLayer == EMainLayerType.Start;

    static bool BringsRewards(NetworkHandler handler) =>
        handler is { IgnoreRewardClear: false, ProtoResponse.Data: { } data }
        && (handler.IsRewardInclude || data.ItemListCase != default || data.HeroListCase != default);

    static void ReportGainsAndCosts(UserData player, string path)
    {
        if (player.ListLastAddItem.Count + player.ListLastAddHero.Count > 0)
            TGAWrapper.Get(path);
        if (player.ListLastSubItem.Count + player.ListLastDeleteItem.Count + player.ListLastDeleteHero.Count > 0)
            TGAWrapper.Cost(path);
    }

    static void GiveUp(NetworkHandler handler)
    {
        HideLoadingOf(handler);
        handler.GiveUp();
    }

    // A reply that lands while the tables reload, or before they are first in, cannot be read into the player's state. Its caller still waits,
    // for a guild save or a claim that the other service has already made, so the request fails as one without a reply.
    // Before the tables are read a reply cannot be taken into the player's state, so it is let go. What it said is
    // logged, since a request that mutes its failures, such as the push token's, would otherwise end without a trace.
    static void Drop(NetworkHandler handler)
    {
        var steps = handler.ProtoRequest?.PreProcessData.Select(step => step.Key).ToList() ?? [];
        Log.Info(
            $"The reply to {handler.Url}{(steps.Count > 0 ? $" ({string.Join(", ", steps)})" : "")} came before the "
                + $"tables were read, and was let go: it said {(NetworkConfig.ResultCode)(handler.ProtoResponse?.Result ?? 0)}."
        );
        GiveUp(handler);
        if (!handler.IgnoreFailCallbak)
            handler.ResultFailDelegate?.Invoke(handler);
    }

    static void Recover(NetworkHandler handler, Exception failure)
    {
        Log.Error($"The reply of {handler.Url} could not be handled: {failure}");
        GiveUp(handler);
        if (!IsEnteringGame(handler))
            return;

        // Damaged tables would fail every login in the same way, so the game starts over without them.
        Report(TGAWrapper.LoginGetData, "OnRequestFinishedDelegate Error", failure.ToString());
        DataMgr.DeleteDownloadData();
        GameCtrl.Instance.LoadIntroScene(null, true);
    }

    void Accept(NetworkHandler handler, HttpResponse response)
    {
        ConnectionTimedOut = false;
        handler.ResultData = response.Text;
        HttpTrackEvent(HttpRequestStep.GotResponse, handler);
        if (handler.IsCacheHandler)
            handler.IsHeld = true;
        else
            AddHandlerPool(handler);
    }

    // A server that answers with something other than the game's protocol, such as a path that it does not serve, did
    // answer: the player hears which server, at which address, and what came; the log keeps it for whoever runs it.
    void FailAsWrongAnswer(NetworkHandler handler, HttpRequest request, HttpResponse wrong)
    {
        var came = wrong.IsSuccess
            ? Lang.Trans(WrongBodyText, wrong.Body.Length, wrong.GetHeader("Content-Type") ?? "?")
            : Lang.Trans(WrongStatusText, wrong.StatusCode, wrong.Message);
        Log.Error(
            $"The game server answered {request.Method} {request.Url} with {WhatCame(wrong)}, not the game's protocol."
        );
        FailUnanswered(
            handler,
            Lang.Trans(WrongAnswerText, request.Url, came),
            pShowPop: true,
            Lang.Trans(WrongAnswerTitle)
        );
    }

    static string WhatCame(HttpResponse wrong) =>
        wrong.IsSuccess
            ? $"{wrong.StatusCode} and {wrong.Body.Length} bytes of {wrong.GetHeader("Content-Type") ?? "no stated kind"}"
            : $"{wrong.StatusCode} {wrong.Message}";

    void FailInTransport(NetworkHandler handler, HttpRequest request)
    {
        // A server whose disk is full has said that it kept nothing of the request.
        if (request.Response is not { StatusCode: InsufficientStorage })
            DoubtHoldings(handler);
        if (request.Response is { StatusCode: InsufficientStorage })
            FailUnanswered(handler, Lang.Trans(DiskFullText), pShowPop: true, Lang.Trans(DiskFullTitle));
        else if (request.Response is { } wrong)
            FailAsWrongAnswer(handler, request, wrong);
        else
            OnFailProtocol(handler, Lang.Trans(NetworkErrorText), pShowPop: true);
        ConnectionTimedOut = request.State == HttpRequestState.ConnectionTimedOut;
        if (handler.IsLoginGetData)
        {
            var outcome =
                $"url={handler.Url} state={request.State} message={request.Response?.Message} status={request.Response?.StatusCode}";
            Report(TGAWrapper.LoginGetData, "loginGetDataFail", outcome);
        }
        handler.ClearHttp();
    }
}
