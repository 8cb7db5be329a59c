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
        if (tour.Host is HeadlessHost headless)
            headless.FrameSeconds = FrameSeconds;
    }

    public Action? EachMove { get; init; }

    public static long GoldOwned => UserData.Instance.GetItemCountByIndex(Gold);

    /// <summary>The indicator or lock that is up now, if any.</summary>
    public static string? IndicatorUp =>
        PopupMgr.Instance switch
        {
            { } popups when popups.IsLoading() => "the loading indicator",
            { } popups when popups.IsLock() => "the touch lock",
            _ => null,
        };

    public bool IsPastFirstStage => _tour.UI.VisibleTexts.Any(text => text.Contains("Battle 1-2"));

    bool IsInLobby =>
        _tour.UI.IsShown("LayerMain/Fight") && !PopupMgr.Instance!.IsLoading() && !PopupMgr.Instance.IsAlert();

    /// <summary>False when the game had the player quit instead.</summary>
    public bool ReachLobby() => PlayUntil(() => IsInLobby, () => _tour.UI.TryClick("PopupViewerResult/Leave"));

    /// <summary>
    /// Whether the back key would close a popup or leave a screen. In the lobby it asks whether to quit, which a player
    /// does only on purpose.
    /// </summary>
    public static bool MayGoBack =>
        SceneMain.Instance is { } scene && (scene.IsLuaPopup() || scene.CurrentLayer != (int)EMainLayerType.Main);

    /// <summary>Like <see cref="ReachLobby"/>, going back from any screen or popup. False when the player had to quit.</summary>
    public bool ComeBackToLobby() =>
        PlayUntil(
            () => IsInLobby && !SceneMain.Instance!.IsLuaPopup(),
            () =>
            {
                if (!_tour.UI.TryClick("PopupViewerResult/Leave") && MayGoBack)
                    _tour.UI.Key(KeyCode.Escape);
            }
        );

    /// <summary>False when the game had the player quit instead.</summary>
    public bool WinFirstStage()
    {
        while (ReachLobby() && !IsPastFirstStage)
            Fight();
        return !App.QuitRequested;
    }

    /// <summary>Lets time pass, answering popups as they come. False when the game had the player quit.</summary>
    public bool Linger(float seconds)
    {
        var end = _tour.Host.Elapsed + TimeSpan.FromSeconds(seconds);
        return PlayUntil(() => _tour.Host.Elapsed >= end, () => { });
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
