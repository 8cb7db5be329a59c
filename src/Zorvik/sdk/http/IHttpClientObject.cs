using Vorlund.Engine.Net;

namespace Zorvik.Tool.Http;

/// <summary>Lets tracking listeners read timings and headers from the transport's own objects.</summary>
public interface IHttpClientObject
{
    HttpRequest? httpRequest { get; }
    HttpResponse? httpResponse { get; }
}
