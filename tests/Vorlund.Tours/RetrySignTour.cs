using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Try again shows at once that it tries, by one rule for every service: over a port that refuses at once, the sign
/// stands until the alert comes back and fades in whole; over a slow server, it stands from the press until the answer,
/// and nothing under it says that no answer came.
/// </summary>
public sealed class RetrySignTour : IDisposable
{
    readonly ProxiedLobby _lobby = new(inWindow: true, prepare: tour => tour.Log.Expect(""));
    readonly SignLog _signs = new SceneObject(nameof(SignLog)).AddComponent<SignLog>();

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    [Theory]
    [InlineData("Summon", "/town/gacha/character.php", "PopupSummonResult")]
    [InlineData("Mail", "/mails/list", "PopupMail/Claim")]
    [InlineData("Shop", "/gifts", "Daily/PeriodicPackBox/Price")]
    [InlineData("Guild", "/teams", "Guilds/Join")]
    public void Try_again_shows_at_once_that_it_tries_over_a_closed_port_and_a_slow_server(
        string screen,
        string path,
        string answered
    )
    {
        if (screen == "Summon")
        {
            UI.Click("Bars/Tabs/Tab4");
            UI.Aim("LayerSummon/Once");
        }
        _lobby.Proxy.Close();
        UI.Click(screen == "Summon" ? "LayerSummon/Once" : $"LayerMain/{screen}");
        UI.WaitForShown("Alert/No");

        var refused = TryAgain(() => UI.IsShown("Alert/No") && !PopupMgr.Instance!.IsLoading());
        _lobby.Tour.Screenshot($"retry-sign-{screen.ToLowerInvariant()}-refused");
        AssertSignStood(refused.TakeWhile(frame => !frame.IsAlert), "on a closed port, until the alert came back");
        Assert.True(
            refused.Any(frame => frame.IsSeen && frame.Strength > 0.99f),
            $"On a closed port the sign never stood whole: {Described(refused)}"
        );

        var answer = new TaskCompletionSource();
        var asked = _lobby.Proxy.RequestsTo(path).Count;
        _lobby.Proxy.Spoil(path, Faults.Delay(answer.Task), FaultProxy.Always);
        _lobby.Proxy.Open();
        var slow = TryAgain(() =>
            _lobby.Proxy.RequestsTo(path).Count > asked
            && PopupMgr.Instance!.IsLoadingShowClose()
            && UI.Find<Engine.UI.Text>("PopupMgr/Loading/Text").Color.A > 0.99f
        );
        _lobby.Tour.Screenshot($"retry-sign-{screen.ToLowerInvariant()}-slow");
        var belied = UI.VisibleTexts.Contains("The server does not answer.");
        answer.SetResult();
        AssertSignStood(slow, "on a slow server, until its answer");
        Assert.False(belied, $"While it tried again, the screen still said: {string.Join(" | ", UI.VisibleTexts)}");

        UI.WaitUntil(
            () => UI.IsShown(answered) && !UI.IsShown("Alert") && !PopupMgr.Instance!.IsLoading(),
            () => $"After the slow answer: {string.Join(" | ", UI.VisibleTexts)}"
        );
    }

    /// <summary>Presses Try again, and gives the frames from the one that took the press until the condition held.</summary>
    List<SignFrame> TryAgain(Func<bool> until)
    {
        UI.Aim("Alert/No");
        _signs.Frames.Clear();
        UI.Click("Alert/No");
        UI.WaitUntil(
            until,
            () => $"After Try again: {Described(_signs.Frames)}; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        return [.. _signs.Frames.SkipWhile(frame => frame.IsAlert)];
    }

    static void AssertSignStood(IEnumerable<SignFrame> frames, string where)
    {
        var shown = frames.ToList();
        Assert.True(shown.Count > 0, $"Try again took no frame {where}.");
        Assert.True(shown.All(frame => frame.IsSeen), $"After Try again {where}, the frames were: {Described(shown)}");
    }

    // Runs of the same look, in order, so that a long wait reads as a few lines.
    static string Described(IEnumerable<SignFrame> frames) =>
        string.Join(
            "; ",
            frames
                .Select(frame => frame.ToString())
                .Aggregate(
                    new List<(string Look, int Count)>(),
                    (runs, look) =>
                    {
                        if (runs.Count > 0 && runs[^1].Look == look)
                            runs[^1] = (look, runs[^1].Count + 1);
                        else
                            runs.Add((look, 1));
                        return runs;
                    }
                )
                .Select(run => $"{run.Count} × {run.Look}")
        );
}
