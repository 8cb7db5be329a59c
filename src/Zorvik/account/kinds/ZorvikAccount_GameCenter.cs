using Zorvik.Account.Data;
using Zorvik.Account.Process;
using Zorvik.Account.Sender;
using Zorvik.Account.ThirdPartInterface;

namespace Zorvik.Account;

/// <summary>The account of the Game Center player. Its bridge answers by native messages.</summary>
public sealed class ZorvikAccount_GameCenter() : ChannelAccount<AccountDataGameCenter>("gamecenter", new()), IGetToken
{
    const float SettleSeconds = 0.2f;

    static GCInterface Bridge => GCInterface.Instance;

    public override bool IsAuthenticate() => Bridge.IsAuthenticate();

    public override string? GetChannelPlayerId() => IsAuthenticate() ? GetLocalPlayerData()?.playerID : null;

    public override string? GetDeviceId() =>
        deviceIdDelgate is null ? Bridge.GetUUID(Device.UniqueId) : deviceIdDelgate();

    public AccountDataBase? GetLocalPlayerData() => DataConvert.FromJson<AccountDataBase>(Bridge.GetLocalPlayerData());

    public override RequestBase GetRequest() =>
        new LoginToServerRequest
        {
            verification = channelInfo.GetToken(),
            nickName = channelInfo.displayName,
            deviceId = GetDeviceId(),
            playerId = channelInfo.playerID,
            teamPlayerId = channelInfo.teamPlayerID,
            gamePlayerId = channelInfo.gamePlayerID,
        };

    public override void StartLogin(ZorvikAccountEvent<AccountDataBase> complete)
    {
        AccountLog.Log(GetType().Name + ":StartLogin");
        var sender = new SenderLogin_GameCenter(SeqId, Keeping(KeepPlayer, complete));
        EnqueueSender(sender);
        Bridge.LoginGameCenter(sender.seqId);
    }

    public void GetToken(ZorvikAccountEvent<AccountDataToken> complete)
    {
        AccountLog.Log(GetType().Name + ":GetToken");
        var sender = new SenderSignature_GameCenter(SeqId, Keeping(KeepSignature, complete));
        EnqueueSender(sender);
        Bridge.GetIdentityVerificationSignature(sender.seqId);
    }

    protected override IProcess GetChannelLoginProcess() =>
        new ProcessSequen(new ProcessLogin(this), new ProcessWaitSeconds(SettleSeconds), new ProcessGetToken(this));

    protected override IProcess GetSigStringProcess()
    {
        var signature = new ProcessGetToken(this);
        signature.OnDoneEvent += (code, _, _) =>
        {
            if (code == 0 && GetLocalPlayerData() is { } player)
                KeepPlayer(player);
        };
        return new ProcessSequen(signature);
    }

    protected override void OnLoggedIn()
    {
        TakePlatformPlayer();
        accountData.teamPlayerId = channelInfo.teamPlayerID;
    }

    static ZorvikAccountEvent<T> Keeping<T>(Action<T> keep, ZorvikAccountEvent<T> complete) =>
        (code, answer, error) =>
        {
            if (code == 0 && answer is not null)
                keep(answer);
            complete(code, answer, error);
        };

    void KeepPlayer(AccountDataBase player)
    {
        channelInfo.playerID = player.playerID;
        channelInfo.teamPlayerID = player.teamPlayerID;
        channelInfo.gamePlayerID = player.gamePlayerID;
        channelInfo.displayName = player.displayName;
        channelInfo.email = player.email;
    }

    void KeepSignature(AccountDataToken token)
    {
        channelInfo.publicKeyURL = token.publicKeyURL;
        channelInfo.signature = token.signature;
        channelInfo.salt = token.salt;
        channelInfo.timestamp = token.timestamp;
        channelInfo.methodTag = token.methodTag;
    }
}
