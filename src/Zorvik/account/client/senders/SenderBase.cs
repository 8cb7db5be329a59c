using Zorvik.Account.Data;

namespace Zorvik.Account.Sender;

/// <summary>A native request that answers exactly once: with its reply, or with a time-out.</summary>
public abstract class SenderBase<T>(int sequenceId, ZorvikAccountEvent<T>? onComplete) : ISender
    where T : DataBase
{
    const float waitMaxTime = 20;

    T? data;

    public int seqId => sequenceId;
    public float WaitTimer { get; private set; }
    public bool IsTimeOut { get; private set; }
    public bool IsDone { get; private set; }

    public void LoadDataFromJson(string json) => data = DataConvert.FromJson<T>(json);

    public virtual void CallEvent() => OnSenderResponse(data?.code ?? AccountCodes.PlatformRefused, data, data?.error);

    public void Update()
    {
        if (IsDone)
            return;
        WaitTimer += Time.DeltaTime;
        if (WaitTimer <= waitMaxTime)
            return;
        IsTimeOut = true;
        OnSenderResponse(AccountCodes.TimedOut, null, "time out.");
    }

    protected void OnSenderResponse(int code, T? answer, string? error)
    {
        if (IsDone)
            return;
        IsDone = true;
        SdkGuard.Run(AccountLog.Tag, () => onComplete?.Invoke(code, answer, error));
    }
}
