namespace Vorlund.Client;

// One request is built at a time: from InitRequestData to CreateHandler nothing else may start one.
public sealed partial class NetworkMgr
{
    public enum EncryptType
    {
        None = 0,
        Aes = 1,
    }

    public enum CompressType
    {
        None = 0,
        Zip = 1,
    }

    public enum ContentType
    {
        None = 0,
        Json = 1,
    }

    /// <summary>The partition parameter that asks only for what has changed since the last reply.</summary>
    internal const string ChangesOnly = "change";

    const string ItemPartition = "UD_item_list";
    const string HeroPartition = "UD_character_list";
    const string GradeRewardPartition = "UD_character_grade_reward";
    const string LoginPartition = "UD_LoginGetData";

    /// <summary>Puts the endpoint's typed request into the envelope.</summary>
    public Action<Proto.RequestMessageBody>? msgBodyCallback;

    int requestDataType;
    readonly List<Proto.UserPartitionDataDefinition> requestUDArray = [];
    readonly List<Proto.PreProcessDataDefinition> requestPreArray = [];

    public void InitRequestData(int type = (int)ContentType.Json)
    {
        requestDataType = type;
        dict.Clear();
        requestUDArray.Clear();
        requestPreArray.Clear();
    }

    public void SetMessageBody(Action<Proto.RequestMessageBody>? filler) => msgBodyCallback = filler;

    /// <summary>Asks for one partition of the user data, once however often it is named with the same parameters.</summary>
    public void AddRequestUDList(string key, params string[]? args)
    {
        // A parameter left nil is sent as the empty text, which is how the message holds an absent one.
        var partition = new Proto.UserPartitionDataDefinition
        {
            Key = key,
            Parameters = { args?.Select(arg => arg ?? "") ?? [] },
        };
        if (!requestUDArray.Contains(partition))
            requestUDArray.Add(partition);
    }

    public void AddUd_Reward()
    {
        foreach (var key in new[] { ItemPartition, HeroPartition, GradeRewardPartition, "UD_new_character_reward" })
            AddRequestUDList(key, ChangesOnly);
    }

    public string[]? GetUD_Content(int content_key) => GetUD_Content((EContent)content_key);

    public string[]? GetUD_Content(EContent content_key) => ContentPartitions.Of(content_key);

    public void AddUd_Content(int content_key) => AddUd_Content((EContent)content_key);

    public void AddUd_Content(EContent content_key)
    {
        foreach (var key in GetUD_Content(content_key) ?? [])
            AddRequestUDList(key);
    }

    /// <summary>Adds a step that the server runs before the request itself. Pairs without a name are left out.</summary>
    public void AddRequestPreProcess(
        string data,
        string key1,
        long value1,
        string? key2 = "",
        long value2 = 0,
        string? key3 = "",
        long value3 = 0
    )
    {
        var step = new Proto.PreProcessDataDefinition { Key = data };
        step.Parameters[key1] = new() { Int64Value = value1 };
        if (!string.IsNullOrEmpty(key2))
            step.Parameters[key2] = new() { Int64Value = value2 };
        if (!string.IsNullOrEmpty(key3))
            step.Parameters[key3] = new() { Int64Value = value3 };
        requestPreArray.Add(step);
    }

    /// <summary>Adds such a step with text parameters: name, value, name, value...</summary>
    /// <remarks>A step is added only once it is whole, so one refused for a missing name leaves nothing behind.</remarks>
    public void AddRequestPreProcess(string data, params string?[] args)
    {
        var step = new Proto.PreProcessDataDefinition { Key = data };
        for (var i = 0; i + 1 < args.Length; i += 2)
            step.Parameters[args[i]] = args[i + 1] is { } text ? new() { StringValue = text } : new();
        requestPreArray.Add(step);
    }

    /// <summary>Builds a request from the pending data and starts it.</summary>
    public NetworkHandler CreateHandler(
        string url,
        Action<NetworkHandler>? success_callback = null,
        Action<NetworkHandler>? fail_callback = null
    )
    {
        var handler = NewHandler(url, success_callback, fail_callback);
        handler.IsRewardInclude = IsAskingFor(ItemPartition) || IsAskingFor(HeroPartition);
        handler.IsRewardOverlap = RewardsOverlap(url);
        handler.IsLoginGetData = IsAskingFor(LoginPartition);
        handler.ProtoRequest = NewEnvelope(url);
        Launch(handler);
        if (!NextRequestProcess)
            RefreshDataRequest(false);
        return handler;
    }

    /// <summary>Starts a request with a ready envelope, to which the pending partitions and steps are added.</summary>
    public NetworkHandler CreateHandler(
        string url,
        Proto.RequestMessageBody requestMessageBody,
        Action<NetworkHandler>? success_callback,
        Action<NetworkHandler>? fail_callback
    )
    {
        var handler = NewHandler(url, success_callback, fail_callback);
        handler.ProtoRequest = RequestDataBytes_Proto(
            requestMessageBody,
            (int)CompressType.None,
            (int)EncryptType.None,
            url: null,
            resolveRequestDict: false
        );
        Launch(handler);
        return handler;
    }

    public string GetUrl(string protocol) => protocol.Contains("http") ? protocol : SelectUrlGame + protocol;

    public Proto.RequestMessageBody RequestDataBytes_Proto(
        Proto.RequestMessageBody? msgBody,
        int compressType,
        int encryptType,
        string? url,
        bool resolveRequestDict
    )
    {
        msgBody ??= new();
        msgBody.ApiToken = Token ?? "";
        msgBody.DataCompressType = compressType;
        msgBody.DataEncryptType = encryptType;
        msgBody.DataContentType = requestDataType;
        msgBody.VersionData = GetClientVersionInfo_New();
        msgBody.ResponseUserData.Add(requestUDArray);
        msgBody.PreProcessData.Add(requestPreArray);
        if (resolveRequestDict && !string.IsNullOrEmpty(url))
            RunFiller(msgBody, url);
        return msgBody;
    }

    public Proto.ClientVersionData GetClientVersionInfo_New() =>
        new()
        {
            ClientVersion = App.Version,
            ClientMstDataVersion = DataMgr.GetVersion(),
            ClientLuaDataVersion = LuaMgr.GetVersion(),
            ClientResourceVersion = AddressableMgr.GetVersion(),
            ChannelId = GetChannelId(),
        };

    bool IsAskingFor(string name) =>
        requestUDArray.Any(wanted => wanted.Key.Contains(name) || wanted.Parameters.Any(text => text.Contains(name)));

    bool RewardsOverlap(string url) =>
        url is "/reward/auto.php" or "/reward/buy_auto_reward.php"
        || (url == "/item/use.php" && !dict.ContainsKey("choice_list"));

    NetworkHandler NewHandler(string url, Action<NetworkHandler>? succeeded, Action<NetworkHandler>? failed)
    {
        var handler = new NetworkHandler
        {
            Type = HttpMethod.Post.Method,
            Url = url,
            FullUrl = GetUrl(url),
            Guid = Guid.NewGuid().ToString(),
            ResultSuccessDelegate = succeeded,
            ResultFailDelegate = failed,
        };
        HttpTrackEvent(HttpRequestStep.PrepareData, handler);
        return handler;
    }

    Proto.RequestMessageBody NewEnvelope(string url) =>
        RequestDataBytes_Proto(null, (int)CompressType.None, (int)EncryptType.None, url, resolveRequestDict: true);

    void RunFiller(Proto.RequestMessageBody envelope, string url)
    {
        try
        {
            msgBodyCallback?.Invoke(envelope);
        }
        catch (Exception failure)
        {
            Log.Error($"Data Resolve Error! url: {url}  {failure.Message}");
        }
        msgBodyCallback = null;
    }

    void Launch(NetworkHandler handler)
    {
        CopyFlags(handler);
        handler.MstVersion = DataMgr.GetVersion();
        handler.LuaVersion = LuaMgr.GetVersion();
        handler.ResVersion = AddressableMgr.GetVersion();
        handler.IsNextRequestUD = NextRequestProcess;
        StartRequest(handler, isNestedRequest: false);
        InitRequestData();
    }
}
