/*
 * Feeds push messages to C2V_HandleNotifyEvent and checks the notice made from each. A readable
 * object with code 0 or none is titled "Success", and another code "Error". A reply that is no
 * such object gives -1, no title and its own text, as "[1, 2]" gives "[1,2]".
 */
using ZorvikSdk.ZorvikId;

namespace Zorvik.Tests;

public sealed class ZviNoticeTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("""{"code":101403,"message":"Too many, wait"}""", 101403, "Error", "Too many, wait")]
    [InlineData("""{"message":"Sent"}""", 0, "Success", "Sent")]
    [InlineData("""{}""", 0, "Success", null)]
    [InlineData("", -1, null, "")]
    [InlineData("""{"code":"many"}""", -1, null, "{\"code\":\"many\"}")]
    [InlineData("[1, 2]", -1, null, "[1,2]")]
    public void A_reply_becomes_a_notice_and_an_absent_code_reads_as_success(
        string reply,
        int code,
        string? title,
        string? desc
    )
    {
        host.Log.Expect("[ZVI] A push message could not be read");

        var notice = new C2V_HandleNotifyEvent(reply);

        Assert.Equal((code, title, desc), (notice.code, notice.title, notice.desc));
    }
}
