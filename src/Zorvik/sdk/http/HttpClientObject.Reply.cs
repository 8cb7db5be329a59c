using System.Net;
using System.Net.Sockets;
using Vorlund.Engine.Net;

namespace Zorvik.Tool.Http;

public sealed partial class HttpClientObject<T>
{
    void OnRequestFinishedDelegate(HttpRequest request)
    {
        var response = request.Response;
        endSendTime = Time.PreciseRealTime;
        currentRequestDurationTime = (float)(endSendTime - startSendTime);
        GetResponseCode(request, response);
        if (disposed)
            EndDisposed();
        else if (
            IsReTry
            && tryCount < MaxRetries
            && request.State is not (HttpRequestState.Finished or HttpRequestState.TimedOut)
        )
            Retry();
        else if (RefusedToken(request) is { } refused && httpManager.RenewToken is { } renew)
            RenewAndSendAgain(renew, refused, request, response);
        else
            End(request, response);
    }

    // Once only: a token refused again just after its renewal is not stale, and the refusal is the answer.
    string? RefusedToken(HttpRequest request) =>
        !isTokenRenewed
        && request.State == HttpRequestState.Finished
        && (HttpStatusCode)statusCode == HttpStatusCode.Unauthorized
        && headers.GetValueOrDefault(AuthorizationHeader) is { } header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
        && header.Length > BearerPrefix.Length
            ? header[BearerPrefix.Length..]
            : null;

    void RenewAndSendAgain(TokenRenewal renew, string refused, HttpRequest request, HttpResponse? response)
    {
        isTokenRenewed = true;
        httpManager.Track(HttpTrackActionType.reTry, this);
        renew(
            refused,
            token =>
            {
                if (disposed)
                    EndDisposed();
                else if (string.IsNullOrEmpty(token) || token == refused)
                    End(request, response);
                else
                {
                    SetHeader(AuthorizationHeader, BearerPrefix + token);
                    ClearData();
                    SdkGuard.Run(StartSendProcess, FailToSend);
                }
            }
        );
    }

    void GetResponseCode(HttpRequest request, HttpResponse? response)
    {
        requestCode = (int)request.State;
        statusCode =
            request.State == HttpRequestState.Finished && response is not null ? response.StatusCode : requestCode;
        if (request.Exception?.GetBaseException() is SocketException failure)
            exceptionStatus = (int)failure.SocketErrorCode;
    }

    void EndDisposed()
    {
        state = HttpState.done;
        httpManager.Track(HttpTrackActionType.disposed, this);
        ClearData();
    }

    void Retry()
    {
        httpManager.Track(HttpTrackActionType.reTry, this);
        tryCount++;
        ClearData();
        // A retry that cannot go out reports as a first attempt that cannot, so that the caller still hears once.
        SdkGuard.Run(StartSendProcess, FailToSend);
    }

    void End(HttpRequest request, HttpResponse? response)
    {
        OnFinshed();
        state = HttpState.done;
        httpResponse = response;
        httpManager.SetServerTime(this);
        tickTotalDurationTime = ElapsedMilliseconds;
        ZorvikLog.LogFormat(
            Tag,
            "[HTTPResponse]:Url = {0},delayTime = {1},tryCount = {2} ,RequestState = {3},SocketError = {4}, StatusCode = {5}",
            Url,
            tickTotalDurationTime,
            tryCount,
            requestCode,
            exceptionStatus,
            statusCode
        );
        if (request.State == HttpRequestState.Finished)
            OnComplete();
        else
            OnTransportFailure(request);
        httpManager.Track(HttpTrackActionType.getResponse, this);
        ClearData();
    }

    void OnComplete()
    {
        responseObject = GetResponseObject();
        if ((HttpStatusCode)statusCode is not (HttpStatusCode.OK or HttpStatusCode.NotModified))
            OnHttpError("Http error .StatusCode = " + statusCode, statusCode);
        else if (responseObject is T parsed)
            OnHttpFinish(parsed);
        else
            OnHttpError("DeserializeObject fail.", HttpCodeState.error);
    }

    void OnTransportFailure(HttpRequest request)
    {
        var message = request.State switch
        {
            HttpRequestState.Error => "Request Finished with Error! "
                + (request.Exception is { } e ? $"{e.Message}\n{e.StackTrace}" : "No Exception"),
            HttpRequestState.Aborted => "The request aborted, initiated by the user! ",
            HttpRequestState.ConnectionTimedOut => "Connecting to the server is timed out",
            HttpRequestState.TimedOut => "The request didn't finished in the given time.",
            _ => "The request didn't finished.  state = " + request.State,
        };
        if (request.State == HttpRequestState.Aborted)
            ZorvikLog.Log(Tag, message);
        responseObject = GetResponseObject();
        OnHttpError(message, requestCode);
    }

    object? GetResponseObject() =>
        httpResponse is { } response ? SdkGuard.Get(() => Parse(response), e => ZorvikLog.LogError(Tag, e)) : null;

    object? Parse(HttpResponse response)
    {
        if (useCrypto)
            return httpManager.dataConvert.ConvertBytesToObject<T>(httpManager.DeCryptData(response.Body));
        responseString = response.Text;
        return httpManager.dataConvert.ConvertStringToObject<T>(responseString);
    }

    void OnHttpFinish(T response) =>
        SdkGuard.Run(
            () => Answering(() => onFinish?.Invoke(response, this)),
            e => ZorvikLog.LogErrorFormat(Tag, "response called error : {0}, {1}", Url, e)
        );

    void OnHttpError(string pMsg, int pState)
    {
        Error = new HttpErrorObject
        {
            errorStatus = pState,
            requestCode = requestCode,
            statusCode = statusCode,
            exceptionStatus = exceptionStatus,
            errorMessage = pMsg,
            responseJson = responseString ?? httpResponse?.Text,
            url = Url,
        };
        var text = ErrorMsg = Error.ToString();
        SdkGuard.Run(
            () => Answering(() => onError?.Invoke(pState, text, Url, this)),
            e => ZorvikLog.LogErrorFormat(Tag, "onError called error : {0}, {1}", Url, e)
        );
    }

    void ClearData()
    {
        responseString = null;
        httpRequest = null;
        httpResponse = null;
    }
}
