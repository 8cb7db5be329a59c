using Zorvik.Account.Sender;

namespace Zorvik.Account;

public abstract partial class ZorvikAccountBase
{
    static int _seqIndex = 1;

    /// <summary>The requests that wait for a native reply.</summary>
    readonly SortedDictionary<int, ISender> senderMap = [];

    /// <summary>A new sequence id at each read.</summary>
    protected static int SeqId => _seqIndex++;

    public virtual void OnReciveMessage(string eventName, int sid, string jsonData)
    {
        SdkGuard.Run(
            () => CallHandler(eventName, sid, jsonData),
            e => AccountLog.LogErrorFormat("CallEvent error = {0}", e)
        );
        SdkGuard.Run(
            () =>
            {
                var sender = DequeueSender(sid);
                sender?.LoadDataFromJson(jsonData);
                sender?.CallEvent();
            },
            e => AccountLog.LogErrorFormat("IReciveMessage.OnReciveMessage error = {0}", e)
        );
    }

    /// <summary>Times out the requests whose native reply does not come. Called once per frame.</summary>
    public virtual void Update()
    {
        if (senderMap.Count == 0)
            return;
        foreach (var sender in senderMap.Values.ToList())
        {
            sender.Update();
            if (sender.IsDone)
                senderMap.Remove(sender.seqId);
        }
    }

    protected void EnqueueSender(ISender sender) => senderMap.Add(sender.seqId, sender);

    protected ISender? DequeueSender(int sid)
    {
        if (!senderMap.Remove(sid, out var sender))
            AccountLog.LogErrorFormat("GetSender failed. seq = {0}", sid);
        return sender;
    }

    protected virtual void OnIdentityVerificationSignature(int sid, string jsonData) { }

    protected virtual void OnLogin(int sid, string jsonData) { }

    void CallHandler(string eventName, int sid, string jsonData)
    {
        if (eventName == "OnIdentityVerificationSignature")
            OnIdentityVerificationSignature(sid, jsonData);
        else if (eventName == "OnLogin")
            OnLogin(sid, jsonData);
    }
}
