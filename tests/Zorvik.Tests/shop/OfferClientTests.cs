/*
 * Tests the shop client's calls against a FaultProxy that answers with replies chosen by the test.
 * The constructor points the shared IAPManager at the proxy as player 7; a test then sets a reply
 * with Answer, starts a call, and checks either the request the proxy recorded or the code,
 * message and data passed to the callback. Outcome turns that callback into one value. The
 * remaining tests cover the reading of records from JSON and the file cache.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Business;
using Zorvik.Business.Cache;
using Zorvik.Business.Data;

namespace Zorvik.Tests;

public sealed class OfferClientTests : IDisposable
{
    const string NoData = "The reply holds no data.";
    /// <summary>
    /// As an expected message this accepts whatever text comes.
    /// </summary>
    const string Any = "(any)";

    /// <summary>
    /// Attribute arguments must be constants, so the cases name their call by a key into this
    /// table. The callbacks are null, which the calls have to bear.
    /// </summary>
    static readonly Dictionary<string, Action<IAPManager>> Calls = new()
    {
        ["gems"] = offers => offers.Ordinary.GetList(null),
        ["gifts"] = offers => offers.Gift.GetList("period", "", null),
        ["activity"] = offers => offers.Activity.GetActivity("a/b", 1, null),
        ["claim"] = offers => offers.Gift.PushRewardAction("gameProduct", "5", null),
        ["task"] = offers => offers.Activity.GetTaskReward("3", 2, "t", null),
        ["display"] = offers => offers.Gift.MarkDisplay("5", null),
        ["action"] = offers =>
            offers.Store.SendBusinessAction("9", "go", null, new Dictionary<string, object?> { ["n"] = 1 }),
    };

    readonly TestHost host = new();
    readonly FaultProxy service = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host and the proxy already exist
    /// when the client is set up.
    /// </summary>
    public OfferClientTests() => Offers.InitIAP(new() { serverUrl = service.Url, userId = "7" });

    static IAPManager Offers => IAPManager.Instance;

    /// <summary>
    /// The id "a/b" must arrive as a%2Fb, or its slash would split the path into another segment.
    /// In the last case the caller's n joins the currency that the client adds itself.
    /// </summary>
    [Theory]
    [InlineData("gems", "GET /users/7/gameProducts?ordinaryProductIds=all&showAllProducts=True", "")]
    [InlineData("gifts", "GET /users/7/gifts?giftType=period&returnLimited=1", "")]
    [InlineData("activity", "GET /users/7/activities/a%2Fb?currency=USD&dayIndex=1", "")]
    [InlineData("claim", "PUT /users/7?action=addItems", """{"type":"gameProduct","id":"5"}""")]
    [InlineData("task", "PATCH /users/7/activities/3?action=receiveTaskAward", """{"dayIndex":2,"taskId":"t"}""")]
    [InlineData("display", "POST /users/7/gifts?action=display&gameProductId=5", "{}")]
    [InlineData("action", "PATCH /users/7/business/9?action=go", """{"currency":"USD","n":1}""")]
    public void A_call_sends_its_path_and_body_and_the_players_token(string call, string line, string body)
    {
        IAPHttp.Instance.Token = "secret";
        Answer(200, """{"code":0}""");

        Calls[call](Offers);
        // There is no callback to wait for, so the recorded request is the sign that the call went
        // out.
        host.Until(() => service.Requests.Count > 0);

        var request = service.Requests[0];
        // Upper and lower case hex digits mean the same in a percent escape, so both spellings are
        // made one before comparing.
        Assert.Equal(line, $"{request.Method} {request.Target.Replace("%2f", "%2F")}");
        Assert.Equal(
            (body, "2.0.0", "Bearer secret"),
            (request.Text, request.Header("SDKVersion"), request.Header("Authorization"))
        );
    }

    /// <summary>
    /// An empty array counts as data, while a missing or null data turns a code of 0 into 4. A
    /// refusal loses its data even when the reply holds some. On status 400 the body's code wins
    /// (7), and without one the HTTP status itself is the code (400).
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":0,"data":[]}""", 0, null, true)]
    [InlineData(200, """{"code":3,"message":"sold out","data":[]}""", 3, "sold out", false)]
    [InlineData(200, """{"code":0}""", 4, NoData, false)]
    [InlineData(200, """{"code":0,"data":null}""", 4, NoData, false)]
    [InlineData(400, """{"code":7}""", 7, Any, false)]
    [InlineData(400, """{"data":[]}""", 400, Any, false)]
    public void A_read_has_data_only_on_a_success_that_holds_it_and_a_refusal_has_the_services_message(
        int status,
        string body,
        int code,
        string? message,
        bool hasData
    )
    {
        host.Log.Expect("ZorvikIAP");
        host.Log.Expect("The shop service answered");
        Answer(status, body);

        // Two modules read the same reply, since both must follow the same rules.
        var plain = Outcome<CardInfo[]>(done => Offers.Card.GetCardsFromType("month", done));
        var list = Outcome<StoreInfo[]>(Offers.Store.GetList);

        foreach (var (seenCode, seenMessage, seenData) in new[] { plain, list })
            Assert.Equal(
                (code, message == Any ? Any : message, hasData),
                (seenCode, message == Any ? Any : seenMessage, seenData)
            );
    }

    /// <summary>
    /// Unlike a read, an action needs no data to succeed: a bare code 0 stays 0 and does not become
    /// 4. A refused action hands over no data, although the second reply contains some.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""", 0, null)]
    [InlineData("""{"code":3,"message":"sold out","data":{"customData":"{}"}}""", 3, "sold out")]
    public void An_action_succeeds_without_data_and_a_refused_one_has_the_services_message_and_no_data(
        string body,
        int code,
        string? message
    )
    {
        host.Log.Expect("ZorvikIAP");
        Answer(200, body);

        Assert.Equal(
            (code, message, false),
            Outcome<IAPCustomResponse>(done => Offers.Gift.PushRewardAction("gameProduct", "5", done))
        );
    }

    [Fact]
    public void Without_a_user_or_past_a_closed_gate_a_call_fails_unsent()
    {
        host.Log.Expect("ZorvikIAP");
        Offers.Setting.userId = "";
        Assert.Equal((4, false), CodeAndData(Outcome<StoreInfo[]>(Offers.Store.GetList)));

        // The user is put back first, so that the second failure can only come from the gate,
        // whose signal handler answers false.
        Offers.Setting.userId = "7";
        ZorvikEventDispatch.SetSignal(ZorvikSDKSignalKey.zorvikSignal_MetaGameActionClear, answer => answer(false));
        Assert.Equal((4, false), CodeAndData(Outcome<StoreInfo[]>(Offers.Store.GetList)));
        // One check at the end covers both calls.
        Assert.Empty(service.Requests);
    }

    [Fact]
    public void A_record_reads_what_it_knows_and_writes_it_back()
    {
        // The end time of 5,000,000,000 is above the 32-bit limit of 2,147,483,647, so it survives
        // only in a 64-bit field. The key "unknown" has no field and must be gone after writing.
        const string Json =
            """{"endTime":5000000000,"unknown":1,"uiFields":{"bgIcon":"x"},"levels":[{"passes":[{"type":"paid","items":[{"itemId":"2003","count":5}]}]}]}""";

        var written = JObject.Parse(DataConvert.ToJson(DataConvert.FromJson<BattlePassInfo>(Json))!);

        Assert.Equal(5_000_000_000, (long)written["endTime"]!);
        Assert.Equal("x", (string?)written.SelectToken("uiFields.bgIcon"));
        Assert.Equal(5, (int)written.SelectToken("levels[0].passes[0].items[0].count")!);
        Assert.Null(written["unknown"]);
    }

    [Fact]
    public void A_key_that_differs_from_a_field_only_in_case_names_no_field()
    {
        // The wrongly cased keys follow the right ones, so a reader that ignored case would
        // overwrite "period" with "push" and 2 with 7. "Priority" and "Items" stand alone, which
        // leaves their fields at 0 and null.
        Answer(
            200,
            """{"code":0,"data":[{"giftType":"period","GiftType":"push","Priority":9,"gameProduct":{"chapterNum":2,"CHAPTERNUM":7,"Items":[{"count":1}]}}]}"""
        );

        var gift = host.Await<GiftInfo[]?>(done => Offers.Gift.GetList("period", "", (_, _, data) => done(data)))!
            .Single();

        Assert.Equal(
            ("period", 0, 2, (GameItem[]?)null),
            (gift.giftType, gift.priority, gift.gameProduct?.chapterNum, gift.gameProduct?.items)
        );
    }

    [Fact]
    public void A_null_number_in_one_gift_leaves_that_number_at_its_default_and_keeps_the_list()
    {
        Answer(
            200,
            """{"code":0,"data":[{"giftType":"period","priority":null,"endTime":null},{"giftType":"push","priority":3,"gameProduct":{"chapterNum":null}}]}"""
        );

        var gifts = host.Await<GiftInfo[]?>(done => Offers.Gift.GetList("period", "", (_, _, data) => done(data)));

        // The first gift has no gameProduct, so its chapterNum is null here. The second has one
        // whose chapterNum was null in the reply, which gives 0. A missing list becomes an empty
        // one and fails the comparison.
        Assert.Equal(
            [("period", 0, 0L, (int?)null), ("push", 3, 0L, 0)],
            gifts?.Select(gift => (gift.giftType, gift.priority, gift.endTime, gift.gameProduct?.chapterNum)) ?? []
        );
    }

    [Fact]
    public void A_forgotten_cache_entry_comes_back_from_its_file()
    {
        var cache = IAPCahceManager.Instance;
        cache.AddCacheData("a", "text");
        // The file is not sure to exist when AddCacheData returns. Without this wait, the entry
        // could be dropped from memory before there is a file to read it back from.
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(Path.Join(cache.CachePath, "a_2.0.0.c")), TimeSpan.FromMinutes(1))
        );

        // RemoveCache hands back the text it forgets, so the GetCache that follows has to find it
        // elsewhere.
        Assert.Equal("text", cache.RemoveCache("a"));
        Assert.Equal("text", cache.GetCache("a"));
    }

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Leaves out the message for tests where only the code and the presence of data matter.
    /// </summary>
    static (int, bool) CodeAndData((int Code, string?, bool HasData) outcome) => (outcome.Code, outcome.HasData);

    /// <summary>
    /// The calls' paths begin with /users, so they all meet this reply, and it stays in place for
    /// tests that call more than once.
    /// </summary>
    void Answer(int status, string body) => service.Spoil("/users", Faults.Replace(status, body), FaultProxy.Always);

    (int Code, string? Message, bool HasData) Outcome<T>(Action<HttpEvent<T>> call) =>
        host.Await<(int, string?, bool)>(done => call((code, message, data) => done((code, message, data != null))));
}
