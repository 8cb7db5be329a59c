using Microsoft.AspNetCore.Routing.Template;

namespace Vorlund.Sample.Server;

/// <summary>The methods that the server's routes take on each path, for a request that comes by another.</summary>
internal sealed class PathMethods(IEndpointRouteBuilder app)
{
    readonly Lazy<List<(TemplateMatcher Path, IReadOnlyList<string> Methods)>> routes = new(() =>
        [
            .. app
                .DataSources.SelectMany(source => source.Endpoints)
                .OfType<RouteEndpoint>()
                .Select(endpoint =>
                    (
                        Path: new TemplateMatcher(new RouteTemplate(endpoint.RoutePattern), []),
                        Methods: endpoint.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? []
                    )
                )
                .Where(route => route.Methods.Count > 0),
        ]
    );

    /// <summary>Every method that some route takes on the path; none for a path that no route has.</summary>
    public IReadOnlyList<string> Of(PathString path) =>
        [
            .. routes
                .Value.Where(route => route.Path.TryMatch(path, []))
                .SelectMany(route => route.Methods)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
}
