/*
 * Carries the support tool's edits to the server and reports how each one ended. Send stores the
 * caller's callback and partition names, shows the loading sign and sends; the reply comes back
 * through Finished to OnRequestFinishedDelegate. An accepted edit that named partitions has them
 * read again from the game server first, and End then hides the loading sign, shows the toast and
 * calls back. LoadPaymentAverage stays outside this path: it neither looks at the stored callback
 * nor changes it.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorlund.Engine.Net;

namespace Vorlund.DevTools;

// One request at a time: the stored callback marks the tool as busy.
public sealed partial class CSToolMgr
{
    public const int LoadingKey = Client.LoadingKey.CustomerService;
    const string ChannelId = "2";
    /// <summary>
    /// Stands for a reply without a "result" field. As it is not 0, such a reply ends as a server
    /// error and not as a success.
    /// </summary>
    const int MissingResult = -1;

    Action<bool>? callback;
    /// <summary>
    /// The partitions to read again once the running edit is accepted; when empty, the edit ends
    /// with the server's reply.
    /// </summary>
    string[] args = [];

    public static string URL => DevSettings.Current.AdminUrl;

    public void RequestGetUrl(string url, Action<bool>? callback, params string[] args) =>
        Send(new HttpRequest(HttpMethod.Get, url, Finished), callback, args);

    /// <summary>
    /// Adds the player's session token to the request, so the url must be one of the game server,
    /// as GetGameServerURL builds it.
    /// </summary>
    public void RequestPostUrl(string url, object data, Action<bool>? callback, params string[] args) =>
        Send(
            Authorised(
                    new HttpRequest(HttpMethod.Post, url, Finished)
                    {
                        Body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(data)),
                    }
                )
                .SetHeader("Content-Type", "application/json")
                .SetHeader("Client-Version", App.Version)
                .SetHeader("Os-Version", Device.OperatingSystem)
                .SetHeader("Channel-Id", ChannelId),
            callback,
            args
        );

    /// <summary>
    /// The checks run from the outside in: no response, HTTP status, unreadable body, result code.
    /// A reply {"result":7} ends with "Server error code : 7" and false. With {"result":0} and the
    /// partition "UD_stage_info" the edit is not over yet: the loading sign and the stored callback
    /// stay until the second request has ended.
    /// </summary>
    public void OnRequestFinishedDelegate(HttpRequest request, HttpResponse? response)
    {
        if (response is null)
            End("response null", false);
        else if (!response.IsSuccess)
            End($"[Network error code : {response.StatusCode}]\n{response.Text}", false);
        else if (ReadResult(request, response) is not { } result)
            End("데이터 처리 오류", false);
        else if (result != 0)
            End($"Server error code : {result}", false);
        else if (args.Length > 0)
            ReadPartitionsAgain();
        else
            End("Success", true);
    }

    /// <summary>Calls back the player's spending per login day, or 0 when it cannot be had.</summary>
    public void LoadPaymentAverage(Action<double>? callback)
    {
        // Any other gateway has no shop address here, and the caller gets 0 at once without a
        // request.
        var shop = NetworkMgr.Instance.SelectGatewayName switch
        {
            "Test" => DevSettings.Current.TestShopUrl,
            "VORLUND" => DevSettings.Current.SecondTestShopUrl,
            _ => null,
        };
        if (shop is null)
            callback?.Invoke(0);
        else
            new HttpRequest(
                HttpMethod.Get,
                $"{shop}/zorvikgame/business/internal/user/{Usid}",
                request => callback?.Invoke(AverageOf(request.Response))
            ).Send();
    }

    // The game server moves only the stage of the player whose session it gave out, so the session goes to it alone
    // and never to the administration server, which is another host.
    static HttpRequest Authorised(HttpRequest request) =>
        request.SetHeader("Authorization", "Bearer " + NetworkMgr.Instance.Token);

    /// <summary>
    /// Divides the total by the login days of the loaded player: 30000 over 12 days gives 2500. A
    /// failed request, a body that cannot be read and a missing total all give 0, so the caller
    /// can't tell them from a player who spent nothing.
    /// </summary>
    static double AverageOf(HttpResponse? response)
    {
        if (response is not { IsSuccess: true })
            return 0;
        try
        {
            var reply = JObject.Parse(response.Text);
            Log.Info($"LoadPaymentAverage : \n{reply}");
            var total = (double?)reply["data"]?["totalCostAmount"] ?? 0;
            var days = InfoPersonal.GetInfoPersonal(0).logindays;
            // Without login days there is no average, and an infinite one would break the menu's number text.
            return days == 0 ? 0 : total / days;
        }
        catch (Exception failure) when (IsMalformed(failure))
        {
            return 0;
        }
    }

    void Send(HttpRequest request, Action<bool>? done, string[] partitions)
    {
        // The refusal goes to the new caller alone. The stored callback and partitions stay
        // untouched, so the running request still reports to the one who started it.
        if (callback is not null)
        {
            Refuse("Already cs progress", done);
            return;
        }
        (callback, args) = (done, partitions);
        // The callback and partitions are stored before the request leaves, since its completion
        // reads both from the fields.
        PopupMgr.Instance?.ShowLoading(LoadingKey);
        request.Send();
        Log.Info("<color=yellow>[Request CS]</color> " + request.Url);
    }

    void Finished(HttpRequest request) => OnRequestFinishedDelegate(request, request.Response);

    /// <summary>
    /// Null means that the body could not be read, which is kept apart from MissingResult, a
    /// readable body without a code.
    /// </summary>
    static int? ReadResult(HttpRequest request, HttpResponse response)
    {
        try
        {
            var reply = JObject.Parse(response.Text);
            var result = reply["result"] is { } code ? (int)code : MissingResult;
            Log.Info($"<color=cyan>[Response CS]</color> {request.Url}\n{reply}");
            return result;
        }
        catch (Exception failure) when (IsMalformed(failure))
        {
            return null;
        }
    }

    /// <summary>
    /// Covers what parsing and casting the reply can throw: JsonException for text that is no JSON
    /// object, FormatException for a code such as "abc", OverflowException for one beyond 32 bits,
    /// ArgumentException for a null code, and InvalidOperationException for looking up a field
    /// inside a plain value. Other exceptions pass through.
    /// </summary>
    static bool IsMalformed(Exception failure) =>
        failure
            is JsonException
                or FormatException
                or OverflowException
                or ArgumentException
                or InvalidOperationException;

    /// <summary>
    /// Runs after the server has accepted the edit, so a failure here calls back false although the
    /// change is made on the server.
    /// </summary>
    void ReadPartitionsAgain()
    {
        var network = NetworkMgr.Instance;
        network.InitRequestData();
        foreach (var partition in args)
            network.AddRequestUDList(partition);

        // The transport has told the player of a failure already.
        network.CreateHandler("/user/get_data.php", _ => End("Success", true), _ => End(toast: null, false));
    }

    /// <summary>
    /// Closes the edit that Send opened; a null toast shows no message. The callback is copied to a
    /// local because the field has to be empty by the time it runs.
    /// </summary>
    void End(string? toast, bool success)
    {
        PopupMgr.Instance?.HideLoading(LoadingKey);
        if (toast is not null)
            PopupMgr.Instance?.ShowToast(toast);
        // Free before the callback, which may start the next edit.
        var done = callback;
        callback = null;
        Guard.Run(done, success);
    }

    /// <summary>
    /// Turns a caller away before anything is sent. It leaves the loading sign and the stored
    /// callback alone, as these may belong to a running request.
    /// </summary>
    static void Refuse(string toast, Action<bool>? done)
    {
        PopupMgr.Instance?.ShowToast(toast);
        done?.Invoke(false);
    }
}
