/*
 * Builds a local server on a temporary folder and lists its routes as texts such as "GET /path".
 * Read runs once, when All is initialised, and the list is kept for later readers.
 */
using Microsoft.AspNetCore.Routing;
using Vorlund.Sample.Server;

namespace Vorlund.Sample.Server.Tests;

/// <summary>Every route that the local server maps, read from its endpoints as a server with --dev has them.</summary>
internal static class ServerRoutes
{
    public static IReadOnlyList<string> All { get; } = Read();

    static List<string> Read()
    {
        using var folder = new TemporaryFolder();
        var options = new ServerOptions(folder.PathOf("data"), 0, IsAttached: false)
        {
            IsDevelopment = true,
            ContentFolder = SampleContent.Folder,
        };
        Directory.CreateDirectory(options.StateFolder);
        using var database = StateFile.Open(options.StateFolder);
        // Listed at once, since the services are walked twice, for their schemas and by Build, and
        // both must see the same instances.
        var services = Services.Create(new ServerContext(options, database, new SocketHub())).ToList();
        database.CreateTables(services.Select(service => service.Schema));
        var app = LocalServer.Build(0, database, services);
        try
        {
            // An endpoint with two methods gives two entries, one without method metadata none.
            return
            [
                .. ((IEndpointRouteBuilder)app)
                    .DataSources.SelectMany(source => source.Endpoints)
                    .OfType<RouteEndpoint>()
                    .SelectMany(endpoint =>
                        (endpoint.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? []).Select(method =>
                            $"{method} {endpoint.RoutePattern.RawText}"
                        )
                    ),
            ];
        }
        finally
        {
            // Waited for, so that the app is gone before the database and then the folder are
            // disposed.
            app.DisposeAsync().AsTask().Wait();
        }
    }
}
