namespace Zorvik.Tool.Http;

/// <summary>The HTTP method of a request.</summary>
public enum HTTPMethodType : byte
{
    none,
    GET,
    POST,
    PUT,
    DELETE,
    HEAD,
    PATCH,
    OPTIONS,
}
