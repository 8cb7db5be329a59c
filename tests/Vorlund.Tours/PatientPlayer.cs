namespace Vorlund.Tours;

/// <summary>Plays towards a goal from wherever the game is, and retries, restarts or quits when a popup asks for it.</summary>
internal sealed class PatientPlayer
{
    public const int Gold = 2001;
    const float FrameSeconds = 0.1f;
    const float PatienceSeconds = 300;

    /// <summary>What leads on from a popup, a cut-scene or a replay, the first first.</summary>
    public static readonly string[] WaysOn = ["LoginFail/Yes", "Alert/No", "Alert/Yes", "Skip"];

    readonly Tour _tour;

    public PatientPlayer(Tour tour)
    {
        _tour = tour;
        ((HeadlessHost)tour.Host).FrameSeconds = FrameSeconds;
    }

    public Action? EachMove { get; init; }

    public static long GoldOwned => UserData.Instance.GetItemCountByIndex(Gold);

    public bool IsPastFirstStage => _tour.UI.VisibleTexts.Any(text => text.Contains("Battle 1-2"));

    bool IsInLobby =>
        _tour.UI.IsShown("LayerMain/Fight") && !PopupMgr.Instance!.IsLoading() && !PopupMgr.Instance.IsAlert();

    /// <summary>False when the game had the player quit instead.</summary>
    public bool ReachLobby() => PlayUntil(() => IsInLobby, () => _tour.UI.TryClick("PopupViewerResult/Leave"));

    /// <summary>False when the game had the player quit instead.</summary>
    public bool WinFirstStage()
    {
        while (ReachLobby() && !IsPastFirstStage)
            Fight();
        return !App.QuitRequested;
    }

    /// <summary>Goes from the lobby through the next stage's battle to its result, or to a restart.</summary>
    public void Fight()
    {
        PlayUntil(() => !_tour.UI.IsShown("LayerMain/Fight"), () => _tour.UI.TryClick("LayerMain/Fight"));
        PlayUntil(
            () => _tour.UI.IsShown("PopupViewerResult") || IsInLobby,
            () => _tour.UI.TryClick("LayerBattleReady/Fight")
        );
    }

    bool PlayUntil(Func<bool> goal, Action move)
    {
        var end = _tour.Host.Elapsed + TimeSpan.FromSeconds(PatienceSeconds);
        while (!App.QuitRequested && !goal())
        {
            if (_tour.Host.Elapsed > end)
                _tour.UI.WaitUntil(goal, () => "The player is stuck.");
            if (!WaysOn.Any(_tour.UI.TryClick))
                move();
            EachMove?.Invoke();
            _tour.Host.Step();
        }
        return !App.QuitRequested;
    }
}
