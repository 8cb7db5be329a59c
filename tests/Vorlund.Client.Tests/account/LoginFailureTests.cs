/*
 * Checks how LoginFailure.Of turns the JSON of a refused login into a code and a message, or into
 * -1 and a fixed text where it cannot be read.
 */
using Zorvik.Account;
using Zorvik.Tool.Http;

namespace Vorlund.Client.Tests;

public sealed class LoginFailureTests
{
    /// <summary>
    /// The first entry of details replaces the message and follows a line break, and later entries
    /// are dropped; an empty list falls back on the message. A reply without a numeric code counts
    /// as unreadable even where it has a message, so "M" is not shown in those rows.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 1001, "message": "M"}""", 1001, "M")]
    [InlineData("""{"code": 1001, "message": "M", "details": ["D", "E"]}""", 1001, "\nD")]
    [InlineData("""{"code": 1001, "message": "M", "details": []}""", 1001, "M")]
    [InlineData("""{"message": "M"}""", -1, "responseJson parse error")]
    [InlineData("""{"code": "many", "message": "M"}""", -1, "responseJson parse error")]
    [InlineData("""[1001]""", -1, "responseJson parse error")]
    [InlineData("<html>Bad Gateway</html>", -1, "responseJson parse error")]
    [InlineData(null, -1, "responseJson parse error")]
    public void A_refused_login_is_told_by_the_code_and_message_of_the_service_or_else_as_unreadable(
        string? responseJson,
        int code,
        string message
    ) =>
        Assert.Equal(
            new LoginFailure(code, message),
            LoginFailure.Of(new LoginError { error = new HttpErrorObject { responseJson = responseJson } })
        );
}
