using System.Text.RegularExpressions;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// docs/servers.md, which says what each service must answer, against the local server's routes and the requests
/// that the client's code makes: a route or a request that the document leaves out fails, and so does an entry that
/// nothing serves or asks.
/// </summary>
public sealed partial class ServerDocumentTests
{
    const string DocumentPath = "docs/servers.md";

    /// <summary>
    /// Where each service's client names its paths, and how: the pattern's "path" group is the path under the
    /// service's root, and its "method" group, where it has one, the method.
    /// </summary>
    static readonly RequestSites[] Clients =
    [
        new(
            "/zorvikgame/game/",
            "src/Vorlund.Client",
            """(?:Request|CreateHandler)\(\s*"/(?<path>[^"]+)"|const string \w+ = "/(?<path>[^"]+)";""",
            "POST"
        ),
        new("/zorvikgame/game/v2/users/{}/", "src/Vorlund.Client", """UserPath\("(?<path>[^"]+)"\)""", "POST"),
        new("/", "src/Vorlund/SettingsFile.cs", """HealthCheckPath = "/(?<path>[^"]+)";""", "GET"),
        new(
            "/guild/",
            "src/Zorvik/guild",
            """\b(?<method>Get|Post|Put|Delete)\(\s*\$?"(?<path>[^"]+)"|HTTPMethodType\.(?<method>\w+),\s*\$?"(?<path>[^"]+)"|GetUrl\("(?<path>[^"]+)"\)"""
        ),
        new("/mail/", "src/Zorvik/sdk/mail", @"""(?<path>api/v1/[^""]+)""[,;)]"),
        new("/offers/users/{}/", "src/Zorvik/shop", """\bRequest\("(?<path>\w+)"\)""", "GET"),
        new("/offers/users/{}/", "src/Zorvik/shop", """\bRequest\("(?<path>\w+)", \w+\)""", "GET", Suffix: "/{}"),
        new("/offers/users/{}", "src/Zorvik/shop", """\bRequest\(\)\.With\("action"(?<path>)""", "PUT"),
        new("/offers/users/{}/", "src/Zorvik/shop", """\bPatch\("(?<path>\w+)", \w+,""", "PATCH", Suffix: "/{}"),
        new("/zvi/", "src/Zorvik/account/zvi", @"""/(?<path>zorvikid/[^""]+)""[,;)]"),
        new("/account/", "src/Zorvik/account/client", """\$?"(?<path>v1/[^"]+)"[,;)]""", "POST"),
    ];

    [Fact]
    public void Every_route_of_the_local_server_is_in_the_document_by_its_method_and_path()
    {
        var written = Written();

        var missing = ServerRoutes.All.Select(Normal).Where(route => !written.Contains(route)).Distinct().Order();

        Assert.True(
            !missing.Any(),
            $"{DocumentPath} lacks these routes of the local server:\n{string.Join("\n", missing)}"
        );
    }

    [Fact]
    public void Every_request_that_the_client_makes_is_in_the_document()
    {
        var written = Written();
        var asked = Asked().ToList();

        var missing = asked.Where(request => !written.Any(request.IsWrittenAs)).Select(request => $"{request}");

        Assert.True(asked.Count > 300, $"Only {asked.Count} requests were found in the client's code.");
        Assert.True(
            !missing.Any(),
            $"{DocumentPath} lacks these requests of the client:\n{string.Join("\n", missing.Distinct().Order())}"
        );
    }

    [Fact]
    public void Every_request_in_the_document_is_served_or_asked_for()
    {
        var served = ServerRoutes.All.Select(Normal).ToHashSet();
        var asked = Asked().ToList();

        var stale = Written()
            .Where(entry => !served.Contains(entry) && !asked.Any(request => request.IsWrittenAs(entry)))
            .Order();

        Assert.True(
            !stale.Any(),
            $"{DocumentPath} names these, which neither the local server serves nor the client asks:\n{string.Join("\n", stale)}"
        );
    }

    static HashSet<string> Written() =>
        [
            .. Entry()
                .Matches(File.ReadAllText(Repository.PathOf(DocumentPath)))
                .Select(entry => Normal($"{entry.Groups["method"].Value} {entry.Groups["path"].Value}")),
        ];

    static IEnumerable<Request> Asked() =>
        from client in Clients
        from file in client.Files()
        from site in Regex.Matches(File.ReadAllText(file), client.Pattern)
        let method = site.Groups["method"] is { Success: true } named ? named.Value.ToUpperInvariant() : client.Method
        let path = client.Root + site.Groups["path"].Value + client.Suffix
        select new Request(method, Normal(path), IsFolder: path.EndsWith('/'));

    // A placeholder's name, or the expression that fills it, is no part of what a service must answer.
    static string Normal(string request) => Placeholder().Replace(request.Split('?')[0], "{}").TrimEnd('/');

    [GeneratedRegex(@"`(?<method>GET|POST|PUT|PATCH|DELETE) (?<path>/[^`\s]*)`")]
    private static partial Regex Entry();

    [GeneratedRegex(@"\{(?:[^{}]|\{[^{}]*\})*\}")]
    private static partial Regex Placeholder();

    /// <param name="Method">The method, where the pattern does not say it; null where no site says it.</param>
    sealed record RequestSites(string Root, string Place, string Pattern, string? Method = null, string Suffix = "")
    {
        public IEnumerable<string> Files()
        {
            var place = Repository.PathOf(Place);
            return File.Exists(place) ? [place] : Directory.EnumerateFiles(place, "*.cs", SearchOption.AllDirectories);
        }
    }

    /// <param name="IsFolder">The client adds the rest of the path at run time, as a provider's name.</param>
    sealed record Request(string? Method, string Path, bool IsFolder)
    {
        public bool IsWrittenAs(string entry)
        {
            var (method, path) = (entry[..entry.IndexOf(' ')], entry[(entry.IndexOf(' ') + 1)..]);
            return (Method is null || Method == method) && (IsFolder ? path.StartsWith(Path + "/") : path == Path);
        }

        public override string ToString() => $"{Method ?? "(any method)"} {Path}";
    }
}
