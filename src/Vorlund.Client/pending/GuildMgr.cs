namespace Vorlund.Client;

public sealed class GuildMgr
{
    public static GuildMgr Instance => new();

    public void InitGuid(Proto.GuildLoginResponse login) { }
}
