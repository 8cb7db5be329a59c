using System.Collections;

namespace ZorvikSdk.ZorvikId;

// The check of the saved access token, and its refresh.
public sealed partial class ZVIManager
{
    const int MaxRefreshes = 3;

    /// <summary>The refreshes of the running silent login. The limit stops a service that accepts none of its own tokens.</summary>
    internal int refFailCount;

    public IEnumerator CheckTokenValid(ZVIDelegate callback)
    {
        var saved = GetZorvikIdLoginData();
        Log("Checking the saved token");
        using var request = Service.GetUserInfo(saved.ZorvikId_Access_Token);
        yield return request;

        switch (Reply.Read<TokenLogin>(request))
        {
            case { code: var code } when ZVICode.AsksForRefresh(code):
                MonoDriver.StartRoutine(CheckRefreshTokenValid(callback));
                break;
            case { code: not ZVICode.Ok and var code }:
                LogError($" Error! message:{code}");
                callback(false, code, request.Text);
                break;
            // The service knows an address whatever its capitals, and may spell it otherwise than the player typed it.
            case { data: { } user }
                when user.zorvikId != saved.ZorvikId
                    || !string.Equals(user.email, saved.email, StringComparison.OrdinalIgnoreCase):
                LogError(
                    $" after signing in by token, the account differs from the saved one. Saved: {saved.ZorvikId}"
                );
                callback(false);
                break;
            case { data: { } user }:
                user.Subscriptions.CopyTo(saved);
                saved.email = user.email;
                SaveZorvikIdLoginData(saved);
                callback(true);
                break;
            default:
                FailAsUnreadable(request, callback);
                break;
        }
    }

    public IEnumerator CheckRefreshTokenValid(ZVIDelegate callback)
    {
        var saved = GetZorvikIdLoginData();
        Log("Checking the saved renewal token");
        using var request = Service.RefreshToken(saved.ZorvikId_Refresh_Token);
        yield return request;

        switch (Reply.Read<RefToken2Token>(request))
        {
            case { code: not ZVICode.Ok and var code }:
                callback(false, code, request.Text);
                break;
            // As the account client's sessions, a refresh without an access token is none.
            case { data.accessToken: { Length: > 0 } accessToken }:
                saved.ZorvikId_Access_Token = accessToken;
                SaveZorvikIdLoginData(saved);
                CheckAgain(request, callback);
                break;
            default:
                callback(false, ZVICode.Unreadable, request.Text);
                LogUnreadable(request);
                break;
        }
    }

    void CheckAgain(Vorlund.Engine.Net.HttpRequest refresh, ZVIDelegate callback)
    {
        if (++refFailCount <= MaxRefreshes)
        {
            MonoDriver.StartRoutine(CheckTokenValid(callback));
            return;
        }
        LogError("Signing in goes round in a loop: the access token is never taken.");
        callback(false, ZVICode.Unreadable, refresh.Text);
    }

    void FailAsUnreadable(Vorlund.Engine.Net.HttpRequest request, ZVIDelegate callback)
    {
        LogUnreadable(request);
        callback(false, ZVICode.Unreadable, request.Text);
    }

    void LogUnreadable(Vorlund.Engine.Net.HttpRequest request) =>
        LogError($"The reply of {request.Url} cannot be read. {request.Error}");
}
