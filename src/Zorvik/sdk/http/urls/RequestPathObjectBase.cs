namespace Zorvik.Tool.Http.Tool;

/// <summary>Builds the URL of a service request. Each service derives a builder that knows its server.</summary>
public class RequestPathObjectBase(string? serverUrl, string? urlPath)
{
    readonly UrlQuery query = new();

    public virtual string GetRequestUrl() => $"{serverUrl}/{urlPath}{query}";

    /// <summary>Sets a query keyword. An empty key or value changes nothing.</summary>
    public virtual void AddKeyword(string? pKey, string? pValue) => query.Set(pKey, pValue);

    /// <summary>Appends a query keyword that may repeat.</summary>
    public virtual void AddListKeyword(string? pKey, string? pValue) => query.Append(pKey, pValue);

    /// <summary>Sets a keyword to the non-empty elements, joined by <paramref name="stepStr"/>.</summary>
    public virtual void AddArray(string? pKey, IEnumerable<string?>? sors, string stepStr = ",") =>
        AddKeyword(pKey, string.Join(stepStr, (sors ?? []).Where(element => !string.IsNullOrEmpty(element))));
}
