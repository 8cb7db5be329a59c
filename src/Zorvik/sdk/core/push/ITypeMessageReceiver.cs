namespace Zorvik;

/// <summary>Receives the raw messages of the numeric types it is registered for.</summary>
public interface ITypeMessageReceiver
{
    void OnTypeMessageReceive(int type, byte[] data);
}
