namespace Zorvik.Account.Sender;

/// <summary>One request to the native sign-in layer, waiting for the reply with its sequence id.</summary>
public interface ISender
{
    int seqId { get; }
    float WaitTimer { get; }
    bool IsTimeOut { get; }
    bool IsDone { get; }

    /// <summary>Reports the loaded reply.</summary>
    void CallEvent();

    void LoadDataFromJson(string json);

    void Update();
}
