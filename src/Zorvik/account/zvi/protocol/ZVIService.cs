using System.Collections;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Vorlund.Engine.Net;
using Zorvik;

namespace ZorvikSdk.ZorvikId;

/// <summary>
/// The requests of the ZVI service. Each method sends one, for a routine to wait on. Those that change something at the
/// service bear a key that their retries share (<see cref="RetryKeys"/>).
/// </summary>
public sealed class ZVIService(IZVIDriver driver, RetryKeys? retryKeys = null)
{
    readonly RetryKeys retryKeys = retryKeys ?? new();

    const string UserInfoPath = "/zorvikid/userInfo";
    const string CodeLoginPath = "/zorvikid/email/login";

    string gameId => driver.GameId;
    string? gameAccountId => driver.GetGameAccountId();

    public HttpRequest WarmUp() => Create(HttpMethod.Get, "/zorvikid/auth").Send();

    public HttpRequest GetUserInfo(string? accessToken) =>
        Authorised(HttpMethod.Get, UserInfoPath, accessToken, changes: false);

    /// <summary>Issues a new access token, which is a change: a retry is given the one that the first was given.</summary>
    public HttpRequest RefreshToken(string? refreshToken) =>
        Authorised(HttpMethod.Get, "/zorvikid/auth/token", refreshToken);

    /// <summary>
    /// Signs this device out. It carries the device's renewal key as well, so that the service ends it with the
    /// access token, which alone may have run out by then; a service that reads no body is unharmed.
    /// </summary>
    public HttpRequest Logout(string? accessToken, string? refreshToken) =>
        Authorised(HttpMethod.Get, "/zorvikid/logout", accessToken, JsonConvert.SerializeObject(new { refreshToken }));

    public HttpRequest ModifyUserInfo(string? accessToken, Subscriptions changes) =>
        Authorised(HttpMethod.Patch, UserInfoPath, accessToken, DataConvert.ToJson(changes));

    /// <summary>Asks whether the game account has an address bound: a question that only the account's owner may ask.</summary>
    /// <param name="accessToken">The game account's own token, which proves that the question is its owner's.</param>
    /// <param name="inLanguage">Whether a refusal's message is wanted in the player's language.</param>
    public HttpRequest VerifyGameAccount(string? accessToken, bool inLanguage = true)
    {
        var request = Create(
            HttpMethod.Post,
            "/zorvikid/verify/gameAccountId",
            JsonConvert.SerializeObject(new { gameId, gameAccountId }),
            accessToken ?? ""
        );
        if (inLanguage)
            request.SetHeader("App-Language", driver.GetCurrentLanguage());
        return request.Send();
    }

    /// <summary>The game account's access token, for a routine to wait on: null until it comes, or without one.</summary>
    public IEnumerator GameAccessToken(Action<string?> done)
    {
        var (token, came) = ((string?)null, false);
        driver.GetGameAccessToken(given => (token, came) = (given, true));
        while (!came)
            yield return null;
        done(token);
    }

    public HttpRequest VerifyEmail(string email) =>
        Post("/zorvikid/verify/email", new { gameId, email }, inLanguage: true, changes: false);

    public HttpRequest SendCode(string email)
    {
        var timestamp = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        var sign = driver.GetSign(email, timestamp);
        return Post(
            "/zorvikid/email/sendCode",
            new
            {
                gameId,
                email,
                gameAccountId,
                timestamp,
                sign,
            },
            inLanguage: true
        );
    }

    public HttpRequest GenerateCode(string email) =>
        Post(
            "/zorvikid/email/generateCode",
            new
            {
                gameId,
                email,
                gameAccountId,
            },
            inLanguage: true
        );

    public HttpRequest LoginWithCode(string email, string emailCode, bool receiveNewMessages, ProcessType type)
    {
        var action = ActionOf(type);
        return type == ProcessType.Login
            ? Post(
                CodeLoginPath,
                new
                {
                    gameAccountId,
                    email,
                    emailCode,
                    gameId,
                    action,
                }
            )
            : Post(
                CodeLoginPath,
                new
                {
                    gameAccountId,
                    email,
                    emailCode,
                    gameId,
                    receiveNewMessages,
                    action,
                }
            );
    }

    public HttpRequest PollLogin(string email, bool receiveNewMessages, ProcessType type) =>
        Post(
            "/zorvikid/email/pollingLogin",
            new
            {
                gameAccountId,
                email,
                gameId,
                receiveNewMessages,
                action = ActionOf(type),
            }
        );

    static string ActionOf(ProcessType type) => type == ProcessType.Login ? "login" : "register";

    HttpRequest Post(string path, object body, bool inLanguage = false, bool changes = true)
    {
        var request = Create(HttpMethod.Post, path, JsonConvert.SerializeObject(body), changes: changes);
        if (inLanguage)
            request.SetHeader("App-Language", driver.GetCurrentLanguage());
        return request.Send();
    }

    HttpRequest Authorised(HttpMethod method, string path, string? token, string? json = null, bool changes = true) =>
        Create(method, path, json, token ?? "", changes).Send();

    // The service wants the content type on a GET as well, and only a request with a body can carry it.
    HttpRequest Create(HttpMethod method, string path, string? json = null, string? bearer = null, bool changes = false)
    {
        var url = driver.GetServerUrl() + path;
        HttpRequest Made(Action<HttpRequest>? ended)
        {
            var request = driver
                .AddZVIHeader(new HttpRequest(method, url, ended) { Body = Encoding.UTF8.GetBytes(json ?? "") })
                .SetHeader("Content-Type", "application/json");
            return bearer is null ? request : request.SetHeader("Authorization", "Bearer " + bearer);
        }
        return changes ? retryKeys.Keyed($"{method} {url} {bearer}\n{json}", Made) : Made(null);
    }
}
