namespace Vorlund.Sample.Server;

/// <summary>The services of the local server. Each lives in a folder of its own and is added here.</summary>
internal static class Services
{
    public static IEnumerable<IService> Create(ServerContext server)
    {
        var accounts = new AccountService(server.Sockets);
        var mail = new MailService(server.Sockets, accounts);

        var rules = new Lazy<Rules>(() =>
            new(server.Options.ContentFolder) { Dice = server.Options.IsDevelopment ? new(1) : Random.Shared }
        );
        // A server that answers on broken tables fails each game request anew, and the game waits on them for ever.
        _ = rules.Value;
        SavedGames.FitToContent(server.Database, rules.Value);
        var downloads = new ContentService(
            server.Options.DownloadFolder,
            Path.Combine(server.Options.ContentFolder, "csv"),
            rules
        );
        downloads.CheckTables();
        var chat = new Chat(server.Sockets);
        yield return accounts;
        yield return downloads;
        yield return new GameService(server.Database, rules, downloads, mail);
        yield return new GuildService(chat, rules);
        yield return new OfferService(rules, server.Sockets);
        yield return mail;
        if (server.Options.IsDevelopment)
            yield return new DevToolService(server.Database, rules);
        yield return new ZviService(server.Options);
        yield return new SocketService(server.Database, server.Sockets);
    }
}
