/*
 * Builds the service's refusals, a new exception at each read, for callers such as EmailCodes to
 * throw. Some share an HTTP status, so only the ZviRefusal number separates those.
 */
using System.Net;

namespace Vorlund.Sample.Server;

/// <summary>The refusals of the e-mail account service that a client tells apart by their codes (<see cref="ZviRefusal"/>).</summary>
internal static class ZviErrors
{
    public static ServiceError BadToken =>
        new(HttpStatusCode.Unauthorized, "The token is invalid or has expired.", (int)ZviRefusal.BadToken);
    /// <summary>
    /// EmailCodes.ToReceive throws this at the fourth request, before it replaces the code mailed
    /// last.
    /// </summary>
    public static ServiceError SendingLimit =>
        new(HttpStatusCode.TooManyRequests, "Too many codes were sent.", (int)ZviRefusal.SendingLimit);
    /// <summary>
    /// Comes with the sixth different code, before any comparison, so even the right one is then
    /// refused.
    /// </summary>
    public static ServiceError TooManyAttempts =>
        new(HttpStatusCode.TooManyRequests, "Too many codes were tried.", (int)ZviRefusal.TooManyAttempts);
    public static ServiceError UnknownAddress =>
        new(HttpStatusCode.NotFound, "The address is not registered.", (int)ZviRefusal.UnknownAddress);
    public static ServiceError NoMailYet =>
        new(HttpStatusCode.NotFound, "The mail has not arrived.", (int)ZviRefusal.NoMailYet);
    /// <summary>
    /// Also met where no code was mailed, since a lapsed attempt gives way to an empty one.
    /// </summary>
    public static ServiceError CodeExpired =>
        new(HttpStatusCode.Gone, "The code has expired.", (int)ZviRefusal.CodeExpired);
    public static ServiceError WrongCode =>
        new(HttpStatusCode.Forbidden, "The code is wrong.", (int)ZviRefusal.WrongCode);
    public static ServiceError RegisteredAlready =>
        new(
            HttpStatusCode.Conflict,
            "The address has an account already: sign in to it.",
            (int)ZviRefusal.RegisteredAlready
        );
    /// <summary>
    /// Chosen over WrongCode when the code typed is among the attempt's earlier mailed ones.
    /// </summary>
    public static ServiceError ReplacedCode =>
        new(HttpStatusCode.Forbidden, "A newer code has been sent in place of this one.", (int)ZviRefusal.ReplacedCode);
}
