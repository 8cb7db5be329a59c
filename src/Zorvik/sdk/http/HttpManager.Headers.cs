namespace Zorvik.Tool.Http;

public abstract partial class HttpManager<T>
{
    readonly Dictionary<string, string> publicHeaders = [];
    readonly Dictionary<string, object> customHeaders = [];
    readonly OrderedDictionary<string, object> customClientData = [];

    /// <summary>
    /// The player's access token. Once set, every request of this service bears it, so that the service knows the
    /// caller from their own token; a service that does not read it is unharmed.
    /// </summary>
    public string? Token { get; set; }

    /// <inheritdoc/>
    public TokenRenewal? RenewToken { get; set; }

    /// <summary>Sets a header for every request of this service. An empty name or value changes nothing.</summary>
    public void SetPublicHeader(string? key, string? v)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(v))
            publicHeaders[key] = v;
    }

    /// <summary>Sets a header whose value is written as JSON for each request.</summary>
    public void AddCustomHeader(string? key, object? pObj)
    {
        if (!string.IsNullOrEmpty(key) && pObj is not null)
            customHeaders[key] = pObj;
    }

    /// <summary>Sets an entry of the "ClientData" header.</summary>
    public void SetClientField(string pkey, object? pField)
    {
        if (pField is not null)
            customClientData[pkey] = pField;
    }

    public void SetClientFields(IReadOnlyDictionary<string, object?>? pFields)
    {
        foreach (var (key, value) in pFields?.AsEnumerable() ?? [])
            SetClientField(key, value);
    }

    /// <summary>Copies the static, public and custom headers into a request; a later name replaces an earlier one.</summary>
    public void InitHeaderData(HttpObject httpObject)
    {
        foreach (var (name, value) in staticCustomHeaders)
            httpObject.SetHeader(name, value);
        foreach (var (name, value) in publicHeaders)
            httpObject.SetHeader(name, value);
        foreach (var (name, value) in customHeaders)
            httpObject.SetHeader(name, DataConvert.ToJson(value));
        if (!string.IsNullOrEmpty(Token))
            httpObject.SetHeader("Authorization", "Bearer " + Token);
    }

    void InitClientData()
    {
        SetClientField("deviceId", Device.UniqueId);
        SetClientField("appVersion", App.Version);
        SetClientField("buildCode", buildCode);
        SetClientField("osVersion", Device.OperatingSystem);
        SetClientField("systemLanguage", Device.LanguageName);
        SetClientField("appBundle", App.Identifier);
        SetClientField("deviceModel", Device.Model);
        SetClientField("systemMemorySize", Device.MemoryMegabytes);
        AddCustomHeader("ClientData", customClientData);
    }
}
