namespace Vorlund.Sample.Server;

/// <summary>What the services share.</summary>
internal sealed record ServerContext(ServerOptions Options, Database Database, SocketHub Sockets);
