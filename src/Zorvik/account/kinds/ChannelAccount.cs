using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>What the account kinds share: their provider's name and data, and how a login sequence ends.</summary>
public abstract class ChannelAccount<TChannel>(string name, TChannel info) : ZorvikAccountBase, ILogin
    where TChannel : ChannelDataBase
{
    public string channelName => name;
    public TChannel channelInfo => info;
    public ChannelDataBase channelData => info;

    public virtual void StartLoginProcess(ZorvikAccountEvent<ZorvikAccountData>? complete) =>
        loginSequen.Start(
            (code, _, message) =>
            {
                if (code == 0)
                {
                    OnLoggedIn();
                    statuCode = LoginResult.OK;
                }
                complete?.Invoke(code, code == 0 ? accountData : null, message);
            }
        );

    public abstract void StartLogin(ZorvikAccountEvent<AccountDataBase> complete);

    public abstract RequestBase GetRequest();

    public void SetTokenData(TokenData tokenData) => SetLoginData(info.accountType, tokenData);

    public override string? GetChannelJsonToken() => DataConvert.ToJson(GetRequest());

    protected override void InitChannel() { }

    /// <summary>What the account's data takes over once the whole login has succeeded; a kind without a platform takes nothing.</summary>
    protected virtual void OnLoggedIn() { }

    /// <summary>The account's data learns of the platform's player only once the whole login has succeeded.</summary>
    protected void TakePlatformPlayer()
    {
        accountData.playerId = info.playerID;
        accountData.nickName = info.displayName;
        accountData.email = info.email;
    }
}
