using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Tool;

/// <summary>Builds a path with a query, without a server.</summary>
public sealed class PathObject(string? urlPath)
{
    readonly UrlQuery query = new();

    [return: NotNullIfNotNull(nameof(pUrl))]
    public static string? EscapeURL(string? pUrl) => FormEscape.Escape(pUrl);

    [return: NotNullIfNotNull(nameof(pUrl))]
    public static string? UnEscapeURL(string? pUrl) => FormEscape.Unescape(pUrl);

    public string GetRequestUrl() => urlPath + query;

    public void AddKeyword(string? pKey, string? pValue) => query.Set(pKey, pValue);

    public void AddListKeyword(string? pKey, string? pValue) => query.Append(pKey, pValue);
}
