using System.Net;

namespace Zorvik.Tool.Http;

/// <summary>
/// The HTTP manager of one service, <typeparamref name="T"/>: it makes the requests, fills their
/// headers, ticks them every frame and routes each outcome to the caller's one completion.
/// </summary>
public abstract partial class HttpManager<T> : HttpManagerBase, IHttpManager
    where T : HttpManager<T>, new()
{
    static T? instance;

    readonly OrderedDictionary<int, HttpObject> httpObjectMap = [];
    readonly HashSet<int> slowHttpObjectMap = [];
    readonly List<HttpObject> updateList = new(100);
    bool isInited;

    /// <summary>Raised with the number of slow requests whenever it changes.</summary>
    public event Action<int>? OnHttpTimeTooLong;
    public event Action<HttpObject>? OnHttpStartEvent;
    public event Action<HttpObject>? OnHttpFinishedEvent;

    public static T Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            instance = ManagerHost.Create<T>(typeof(T).Name);
            instance.Init();
            return instance;
        }
    }

    /// <summary>New requests send their bodies through the body transforms.</summary>
    public bool UseCrypto { get; set; }

    /// <summary>The milliseconds after which a new request counts as slow; -1 for never.</summary>
    public long slowTimeBoundaries { get; set; } = -1;
    public virtual Version defaultHttpVersion { get; } = HttpVersion.Version11;

    public override void Init()
    {
        if (isInited)
            return;
        isInited = true;
        ZorvikUpdateManager.AddUpdate(UpdateHttp);
        InitClientData();
        ZorvikLog.Log(Tag, $"Type = {typeof(T).Name} Inited.");
    }

    /// <summary>Drops every pending request. Their completions are never called.</summary>
    public void ClearAllHttpRequest()
    {
        var pending = httpObjectMap.Values.ToList();
        httpObjectMap.Clear();
        pending.ForEach(request => request.Dispose());
    }

    public virtual void Add(HttpObject pObj)
    {
        if (!httpObjectMap.TryAdd(pObj.Key, pObj))
            ZorvikLog.LogError(Tag, pObj.Key);
    }

    public virtual void Remove(int pKey)
    {
        httpObjectMap.Remove(pKey);
        if (slowHttpObjectMap.Remove(pKey))
            ReportSlowCount();
    }

    public virtual void AddSlowHttpObject(HttpObject pObj)
    {
        if (slowHttpObjectMap.Add(pObj.Key))
            ReportSlowCount();
    }

    public virtual void OnHttpStartSend(HttpObject pObj) =>
        SdkGuard.Each(Tag, OnHttpStartEvent, listener => listener(pObj));

    public virtual void OnHttpFinished(HttpObject pObj) =>
        SdkGuard.Each(Tag, OnHttpFinishedEvent, listener => listener(pObj));

    public virtual byte[] EnCryptData(byte[] sor) => Apply(EncryptContentDelgate, sor);

    public virtual byte[] DeCryptData(byte[] sor) => Apply(DecryptContentDelgate, sor);

    public virtual void Track(HttpTrackActionType pStep, HttpObject? pSender) => OnHttpTrack(pStep, pSender);

    protected override void OnDestroy() => ClearAllHttpRequest();

    void UpdateHttp()
    {
        if (httpObjectMap.Count == 0)
            return;
        updateList.AddRange(httpObjectMap.Values);
        // Each request logs a failure of its own tick, so that one broken request does not stall the others.
        foreach (var request in updateList)
            request.Update();
        updateList.Clear();
    }

    void ReportSlowCount() => SdkGuard.Each(Tag, OnHttpTimeTooLong, listener => listener(slowHttpObjectMap.Count));

    byte[] Apply(Func<byte[], byte[]>? transform, byte[] bytes) =>
        SdkGuard.Get(() => transform?.Invoke(bytes), e => ZorvikLog.LogError(Tag, e)) ?? bytes;
}
