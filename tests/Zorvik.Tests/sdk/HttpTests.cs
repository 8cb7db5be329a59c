/*
 * Checks the SDK's HTTP layer: what a request looks like when it arrives, how its result is
 * reported, when it is retried or sent with a new token, and how replies are cached on disk. The
 * game's proxy answers as set with Spoil and records each request. Call and Once start a request,
 * run the game until the callback reports and hand back what it was given. Two managers of the
 * tests' own, TestHttp and OtherHttp, tell settings of one service from those that HttpManagerBase
 * shares.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Zorvik.Tool.Http;
using Zorvik.Tool.Http.Cache;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Tests;

public sealed class HttpTests : IDisposable
{
    readonly SdkGame game = new();

    [Fact]
    public void A_request_goes_out_with_its_escapes_headers_and_body_as_written()
    {
        game.Proxy.Spoil("", Faults.Replace(200, """{"data":"ok"}""", "Date: Sun, 06 Nov 1994 08:49:37 GMT"));
        // Set on the base class for all services; the public header of the same name, set on the
        // one service below, is what arrives.
        HttpManagerBase.SetStaticCustomHeaders("Shared", "static");
        HttpManagerBase.SetStaticCustomHeaders("Empty", "");
        TestHttp.Instance.SetPublicHeader("Shared", "public");
        TestHttp.Instance.SetClientField("name", "용사");
        var url = new RequestPathObjectBase(game.Proxy.Url, "list");
        url.AddListKeyword("l", "é|~*");
        url.AddKeyword("k", "a b&c");
        url.AddArray("ids", ["", "7", null, "9"]);

        // A DELETE carries a body like the other methods. The envelope's data was not set and is
        // left out of the JSON, so just the code remains.
        var (code, reply) = game.Call<BaseResponse<string>>(done =>
            TestHttp.Instance.StartDeleteSend(url.GetRequestUrl(), new BaseResponse<string> { code = 3 }, done)
        );

        var sent = Assert.Single(game.Proxy.Requests);
        Assert.Equal((0, "ok"), (code, reply?.data));
        // List keywords come last, although "l" was added first. A space becomes "+", other
        // escapes use lower-case hex, and "~" and "*" stay as they are. Of the array 7 and 9
        // remain, joined by an escaped comma.
        Assert.Equal(("/list?k=a+b%26c&ids=7%2c9&l=%c3%a9%7c~*", """{"code":3}"""), (sent.Target, sent.Text));
        Assert.Equal(
            ("public", null, "application/json"),
            (sent.Header("Shared"), sent.Header("Empty"), sent.Header("Content-Type"))
        );
        // Text outside ASCII reaches the server readable, not as question marks or escapes.
        Assert.Contains("용사", sent.Header("ClientData"));
        // The Date header of the reply is 784,111,777 seconds in Unix time. The service's clock
        // takes it over, in milliseconds, and may have run on by up to a second since.
        Assert.InRange(TestHttp.Instance.UTCTime, 784_111_777_000, 784_111_778_000);
    }

    [Fact]
    public void Each_service_keeps_its_own_clock_and_client_data_and_a_custom_header_outranks_a_public_one()
    {
        game.Proxy.Spoil("", Faults.Replace(200, """{"data":"ok"}""", "Date: Sun, 06 Nov 1994 08:49:37 GMT"));
        TestHttp.Instance.SetPublicHeader("Shared", "public");
        // A value that is an object goes out as its JSON, and it wins over the public header of
        // the same name.
        TestHttp.Instance.AddCustomHeader("Shared", new { custom = 1 });
        OtherHttp.Instance.SetClientField("other", "only");
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        game.Call<BaseResponse<string>>(done => TestHttp.Instance.StartPost(game.Proxy.Url, null, done));

        var sent = Assert.Single(game.Proxy.Requests);
        Assert.Equal("""{"custom":1}""", sent.Header("Shared"));
        Assert.DoesNotContain("other", sent.Header("ClientData"));
        Assert.InRange(TestHttp.Instance.UTCTime, 784_111_777_000, 784_111_778_000);
        // OtherHttp has had no reply, so its clock still follows the device, within a minute,
        // while TestHttp's was moved to 1994.
        Assert.InRange(OtherHttp.Instance.UTCTime, before - 60_000, before + 60_000);
    }

    /// <summary>
    /// Two cut replies and then a good one give code 0 after two retries. Cut replies without end
    /// give code 4 after the fourth retry. A whole reply with status 201 is no failed connection:
    /// it is reported as 201 straight away.
    /// </summary>
    [Theory]
    [InlineData(2, 200, 0, 2)]
    [InlineData(FaultProxy.Always, 200, 4, 4)]
    [InlineData(0, 201, 201, 0)]
    public void Only_failed_connections_are_retried_and_four_times_at_most(
        int failures,
        int status,
        int code,
        int retries
    )
    {
        game.Host.Log.Expect("The service answered");
        game.Proxy.Spoil("", Faults.Answer(_ => Faults.CutShort(HttpMessage.Reply(200, [1, 2]))), failures);
        game.Proxy.Spoil("", Faults.Replace(status, "{}"));
        // Kept from inside the call, because tryCount can be read only once the request has ended.
        HttpObject? request = null;

        Assert.Equal(
            code,
            game.Call<object>(done => request = TestHttp.Instance.StartPost(game.Proxy.Url, null, done)).Code
        );

        // tryCount leaves out the first sending, so the proxy sees one request more: five when the
        // retries run out.
        Assert.Equal((retries, retries + 1), (request?.tryCount, game.Proxy.Requests.Count));
    }

    [Fact]
    public void A_silent_server_makes_a_request_slow_then_times_it_out_and_a_cleared_one_never_reports()
    {
        // The task is never completed, so the proxy takes the request and stays silent.
        game.Proxy.Spoil("", (_, _) => new TaskCompletionSource<HttpMessage?>().Task, FaultProxy.Always);
        List<int> slow = [];
        TestHttp.Instance.slowTimeBoundaries = 1000;
        TestHttp.Instance.OnHttpTimeTooLong += slow.Add;
        // Its time limit is far too long to run out here; the request is ended by the clearing
        // alone, after which its callback must stay quiet.
        TestHttp.Instance.StartPost<object>(
            game.Proxy.Url,
            null,
            (_, _, _) => Assert.Fail("A cleared request reported."),
            pTimeOut: 1_000_000
        );
        // The request has to be under way before it is cleared, or the test would cover one that
        // was never sent.
        game.Host.Until(() => game.Proxy.Requests.Count > 0);
        TestHttp.Instance.ClearAllHttpRequest();
        // Drops what the first request may have raised, so that the final check sees the second
        // one alone.
        slow.Clear();
        // Only now may the clock run ahead of the silent server, so that the next request's time limit runs out.
        game.Host.WaitsForWork = false;

        // Code 7 is what a time-out reports, unlike the 4 of a failed connection.
        Assert.Equal(
            7,
            game.Call<object>(done => TestHttp.Instance.StartPost(game.Proxy.Url, null, done, pTimeOut: 5)).Code
        );

        // The event gives 1 when the request passes the boundary and 0 once the time-out has ended
        // it.
        Assert.Equal([1, 0], slow);
    }

    /// <summary>
    /// The first is no date at all. The second can be read, but in UTC it falls an hour before the
    /// year 1, which DateTimeOffset cannot hold. Neither may cost the caller the reply, and the
    /// error is logged.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("Mon, 01 Jan 0001 00:00:00 +0100")]
    public void A_reply_whose_date_cannot_be_read_still_reports_and_leaves_the_clock_to_the_device(string date)
    {
        game.Host.Log.Expect("[TestHttp] error = ");
        game.Proxy.Spoil("", Faults.Replace(200, """{"data":"ok"}""", "Date: " + date));
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        var (code, reply) = game.Call<BaseResponse<string>>(done =>
            TestHttp.Instance.StartPost(game.Proxy.Url, null, done)
        );

        Assert.Equal((0, "ok"), (code, reply?.data));
        Assert.Contains(game.Host.Log.Errors, error => error.Contains("[TestHttp] error = "));
        Assert.InRange(TestHttp.Instance.UTCTime, before - 60_000, before + 60_000);
    }

    /// <summary>
    /// The flag by itself ends the request with the message about its parameters. Where ThrowError
    /// was called too, its own message is the one that arrives, still in a single report.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Params is invaild")]
    [InlineData(true, true, "refused")]
    [InlineData(false, true, "refused")]
    public void A_request_that_cannot_go_out_reports_once_without_traffic(
        bool lacksParameter,
        bool isFailed,
        string message
    )
    {
        // Once takes the callback's arguments as they come. The error text is the JSON of an
        // HttpErrorObject and is parsed below to get at the message.
        var (code, error) = game.Once<(int, string?)>(done =>
        {
            var request = TestHttp.Instance.CreatRequest<object>(
                game.Proxy.Url,
                HTTPMethodType.GET,
                null,
                (_, error, code) => done((code, error)),
                isPamarsVaild: lacksParameter
            );
            if (isFailed)
                request.ThrowError("refused");
            request.StartSend();
        });

        // Code 4 is shared with failed connections and unreadable replies, so the message is what
        // tells these cases apart.
        Assert.Equal((4, message), (code, DataConvert.FromJson<HttpErrorObject>(error)?.errorMessage));
        Assert.Empty(game.Proxy.Requests);
    }

    [Fact]
    public void A_body_asked_for_as_bytes_is_its_text_in_utf8_and_absent_text_is_raised_to_the_caller()
    {
        var convert = new HttpDataJsonConvert();

        // The text is no valid JSON, which shows that a request for bytes skips the parser: "é"
        // gives the two bytes c3 a9 and "{" gives 7b.
        Assert.Equal([0xc3, 0xa9, 0x7b], convert.ConvertStringToObject<byte[]>("é{"));
        Assert.Throws<ArgumentNullException>(() => convert.ConvertStringToObject<byte[]>(null));
    }

    [Fact]
    public void The_cache_writes_an_entry_s_last_state()
    {
        var entry = new HttpCacheObject("abc", cache: false) { ETag = "e", responseData = "first" };
        HttpCacheManager.Instance.AddCache(entry);
        // AddCache has already started a write with "first". The later save has to win on disk,
        // whatever the order in which the two writes get done.
        entry.responseData = "last";
        entry.SaveCache();

        // The file is named by the MD5 of "abc".
        var path = Path.Combine(Folders.Data, "ZorvikHttpCache", "900150983cd24fb0d6963f7d28e17f72.cache");
        // Writing happens in the background, so the test waits for it. The four lines are the key,
        // the ETag, one that is blank here, and the body.
        game.Host.Until(() => entry.cached && File.ReadAllLines(path) is ["abc", "e", "", "last"]);

        // The same object comes back, so the entry was found in memory and not read again from its
        // file.
        Assert.Same(entry, HttpCacheManager.Instance.GetCache("abc"));
        Assert.Null(HttpCacheManager.Instance.GetCache("other"));
    }

    [Fact]
    public void The_cache_stays_the_one_of_the_run_when_the_data_folder_moves()
    {
        using var elsewhere = new TemporaryFolder();
        var entry = new HttpCacheObject("abc", cache: false) { ETag = "e", responseData = "r" };
        HttpCacheManager.Instance.AddCache(entry);
        game.Host.Until(() => entry.cached);
        // The path is read before the data folder moves. It must not follow the move, or the
        // entries written so far would be out of reach.
        var folder = HttpCacheManager.Instance.CachePath;

        Folders.Open(elsewhere.Path, Folders.Content);

        Assert.Equal(folder, HttpCacheManager.Instance.CachePath);
        Assert.Same(entry, HttpCacheManager.Instance.GetCache("abc"));
    }

    /// <summary>
    /// Three lines come before the body. "body" makes the fourth and the entry loads; a body of two
    /// lines makes five, and no body leaves three, and both count as not cached.
    /// </summary>
    [Theory]
    [InlineData("body\n", true)]
    [InlineData("two\nlines\n", false)]
    [InlineData("", false)]
    public void A_cache_file_of_other_than_four_lines_counts_as_not_cached(string body, bool isCached)
    {
        var cache = HttpCacheManager.Instance;
        var url = "http://127.0.0.1/stored";
        // Written straight to the path that belongs to the URL, without AddCache, so GetCache has
        // to load it from disk.
        AtomicFile.WriteText(cache.GetFIlePathByKey(url), $"{url}\ntag\n\n" + body);
        // The log names the number of lines found: the three before the body and one for each line
        // break in it, so 5 or 3 here.
        if (!isCached)
            game.Host.Log.Expect($"load cache failed.len = {3 + body.Count(c => c == '\n')}, url = {url}");

        var entry = cache.GetCache(url);

        Assert.Equal(isCached ? "tag body" : null, entry is null ? null : $"{entry.ETag} {entry.responseData}");
    }

    /// <summary>
    /// Covers each method, and none, which logs an error and goes out as GET. POST is the case
    /// without a body and must arrive with an empty one.
    /// </summary>
    [Theory]
    [InlineData(HTTPMethodType.GET, "GET", true)]
    [InlineData(HTTPMethodType.POST, "POST", false)]
    [InlineData(HTTPMethodType.PUT, "PUT", true)]
    [InlineData(HTTPMethodType.DELETE, "DELETE", true)]
    [InlineData(HTTPMethodType.PATCH, "PATCH", true)]
    [InlineData(HTTPMethodType.OPTIONS, "OPTIONS", true)]
    [InlineData(HTTPMethodType.none, "GET", true)]
    public void A_request_goes_out_as_its_method_with_the_sdk_s_own_headers_and_only_a_given_body(
        HTTPMethodType method,
        string sentMethod,
        bool withBody
    )
    {
        if (method == HTTPMethodType.none)
            game.Host.Log.Expect("cant not get method.none");
        game.Proxy.Spoil("", Faults.Replace(200, """{"code":0}"""));
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        var (code, reply) = game.Call<BaseResponse<string>>(done =>
        {
            // CreatRequest builds the request without sending it, which leaves time to set headers
            // before StartSend.
            var request = TestHttp.Instance.CreatRequest(
                game.Proxy.Url + "/path",
                method,
                withBody ? new { number = 1, absent = (string?)null } : null,
                done
            );
            request.SetHeader("Content-Type", "text/plain");
            request.SetHeader("Empty", "");
            TestHttp.Instance.InitHeaderData(request);
            request.StartSend();
            return request;
        });

        var sent = Assert.Single(game.Proxy.Requests);
        var client = JObject.Parse(sent.Header("ClientData")!);
        Assert.Equal((0, 0), (code, reply?.code));
        // The null property is dropped from the body's JSON.
        Assert.Equal((sentMethod, withBody ? """{"number":1}""" : ""), (sent.Method, sent.Text));
        // The caller's "text/plain" does not survive: requests are declared as JSON.
        Assert.Equal(("application/json", null), (sent.Header("Content-Type"), sent.Header("Empty")));
        Assert.InRange(
            long.Parse(sent.Header("SendTime")!, CultureInfo.InvariantCulture),
            before - 60_000,
            before + 60_000
        );
        // Compares names and order alike, so adding, renaming or moving a client field fails here.
        Assert.Equal(
            [
                "deviceId",
                "appVersion",
                "buildCode",
                "osVersion",
                "systemLanguage",
                "appBundle",
                "deviceModel",
                "systemMemorySize",
            ],
            client.Properties().Select(property => property.Name)
        );
        Assert.Equal(JTokenType.Integer, client["systemMemorySize"]!.Type);
    }

    /// <summary>
    /// A reply with status 200 that gives no object is reported as code 4. An error page is
    /// reported under its HTTP status, and its envelope is handed over as well if it can be read:
    /// code 9 in the third case, none for the HTML.
    /// </summary>
    [Theory]
    [InlineData(200, "", 4, null, "DeserializeObject fail.")]
    [InlineData(200, "null", 4, null, "DeserializeObject fail.")]
    [InlineData(500, """{"code":9}""", 500, 9, "Http error .StatusCode = 500")]
    [InlineData(404, "<html>", 404, null, "Http error .StatusCode = 404")]
    public void An_unreadable_reply_or_an_error_page_reports_once_with_its_code_and_the_service_s_envelope(
        int status,
        string body,
        int code,
        int? envelopeCode,
        string message
    )
    {
        game.Host.Log.Expect("FromJson:error=");
        game.Host.Log.Expect("The service answered");
        game.Proxy.Spoil("", Faults.Replace(status, body));

        // Collects all three arguments of the callback, since reply and error can come together.
        var (reply, errorText, reported) = game.Once<(BaseResponse<string>?, string?, int)>(done =>
            TestHttp.Instance.StartPost<BaseResponse<string>>(game.Proxy.Url, null, (r, e, c) => done((r, e, c)))
        );

        var error = DataConvert.FromJson<HttpErrorObject>(errorText);
        Assert.Equal((code, envelopeCode), (reported, reply?.code));
        Assert.Equal((code, message), (error?.errorStatus, error?.errorMessage));
        // The error keeps the body as it was received, even when it could not be parsed.
        Assert.Equal(body, error?.responseJson);
    }

    // A reply that came whole and is none of the protocol is told apart from no reply and from the service's refusal,
    // which comes as its envelope with a code under any status; the error log names the address.
    [Theory]
    [InlineData(200, "<html><body>It works!</body></html>", "with 200 and 35 bytes")]
    [InlineData(200, "null", "with 200 and 4 bytes")]
    [InlineData(404, "There is no such path.", "with the status 404")]
    [InlineData(502, "", "with the status 502")]
    [InlineData(404, """{"code":404,"message":"There is no such path."}""", null)]
    [InlineData(507, """{"Code":507,"Message":"The disk is full."}""", null)]
    [InlineData(403, """{"code":"403"}""", "with the status 403")]
    [InlineData(0, "", null)]
    public void A_whole_answer_that_is_not_the_protocol_is_a_wrong_answer_that_names_its_address(
        int status,
        string body,
        string? came
    )
    {
        game.Host.Log.Expect("FromJson:error=");
        game.Host.Log.Expect("The service answered");
        // Status 0 stands for no reply at all: the proxy refuses the connection.
        game.Proxy.Spoil("", status == 0 ? Faults.Refuse : Faults.Replace(status, body));
        var url = game.Proxy.Url + "/mails/list";

        var errorText = game.Once<string?>(done =>
            TestHttp.Instance.StartPost<BaseResponse<string>>(url, null, (_, e, _) => done(e))
        );

        var wrong = WrongAnswer.In(errorText);
        // Picks out this one kind of line, because a body that cannot be parsed may also log a
        // "FromJson" error.
        var logged = game.Host.Log.Entries.Where(entry =>
            entry.Message.StartsWith("The service answered", StringComparison.Ordinal)
        );
        // No wrong answer is found when there was no reply or when the body is an envelope. "Code"
        // in capitals still counts as one, but a code given as a string, as in the 403 case, does
        // not.
        if (came is null)
        {
            Assert.Null(wrong);
            Assert.Empty(logged);
            return;
        }
        Assert.Equal((url, status), (wrong?.Url, wrong?.Status));
        Assert.Equal($"The service answered {url} {came}, not its protocol, to a POST.", Assert.Single(logged).Message);
    }

    [Fact]
    public void A_request_disposed_while_it_is_sending_never_reports_and_ends_its_events_once()
    {
        game.Proxy.Spoil("", (_, _) => new TaskCompletionSource<HttpMessage?>().Task, FaultProxy.Always);
        List<HttpTrackActionType> steps = [];
        var finished = 0;
        TestHttp.Instance.OnHttpFinishedEvent += _ => finished++;
        TestHttp.Instance.OnHttpTrackEvent += (_, step, _) => steps.Add(step);
        var request = TestHttp.Instance.StartPost<object>(
            game.Proxy.Url,
            null,
            (_, _, _) => Assert.Fail("A disposed request reported.")
        );
        // The clock holds while the request is under way, so that its own time limit cannot end it before the
        // proxy has seen it; from then on the silent server must not hold the frames that follow the disposal.
        game.Host.Until(() => game.Proxy.Requests.Count > 0);
        game.Host.WaitsForWork = false;

        request.Dispose();
        // The end is announced in a later frame, not inside Dispose.
        game.Host.Until(() => steps.Contains(HttpTrackActionType.disposed));
        // Three more frames, in which a second event or a late report would show.
        game.Host.StepFrames(3);

        Assert.Equal(1, finished);
        Assert.Equal([HttpTrackActionType.sendRequest, HttpTrackActionType.disposed], steps);
    }

    /// <summary>
    /// In turn: the new token is accepted; it is refused as well and the 401 is reported without a
    /// third sending; no new token comes; the same token comes back, so sending again would be
    /// pointless; and a request without a token, for which no renewal is asked.
    /// </summary>
    [Theory]
    [InlineData("stale", 1, "fresh", 0, "stale fresh")]
    [InlineData("stale", FaultProxy.Always, "fresh", 401, "stale fresh")]
    [InlineData("stale", 1, null, 401, "stale")]
    [InlineData("stale", 1, "stale", 401, "stale")]
    [InlineData(null, 1, "fresh", 401, "")]
    public void A_refused_token_is_renewed_and_the_request_sent_once_more_never_twice(
        string? token,
        int refusals,
        string? renewed,
        int code,
        string tokensSent
    )
    {
        game.Proxy.Spoil("", Faults.Replace(401, """{"code":401}"""), refusals);
        game.Proxy.Spoil("", Faults.Replace(200, """{"data":"ok"}"""));
        List<string> refused = [];
        TestHttp.Instance.Token = token;
        // Receives the token that was refused and must call done exactly when it has an answer;
        // null means that there is no new token.
        TestHttp.Instance.RenewToken = (stale, done) =>
        {
            refused.Add(stale);
            done(renewed);
        };

        var (answer, _) = game.Call<BaseResponse<string>>(done =>
            TestHttp.Instance.StartPost(game.Proxy.Url, null, done)
        );

        Assert.Equal(code, answer);
        // Joins the tokens in the order they arrived. A request without the header adds nothing,
        // which gives the empty text of the last case.
        Assert.Equal(
            tokensSent,
            string.Join(' ', game.Proxy.Requests.Select(sent => sent.Header("Authorization")?["Bearer ".Length..]))
        );
        // One entry at most, so a second refusal does not ask for another renewal.
        Assert.Equal(token is null ? [] : ["stale"], refused);
    }

    [Fact]
    public void A_tracking_listener_that_throws_is_logged_and_the_next_one_still_hears()
    {
        game.Proxy.Spoil("", Faults.Replace(200, """{"code":0}"""));
        game.Host.Log.Expect("Type = TestHttp, error = System.InvalidOperationException: broken tracker");
        List<HttpTrackActionType> steps = [];
        // Registered first, so that its exception comes before the other listener's turn at each
        // step.
        TestHttp.Instance.OnHttpTrackEvent += (_, _, _) => throw new InvalidOperationException("broken tracker");
        TestHttp.Instance.OnHttpTrackEvent += (_, step, _) => steps.Add(step);

        game.Call<BaseResponse<string>>(done => TestHttp.Instance.StartPost(game.Proxy.Url, null, done));

        Assert.Equal([HttpTrackActionType.sendRequest, HttpTrackActionType.getResponse], steps);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each manager names itself as the type argument and so gets its own Instance, with its own
    /// clock, client fields and public headers. The type's name also appears in the log lines
    /// expected above.
    /// </summary>
    sealed class TestHttp : HttpManager<TestHttp>;

    sealed class OtherHttp : HttpManager<OtherHttp>;
}
