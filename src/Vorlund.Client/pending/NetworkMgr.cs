namespace Vorlund.Client;

public sealed class NetworkMgr : Component
{
    public static NetworkMgr Instance => new();

    public void ChangeLanguage() { }
}
