using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>The account that is known by nothing but the device's id.</summary>
public sealed class ZorvikAccount_Default()
    : ChannelAccount<ChannelDataBase>("device", new(AccountType.deviceId)),
        IGetToken
{
    public override bool IsAuthenticate() => statuCode == LoginResult.OK;

    public override string? GetChannelPlayerId() => accountData.playerId;

    public override RequestBase GetRequest() =>
        new LoginToServerRequest { verification = channelData.GetToken(), deviceId = GetDeviceId() };

    public override void StartLogin(ZorvikAccountEvent<AccountDataBase> complete) =>
        AccountLog.Log("default can Not StartLogin.");

    public void GetToken(ZorvikAccountEvent<AccountDataToken> complete) => AccountLog.Log("default can Not GetToken.");
}
