namespace Zorvik.Account;

/// <summary>Receives the JSON replies of a native sign-in layer.</summary>
public interface IReciveMessage
{
    void OnReciveMessage(string eventName, int sid, string jsonData);
}
