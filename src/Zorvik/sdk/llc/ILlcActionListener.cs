namespace Zorvik.Llc;

/// <summary>Receives the messages of the keys that it has subscribed.</summary>
public interface ILlcActionListener
{
    void Notify(LlcResponse response);
}
