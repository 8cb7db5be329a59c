namespace Vorlund.Sample.Server;

/// <summary>The services of the local server. Each lives in a folder of its own and is added here.</summary>
internal static class Services
{
    public static IEnumerable<IService> Create(ServerContext server)
    {
        var accounts = new AccountService();
        var mail = new MailService(server.Sockets, accounts);

        yield return accounts;
        yield return mail;
        yield return new SocketService(server.Database, server.Sockets);
    }
}
