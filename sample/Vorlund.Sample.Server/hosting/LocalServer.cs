using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Vorlund.Sample.Server;

/// <summary>Hosts the services on the loopback interface until it is told to stop.</summary>
internal static class LocalServer
{
    public static async Task Run(ServerOptions options, CancellationToken stop)
    {
        Directory.CreateDirectory(options.StateFolder);
        using var hold = FolderHold.Take(options.StateFolder, options.DataFolder);
        using var database = StateFile.Open(options.StateFolder);
        var services = Services.Create(new ServerContext(options, database, new SocketHub())).ToList();
        database.CreateTables(services.Select(service => service.Schema));
        // A state that cannot be written would fail every request that changes it, so the start writes to it. It does so
        // through SQLite: closing any other handle on the file would drop SQLite's locks on it, and another program
        // that read the state then would delete the journal that holds its latest changes.
        ServerFile.Writing(Path.Combine(options.StateFolder, StateFile.Name), database.KeepClock);
        ServerFile.Writing(Path.Combine(options.StateFolder, StateFile.CopyName), database.KeepCopy);

        await using var app = Build(options.Port, database, services);

        try
        {
            await app.StartAsync(stop);
        }
        catch (IOException failure) when (failure.InnerException is AddressInUseException)
        {
            throw PortHolder.Refusal(options.Port, failure);
        }
        var gateway = Path.Combine(options.StateFolder, GatewayFile.Name);
        Console.WriteLine(
            ServerFile.Writing(
                gateway,
                () => GatewayFile.Write(options.StateFolder, new Uri(app.Urls.Single()), services)
            )
        );
        if (options.IsAttached)
            StopWhenInputCloses(app.Lifetime);
        await app.WaitForShutdownAsync(stop);
        database.TryKeepCopy();
    }

    /// <summary>The server with every service's routes, not yet listening.</summary>
    public static WebApplication Build(int port, Database database, IEnumerable<IService> services)
    {
        var app = Build(port);
        app.Use(new Receipts(database).Answer);
        foreach (var service in services)
            service.Map(new Routes(app.MapGroup(service.Root), database));
        var methods = new PathMethods(app);
        app.MapFallback(
            "{*path}",
            http =>
                (
                    methods.Of(http.Request.Path) is { Count: > 0 } allowed
                        ? ServiceError.MethodNotAllowed(http.Request.Method, allowed)
                        : ServiceError.NotFound("There is no such path.")
                ).WriteTo(http)
        );
        return app;
    }

    // The empty builder reads no configuration, so nothing in the environment can move the server off loopback.
    static WebApplication Build(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder
            .Services.AddRoutingCore()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        var app = builder.Build();
        app.Use(AnswerFailures);
        app.Use(RefuseBodiesBeyondTheLimit);
        app.UseWebSockets();
        return app;
    }

    // The web server holds a body to its limit only as a route reads it, and a route that reads none would answer it.
    static Task RefuseBodiesBeyondTheLimit(HttpContext http, RequestDelegate next) =>
        http.Request.ContentLength > http.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize
            ? ServiceError.Unreadable(StatusCodes.Status413PayloadTooLarge).WriteTo(http)
            : next(http);

    static async Task AnswerFailures(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
        }
        catch (ServiceError refusal)
        {
            await refusal.WriteTo(http);
        }
        catch (BadHttpRequestException refusal) when (!http.Response.HasStarted)
        {
            await ServiceError.Unreadable(refusal.StatusCode).WriteTo(http);
        }
        catch (Exception e) when (Failures.IsDiskFull(e) && !http.Response.HasStarted)
        {
            Console.Error.WriteLine($"{http.Request.Path} failed: the disk is full.");
            await ServiceError.DiskFull.WriteTo(http);
        }
        catch (Exception e) when (!http.RequestAborted.IsCancellationRequested && !http.Response.HasStarted)
        {
            Console.Error.WriteLine($"{http.Request.Path} failed: {e}");
            await ServiceError.Failed.WriteTo(http);
        }
    }

    // The system closes the pipe even when the parent is killed.
    static void StopWhenInputCloses(IHostApplicationLifetime lifetime) =>
        new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            lifetime.StopApplication();
        })
        {
            IsBackground = true,
        }.Start();
}
