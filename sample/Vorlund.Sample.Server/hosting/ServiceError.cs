using System.Net;

namespace Vorlund.Sample.Server;

/// <summary>A request that a service refuses. Throwing it undoes the request's transaction.</summary>
/// <param name="code">The code in the reply's envelope; the HTTP status when left out.</param>
internal sealed class ServiceError(HttpStatusCode status, string message, int? code = null, string? allowed = null)
    : Exception(message)
{
    public int Code => code ?? (int)status;

    public static ServiceError BadRequest(string message) => new(HttpStatusCode.BadRequest, message);

    public static ServiceError Unauthorised(string message, int? code = null) =>
        new(HttpStatusCode.Unauthorized, message, code);

    public static ServiceError Forbidden(string message) => new(HttpStatusCode.Forbidden, message);

    public static ServiceError NotFound(string message) => new(HttpStatusCode.NotFound, message);

    /// <summary>A path that takes other methods than the request's; the reply's Allow header names them.</summary>
    public static ServiceError MethodNotAllowed(string method, IEnumerable<string> allowed) =>
        new(
            HttpStatusCode.MethodNotAllowed,
            $"This path takes {string.Join(" and ", allowed)}, not {method}.",
            allowed: string.Join(", ", allowed)
        );

    public static ServiceError Conflict(string message) => new(HttpStatusCode.Conflict, message);

    /// <summary>A request that the web server could not take in, such as a body beyond its limit.</summary>
    public static ServiceError Unreadable(int status) =>
        status == StatusCodes.Status413PayloadTooLarge
            ? new(HttpStatusCode.RequestEntityTooLarge, "The request is too large for this server.")
            : new((HttpStatusCode)status, "The request cannot be read.");

    public static ServiceError DiskFull =>
        new(HttpStatusCode.InsufficientStorage, "The server cannot keep anything more: its disk is full.");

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
