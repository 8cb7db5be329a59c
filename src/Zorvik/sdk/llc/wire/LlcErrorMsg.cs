/*
 * Lists text counterparts, in camel case, for the codes from Success to DuplicateSession; the
 * message receivers decide by the numeric code and not by these texts.
 */
namespace Zorvik.Llc;

/// <summary>The texts that the server sends beside its error codes.</summary>
public static class LlcErrorMsg
{
    public const string Success = "success";
    public const string InvalidAction = "invalidAction";
    public const string InvalidToken = "invalidToken";
    public const string InvalidUserId = "invalidUserId";
    public const string NotAuthorised = "notAuthorised";
    public const string MissingGroup = "missingGroup";
    public const string InvalidMessage = "invalidMessage";
    public const string DuplicateSession = "duplicateSession";
}
