/*
 * Puts the user id and token, which are fixed once the sender is initialized, into a login request
 * in place of the empty data.
 */
namespace Zorvik.Llc;

/// <summary>Builds login frames.</summary>
internal sealed class LlcLoginMessageSender : LlcMessageSender
{
    public string? Usid { get; init; }
    public string? Token { get; init; }
    public override string MessageAction => LlcActionType.Login;

    protected override void HandleRequest(LlcRequest request) =>
        request.data = new LlcLoginData { token = Token, userId = Usid };
}
