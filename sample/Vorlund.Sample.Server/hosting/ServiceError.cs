using System.Net;

namespace Vorlund.Sample.Server;

/// <summary>A request that a service refuses. Throwing it undoes the request's transaction.</summary>
internal sealed class ServiceError : Exception
{
    readonly HttpStatusCode status;
    readonly string? allowed;

    /// <summary>A refusal that every service may answer: its code is its status.</summary>
    public ServiceError(Refusal refusal, string message, string? allowed = null)
        : this((HttpStatusCode)refusal, message, (int)refusal, allowed) { }

    /// <summary>A refusal of a service's own, by a code that its client tells apart, under the status that it bears.</summary>
    public ServiceError(HttpStatusCode status, string message, int code)
        : this(status, message, code, allowed: null) { }

    ServiceError(HttpStatusCode status, string message, int code, string? allowed)
        : base(message)
    {
        this.status = status;
        this.allowed = allowed;
        Code = code;
    }

    /// <summary>The code in the reply's envelope.</summary>
    public int Code { get; }

    public static ServiceError BadRequest(string message) => new(Refusal.BadRequest, message);

    /// <param name="code">The service's own code for a token that its client must renew, where it has one.</param>
    public static ServiceError Unauthorised(string message, int? code = null) =>
        code is { } own ? new(HttpStatusCode.Unauthorized, message, own) : new(Refusal.Unauthorised, message);

    public static ServiceError Forbidden(string message) => new(Refusal.Forbidden, message);

    public static ServiceError NotFound(string message) => new(Refusal.NotFound, message);

    /// <summary>A path that takes other methods than the request's; the reply's Allow header names them.</summary>
    public static ServiceError MethodNotAllowed(string method, IEnumerable<string> allowed) =>
        new(
            Refusal.MethodNotAllowed,
            $"This path takes {string.Join(" and ", allowed)}, not {method}.",
            string.Join(", ", allowed)
        );

    public static ServiceError Conflict(string message) => new(Refusal.Conflict, message);

    /// <summary>
    /// A request that the web server could not take in, such as a body beyond its limit or one that came too slowly.
    /// Any other status of the web server's is a request that cannot be read, which the clients have words for.
    /// </summary>
    public static ServiceError Unreadable(int status) =>
        status switch
        {
            StatusCodes.Status413PayloadTooLarge => new(Refusal.TooLarge, "The request is too large for this server."),
            StatusCodes.Status408RequestTimeout => new(Refusal.TimedOut, "The request came too slowly."),
            _ => new(Refusal.BadRequest, "The request cannot be read."),
        };

    public static ServiceError Failed => new(Refusal.Failed, "The server failed.");

    public static ServiceError DiskFull =>
        new(Refusal.DiskFull, "The server cannot keep anything more: its disk is full.");

    public Task WriteTo(HttpContext http)
    {
        http.Response.StatusCode = (int)status;
        if (allowed is not null)
            http.Response.Headers.Allow = allowed;
        return http.Response.WriteAsJsonAsync(
            new
            {
                Code,
                Message,
                Details = Array.Empty<string>(),
            },
            Routes.JsonOptions
        );
    }
}
