using System.Net;
using System.Text.RegularExpressions;

namespace Vorlund.Sample.Server.Tests;

public sealed partial class RouteWalkTests
{
    static readonly string[] Methods = ["GET", "POST", "PUT", "PATCH", "DELETE"];

    /// <summary>Every path of the server, asked by each method that it does not take: 405, naming the method and those that it takes.</summary>
    [Fact]
    public async Task Every_path_answers_a_method_that_it_does_not_take_with_405_naming_both()
    {
        List<string> faults = [];
        var tried = 0;
        foreach (var path in ServerRoutes.All.GroupBy(route => route.Split(' ')[1], route => route.Split(' ')[0]))
        {
            var taken = path.Order(StringComparer.Ordinal).ToList();
            var url = $"http://{server.Authority}{Filled(path.Key)}";
            foreach (var method in Methods.Except(taken))
            {
                tried++;
                using var reply = await Gamer.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), url));
                var text = await reply.Content.ReadAsStringAsync();
                var allowed = string.Join(", ", reply.Content.Headers.Allow);
                if (
                    reply.StatusCode != HttpStatusCode.MethodNotAllowed
                    || !text.Contains($"not {method}.")
                    || allowed != string.Join(", ", taken)
                )
                    faults.Add($"{method} {path.Key} answered {(int)reply.StatusCode} (Allow: {allowed}): {text}");
            }
        }
        output.WriteLine(
            $"{tried} requests by a method that the path does not take, {faults.Count} answered otherwise."
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Every route, asked with a body beyond the server's limit, refuses it as too large, whether it reads a body or not.</summary>
    [Fact]
    public async Task Every_route_refuses_a_body_beyond_the_limit_whether_it_reads_one_or_not()
    {
        var body = new byte[40 * 1024 * 1024];
        var player = Gamer.New(server);
        // A server that answers before it reads keeps the body from being sent at all, also on a slow machine.
        using var http = new HttpClient(
            new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(2) }
        );
        List<string> faults = [];
        foreach (var route in ServerRoutes.All)
        {
            var (method, path) = (route.Split(' ')[0], route.Split(' ')[1]);
            var request = new HttpRequestMessage(new HttpMethod(method), $"http://{server.Authority}{Filled(path)}")
            {
                Content = new ByteArrayContent(body),
                Headers = { Authorization = new("Bearer", player.Access), ExpectContinue = true },
            };
            request.Content.Headers.ContentType = new("application/json");
            try
            {
                using var reply = await http.SendAsync(request);
                var text = await reply.Content.ReadAsStringAsync();
                if (reply.StatusCode != HttpStatusCode.RequestEntityTooLarge)
                    faults.Add($"{route} answered a body of 40 MB with {(int)reply.StatusCode}: {text}");
            }
            catch (HttpRequestException broken)
            {
                faults.Add(
                    $"{route} took a body of 40 MB in, and broke off: {broken.InnerException?.Message ?? broken.Message}"
                );
            }
        }
        output.WriteLine($"{ServerRoutes.All.Count} routes asked with a body of 40 MB, {faults.Count} took it.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A request by a player about their own name, but about another's letter or place in a guild.</summary>
    [Theory]
    [InlineData("a letter of another player, deleted")]
    [InlineData("another member of the guild, parted from it by a member")]
    public void A_request_about_another_players_thing_under_the_callers_own_name_is_refused_and_changes_nothing(
        string thing
    )
    {
        var (caller, other) = (Gamer.New(server), Gamer.New(server));
        HttpRequestMessage request;
        if (thing.StartsWith("a letter", StringComparison.Ordinal))
        {
            var letter = (string)other.Own(Mail, Get, $"/api/v1/mails/list?userId={other.Id}")["mails"]![0]!["mailId"]!;
            request = caller.Request(
                Mail,
                Delete,
                "/api/v1/mails",
                new { userId = caller.Id, mails = new[] { letter } },
                caller.Access
            );
        }
        else
        {
            var owner = Gamer.New(server);
            var guild = owner.Found(open: true);
            caller.Apply(guild);
            other.Apply(guild);
            request = caller.Request(GuildService, Delete, $"/team/{guild}/member/{other.Id}", null, caller.Access);
        }
        var (callerBefore, otherBefore) = (caller.Holdings(), other.Holdings());

        var answer = Answer.Of(Gamer.Http.Send(request));

        Assert.True(answer.IsRefusal, $"Asked about {thing}, the server answered {answer}");
        Assert.Equal((callerBefore, otherBefore), (caller.Holdings(), other.Holdings()));
    }

    // A route's path with each of its placeholders given a value that its constraint takes.
    static string Filled(string pattern) => Regex.Replace(pattern, @"\{\*?[^}:]+(:[^}]+)?\}", "1");
}
