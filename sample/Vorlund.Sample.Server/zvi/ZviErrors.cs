using System.Net;

namespace Vorlund.Sample.Server;

/// <summary>The refusals of the e-mail account service that a client tells apart by their codes.</summary>
internal static class ZviErrors
{
    public static ServiceError BadToken =>
        new(HttpStatusCode.Unauthorized, "The token is invalid or has expired.", 101101);
    public static ServiceError SendingLimit => new(HttpStatusCode.TooManyRequests, "Too many codes were sent.", 101401);
    public static ServiceError TooManyAttempts =>
        new(HttpStatusCode.TooManyRequests, "Too many codes were tried.", 101402);
    public static ServiceError UnknownAddress => new(HttpStatusCode.NotFound, "The address is not registered.", 101602);
    public static ServiceError NoMailYet => new(HttpStatusCode.NotFound, "The mail has not arrived.", 101603);
    public static ServiceError CodeExpired => new(HttpStatusCode.Gone, "The code has expired.", 101604);
    public static ServiceError WrongCode => new(HttpStatusCode.Forbidden, "The code is wrong.", 101605);
    public static ServiceError RegisteredAlready =>
        new(HttpStatusCode.Conflict, "The address has an account already: sign in to it.", 101607);
    public static ServiceError ReplacedCode =>
        new(HttpStatusCode.Forbidden, "A newer code has been sent in place of this one.", 101606);
}
