/*
 * Turns the result code of a server reply into its consequences. TrySetErrorMessage or
 * DoErrorMessageHandeler first stores the code and its text on the handler; HandlerMainProcess
 * reads both, so it has to run after them. Success goes to Succeed, codes with a remedy go through
 * Postpone, and the rest get a popup or toast from ReactToFailure and then end in Fail. A remedy
 * usually sends the same handler again, so what must outlast one reply, such as FailCount and
 * IsTokenRenewed, is kept on the handler.
 */
using Newtonsoft.Json.Linq;
using static Vorlund.Client.NetworkConfig;

namespace Vorlund.Client;

// The reaction to each result code.
public sealed partial class NetworkMgr
{
    const ResultCode NewTables = ResultCode.ERR_MST_DATA_NEW_VERSION_UPDATE;
    const ResultCode NewContent = ResultCode.ERR_RESOURCE_NEW_VERSION_UPDATE;
    const ResultCode TokenExpired = ResultCode.ERR_TOKEN_VERIFY_ERR3_ZORVIK;
    /// <summary>
    /// AnnounceBan passes this in place of an end time when the reply holds none or 0.
    /// </summary>
    const int BannedForGood = -1;

    // These get an alert of their own, or are mended without the player.
    static readonly ResultCode[] CodesWithoutToast =
    [
        ResultCode.ERR_SESSION_DUPLICATION,
        TokenExpired,
        ResultCode.ERR_DUNGEON_SS_WRONG_CYCLE_NO,
        ResultCode.ERR_BAN,
        ResultCode.ERR_DIMENSIONAL_RIFT_WRONG_CYCLE_NO,
    ];

    /// <summary>
    /// Needs ProtoResponse to be set. A reply with an error message of its own has that whole
    /// message, as text, handed to DealWithErrorMessage; one without goes by its bare code through
    /// DoErrorMessageHandeler.
    /// </summary>
    public void TrySetErrorMessage(NetworkHandler handler)
    {
        var reply = handler.ProtoResponse!;
        if (reply.ResErrMessage is null)
        {
            DoErrorMessageHandeler(handler, reply.Result);
            return;
        }
        handler.ResultCode = reply.Result;
        DealWithErrorMessage(handler, reply.Result, reply.ResErrMessage.ToString());
    }

    /// <summary>
    /// New tables yield no text, only the version details, parsed into a token that
    /// UpdateTablesAndResend reads later. Maintenance and forced restart are left without text or
    /// toast here, since ReactToFailure gives them popups that don't use the text.
    /// </summary>
    public void DoErrorMessageHandeler(NetworkHandler handler, int resultCode)
    {
        handler.ResultCode = resultCode;
        if (handler.Result == NewTables)
            handler.ResultMessageToken = handler.ProtoResponse?.VersionMessage is { } version
                ? JToken.Parse(version.ToString())
                : null;
        else if (handler.Result is not (ResultCode.ERR_SERVER_MAINTENANCE or ResultCode.ERR_FORCE_RESTART))
            DealWithErrorMessage(handler, resultCode, handler.ResultMessageText);
    }

    /// <summary>
    /// Callers set handler.ResultCode first, because RenewsToken reads the handler and not the
    /// resultCode argument. The text is stored even when no toast is shown: the popups of
    /// ReactToFailure read it later. A refused session is silent only while its token can still be
    /// renewed.
    /// </summary>
    public void DealWithErrorMessage(NetworkHandler handler, int resultCode, string? errMessage)
    {
        handler.ResultMessageText = FailureText.Of((ResultCode)resultCode, errMessage);
        if (!CodesWithoutToast.Contains((ResultCode)resultCode) && !RenewsToken(handler))
            Toast(handler.ResultMessageText);
    }

    public void HandlerMainProcess(NetworkHandler handler)
    {
        // Reset for each reply; Postpone, or ReactByLayer at the start layer, sets it again when
        // the envelope may be needed for another sending.
        handler.KeepsEnvelope = false;
        switch (handler.Result)
        {
            case ResultCode.RESULT_OK:
                Succeed(handler);
                break;
            case NewTables:
                Postpone(handler, UpdateTablesAndResend);
                break;
            case NewContent:
                Postpone(handler, UpdateContentAndResend);
                break;
            // The condition covers both codes. Once the token has been renewed, or if the request
            // bore none, they fall to the default branch and end as failures.
            case TokenExpired or ResultCode.ERR_SESSION_VERIFY when RenewsToken(handler):
                Postpone(handler, RenewTokenAndSendAgain);
                break;
            case ResultCode.ERR_BAN:
                Postpone(handler, AnnounceBan);
                break;
            default:
                // The caller hears of the failure whatever the reaction's popup or script does.
                Guard.Run(() => ReactToFailure(handler, handler.ResultMessageText ?? ""));
                Fail(handler);
                break;
        }
    }

    /// <summary>
    /// Whether the server refused the request's token, which is then renewed and the request sent once more: a token
    /// that ran out, or one that the game has replaced since the request left (the start signs in again after the
    /// intro's sign-in, and the server then ends the earlier session). Once only: a token refused again just after
    /// its renewal is not stale, and the refusal is the answer.
    /// </summary>
    static bool RenewsToken(NetworkHandler handler) =>
        handler.Result is TokenExpired or ResultCode.ERR_SESSION_VERIFY
        && !handler.IsTokenRenewed
        && !string.IsNullOrEmpty(handler.ProtoRequest?.ApiToken);

    /// <summary>
    /// Conclude comes first, so the callback runs after the deferred work and with this handler no
    /// longer the current one. NextRequestProcess is cleared before the callback too, so a request
    /// the callback builds is not marked by the old flag. The parser is set to this handler only
    /// when a callback will read it.
    /// </summary>
    void Succeed(NetworkHandler handler)
    {
        Conclude(handler);
        if (handler.IsNextRequestUD)
            NextRequestProcess = false;
        HttpTrackEvent(HttpRequestStep.ProcessCallback, handler);
        if (handler.ResultSuccessDelegate is { } callback)
        {
            ProtoParserHandler.Instance.Init(handler);
            callback(handler);
        }
        HttpTrackEvent(HttpRequestStep.End, handler);
    }

    /// <summary>
    /// The count rises before the callback, which therefore sees this failure included. GiveUp
    /// tells the GivenUp listeners even when there is no fail callback.
    /// </summary>
    void Fail(NetworkHandler handler)
    {
        Conclude(handler);
        handler.FailCount++;
        handler.GiveUp();
        handler.ResultFailDelegate?.Invoke(handler);
    }

    /// <summary>
    /// Another request may have become the current one by now, so the field is cleared only if it
    /// still holds this handler.
    /// </summary>
    void Conclude(NetworkHandler handler)
    {
        if (_currentHandler == handler)
            _currentHandler = null;
        RunDeferredWork(handler);
    }

    /// <summary>
    /// Calls neither the success nor the fail callback: the request is not over yet, and the remedy
    /// decides how it goes on.
    /// </summary>
    void Postpone(NetworkHandler handler, Action<NetworkHandler> remedy)
    {
        // Counted first: a remedy may send the request again before it returns.
        handler.FailCount++;
        handler.KeepsEnvelope = true;
        remedy(handler);
        RunDeferredWork(handler);
    }

    // The callback that follows is promised whatever a redraw or the scripts' red-dot check does.
    void RunDeferredWork(NetworkHandler handler)
    {
        if (!handler.IgnoreDataProcess)
            Guard.Run(PostMainProcess, handler);
    }

    void ReactToFailure(NetworkHandler handler, string text)
    {
        switch (handler.Result)
        {
            // Reached only when renewal is no longer possible or has brought no token.
            case ResultCode.ERR_SESSION_VERIFY:
                ShowDisconnected(text);
                break;
            case ResultCode.ERR_SESSION_DUPLICATION:
                ShowLoggedInElsewhere();
                break;
            case TokenExpired:
                ShowReloadPopup(Lang.Trans("net_token_error_title"), Lang.Trans("net_token_error_desc"));
                break;
            case ResultCode.ERR_TOKEN_VERIFY_ERR1_ZORVIK
            or ResultCode.ERR_TOKEN_VERIFY_ERR2_ZORVIK
            or ResultCode.ERR_TOKEN_VERIFY_ERR4_ZORVIK:
                ShowDisconnected(Lang.Trans("ui_disconnect_popup_desc"));
                break;
            case ResultCode.ERR_FORCE_RESTART:
                ShowReloadPopup(Lang.Trans("ui_ServerUnknowError_Title"), Lang.Trans("ui_ServerUnknowError_Desc"));
                break;
            case ResultCode.ERR_CLIENT_NEW_VERSION_UPDATE:
                ShowStorePopup(text, force: true);
                break;
            case ResultCode.ERR_CLIENT_NEW_VERSION_PROMPT:
                ShowStorePopup(text, force: false);
                break;
            case ResultCode.ERR_SERVER_MAINTENANCE:
                ShowMaintenancePopup(handler.ProtoResponse?.MaintenanceMessage);
                break;
            case ResultCode.ERR_DUNGEON_SS_WRONG_CYCLE_NO:
                ShowNotice(text, SceneExits.ReturnToTileMap);
                break;
            case ResultCode.ERR_DIMENSIONAL_RIFT_WRONG_CYCLE_NO:
                ShowNotice(Lang.Trans("dimension_25"), SceneExits.ReturnToRiftMap);
                break;
            case ResultCode.ERR_BATTLE_WAVE_NEMBER
            or ResultCode.ERR_PLAY_BATTLE_TOKEN
            or ResultCode.ERR_PLAY_BATTLE_LOG:
                UserData.Instance.ClearSaveBattleWave();
                CurrentScene?.CallFunction(SceneExits.MainPhase);
                Toast(text);
                break;
            case ResultCode.ERR_CASUCAL_FIELD_NO_DUNGEON
            or ResultCode.ERR_ALREADY_LOOTED
            or ResultCode.ERR_EXPLORATION_END
            or ResultCode.ERR_ALL_REFRESHES_USED_UP
            or ResultCode.ERR_LOOT_COUNT_EXCEEDED:
                Toast(text);
                break;
            // Nothing more to show: the code is not in CodesWithoutToast, so DealWithErrorMessage
            // toasts its text.
            case ResultCode.ERR_NOT_ENOUGH_ITEM_AMOUNT:
                break;
            default:
                ReactByLayer(handler, text);
                break;
        }
    }

    /// <summary>
    /// Takes the codes that ReactToFailure does not list. Outside Viewer and Start, a code of 5
    /// would give a toast and -5 the reload popup; in Viewer both lead to the reload popup, as only
    /// the two codes of an ended event or season have a gentler way out.
    /// </summary>
    void ReactByLayer(NetworkHandler handler, string text)
    {
        var eventIsOver =
            handler.Result is ResultCode.ERR_MST_DATA_INVALIDE_ACTIVITY_STATE or ResultCode.ERR_ARENA_PASSED_SEASON;
        switch (CurrentLayer)
        {
            case EMainLayerType.Viewer when eventIsOver:
                // The player is told and let go whatever the popups' scripts do when they hide.
                Guard.Run(() => CurrentScene!.HideLuaPopup(true));
                ShowNotice(text, SceneExits.LeaveBattle);
                break;
            case EMainLayerType.Start:
                // The popup offers a retry, which sends this envelope again.
                handler.KeepsEnvelope = true;
                ShowNetworkError(handler, text, canRetry: true);
                break;
            case not EMainLayerType.Viewer when handler.ResultCode >= 0:
                Toast(text);
                break;
            default:
                ShowReloadPopup(NoticeTitle, text);
                break;
        }
    }

    void UpdateTablesAndResend(NetworkHandler handler)
    {
        const string Step = "DownloadCsv";
        var version = handler.ResultMessageToken;
        // A missing token or field gives revision 0, zip flag 0 and an empty list.
        mst_download_revision = (int?)version?["revision"] ?? 0;
        mst_download_zip = (int?)version?["zipFlag"] ?? 0;
        mst_download_list = [.. version?["csvList"]?.Select(name => name.ToString()) ?? []];
        if (!handler.IgnoreLoadingPopup)
            PopupMgr.Instance?.ShowLoading(LoadingKeyUIRequest);
        Report(TGAWrapper.DownResource, Step);
        RequestMasterTable(null, Downloaded);

        void Downloaded(bool succeeded)
        {
            if (succeeded)
            {
                // These versions were read when the envelope was built, before the download, and
                // would still name the old tables.
                handler.ProtoRequest?.VersionData = null;
                SendAgain(handler, isNestedRequest: true);
            }
            else
            {
                GiveUp(handler);
                ShowReloadPopup(DataMgr.Instance.ErrorTitle, DataMgr.Instance.ErrorMessage);
            }
            Report(TGAWrapper.DownResource, Step, $"csvDownResult={succeeded}");
        }
    }

    /// <summary>
    /// The last argument raises GivenUp only; it does not call the fail callback.
    /// </summary>
    void UpdateContentAndResend(NetworkHandler handler) =>
        UpdateContent(null, () => SendAgain(handler, isNestedRequest: true), handler.GiveUp);

    void RenewTokenAndSendAgain(NetworkHandler handler)
    {
        // Set before the new token is asked for, so a second refusal finds RenewsToken false and
        // ends as a failure instead of looping.
        handler.IsTokenRenewed = true;
        RenewRefusedToken(
            handler.ProtoRequest!.ApiToken,
            token =>
            {
                if (token is null)
                {
                    Drop(handler);
                    // The toast was held back in the hope of a renewal, so the player is told
                    // here.
                    Guard.Run(() => ReactToFailure(handler, handler.ResultMessageText ?? ""));
                    return;
                }
                // The envelope still holds the token it was built with, which is the refused one.
                handler.ProtoRequest.ApiToken = token;
                SendAgain(handler, isNestedRequest: true);
            }
        );
    }

    /// <summary>
    /// Ends the request without its fail callback; only the GivenUp listeners hear of it. The end
    /// is limited to the range of int: 4102444800 reaches the popup as 2147483647.
    /// </summary>
    void AnnounceBan(NetworkHandler handler)
    {
        var end = handler.ProtoResponse?.ResErrMessage?.Value01 ?? 0;
        handler.GiveUp();
        // Cut to 32 bits instead, an end after 2038 would lie in the past.
        ShowBanPopup(handler, end == 0 ? BannedForGood : (int)Math.Clamp(end, int.MinValue, int.MaxValue));
    }
}
