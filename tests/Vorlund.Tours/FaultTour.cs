/*
 * Wins the first stage once undisturbed, to learn which paths are requested and how much gold the
 * player then owns, and turns those paths into cases of one spoiled reply each. A case gets its
 * own installation on the shared server. It is played twice there: first with the fault, then
 * again without setting a new one, and the gold must equal that of the undisturbed run. The short
 * list comes first, so a small count takes only that.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Tours;

/// <summary>Spoils the replies from boot to a saved battle, one at a time.</summary>
public sealed class FaultTour(TestServer server) : IClassFixture<TestServer>
{
    /// <summary>
    /// Kept out of the table of spoilers because its fault needs a task of its own for each run,
    /// which decides when the reply is let go.
    /// </summary>
    const string Late = "late";
    static readonly TimeSpan Lateness = TimeSpan.FromSeconds(100);

    // Longer than any time-out, so that whatever a spoiled request left to come has come.
    const float LingerSeconds = 120;

    static readonly Dictionary<string, Fault> Spoilers = new()
    {
        ["dropped"] = Faults.Drop,
        ["cut"] = Faults.Cut,
        ["garbled"] = Faults.Garble,
        ["502"] = Faults.Replace(502, "<html><body>Bad Gateway</body></html>", "Content-Type: text/html"),
    };

    /// <summary>
    /// The number is how many requests pass first: 1 spoils the second request for the path, 0 the
    /// first.
    /// </summary>
    static readonly Case[] ShortForm =
    [
        new("/battle/savev2", 0, "dropped"),
        new("/battle/playv2", 0, "502"),
        new("/user/get_data.php", 1, "garbled"),
    ];

    [Fact]
    public void Whichever_reply_is_spoiled_the_player_wins_the_first_stage_and_is_paid_once()
    {
        var (paths, gold) = PlayUndisturbed();
        // A count of 3 ends with the short form; a larger one goes on into the cases made from the
        // recorded paths.
        var cases = ShortForm.Concat(EveryCase(paths)).Take(Soak.Count(ShortForm.Length, int.MaxValue));

        Assert.All(
            cases,
            spoiled =>
            {
                using var installation = new Installation(server);
                PlaySpoiled(installation, spoiled);
                // Starts the same installation again after the spoiled run. Gold equal to the
                // undisturbed run's shows that the reward was neither lost nor paid twice.
                Assert.Equal(gold, WinFirstStage(installation));
            }
        );
    }

    /// <summary>
    /// A path requested twice gives ten cases: two positions, each with the four spoilers and the
    /// late reply.
    /// </summary>
    static IEnumerable<Case> EveryCase(IEnumerable<string> paths) =>
        from path in paths.CountBy(path => path)
        from earlier in Enumerable.Range(0, path.Value)
        from fault in Spoilers.Keys.Append(Late)
        select new Case(path.Key, earlier, fault);

    (List<string> Paths, long Gold) PlayUndisturbed()
    {
        using var installation = new Installation(server);
        var gold = WinFirstStage(installation);

        // The next player has another id, so only what follows it in a path is kept.
        var paths = installation.Proxy.Requests.Select(request => request.Target.Split('?')[0]);
        // Cuts up to and including the player's number, so "/v1/users/42/teams" becomes "/teams";
        // a path without such a part stays whole.
        return ([.. paths.Select(path => Regex.Replace(path, @"^.*/users/\d+", ""))], gold);
    }

    static long WinFirstStage(Installation installation)
    {
        using var tour = installation.Start();
        Assert.True(new PatientPlayer(tour).WinFirstStage());
        return PatientPlayer.GoldOwned;
    }

    static void PlaySpoiled(Installation installation, Case spoiled)
    {
        // The first tells that the chosen request came, the second lets a delayed reply go.
        var (struck, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        var fault = spoiled.Fault == Late ? Faults.Delay(release.Task) : Spoilers[spoiled.Fault];
        // Queued before the fault, this passes the earlier requests on with their replies
        // unchanged.
        installation.Proxy.Spoil(spoiled.Path, Faults.Change(reply => reply), times: spoiled.Earlier);
        installation.Proxy.Spoil(
            spoiled.Path,
            (request, forward) =>
            {
                // SetResult throws on a second call, so this spoiler must run no more than once in
                // a case.
                struck.SetResult();
                return fault(request, forward);
            }
        );

        using var tour = installation.Start();
        tour.Log.Expect("");
        var host = (HeadlessHost)tour.Host;
        TimeSpan? due = null;
        var player = new PatientPlayer(tour) { EachMove = spoiled.Fault == Late ? LetTimeRunOut : null };
        var goesOn = player.WinFirstStage();
        // Lets go a reply that is still held when the player stops. It may have been released
        // already, which TrySetResult allows.
        release.TrySetResult();
        // Without this, a case whose request was never sent would pass without having tested
        // anything.
        Assert.True(struck.Task.IsCompleted, "The request was never made.");
        if (goesOn && player.Linger(LingerSeconds) && player.ReachLobby())
            Assert.True(PatientPlayer.IndicatorUp is null, $"{PatientPlayer.IndicatorUp} stays up.");

        // Runs at each of the player's moves. Nothing happens until the request is struck; the
        // first move after that fixes the deadline. Struck by a move at 30 s, the reply is due at
        // 130 s: until then the host does not wait for work, and from then on it does and the
        // reply is released.
        void LetTimeRunOut()
        {
            if (!struck.Task.IsCompleted)
                return;
            due ??= host.Elapsed + Lateness;
            host.WaitsForWork = host.Elapsed >= due;
            if (host.WaitsForWork)
                release.TrySetResult();
        }
    }

    /// <param name="Earlier">How many requests to the same path go through unharmed first.</param>
    sealed record Case(string Path, int Earlier, string Fault);
}
