namespace Vorlund.Tours;

/// <summary>
/// Plays the first stages over and over inside the built program, one press a frame, as <see cref="PatientPlayer"/>
/// does in a tour. It reports on standard output each press, each arrival in the lobby and each error logged, as
/// lines that begin with <see cref="Prefix"/>.
/// </summary>
internal sealed class AutoPlayer : Component
{
    public const string Prefix = "autoplayer: ";
    public const string Pressed = "pressed";
    public const string InLobby = "lobby";
    public const string Error = "error";

    const int TutorialCount = 2;

    /// <summary>What the player presses when it is there, the first first.</summary>
    static readonly string[] Targets =
    [
        .. PatientPlayer.WaysOn,
        "PopupViewerResult/Leave",
        "LayerBattleReady/Fight",
        "LayerMain/Fight",
    ];

    int presses;
    bool wasInLobby;
    (string Target, Vector2 Point)? aimed;

    static bool IsInLobby =>
        UIQuery.IsShown("LayerMain/Fight") && !PopupMgr.Instance!.IsLoading() && !PopupMgr.Instance.IsAlert();

    /// <summary>The line that says the player has reached the lobby with this much gold, past this many stages.</summary>
    public static string LobbyReport(long gold, int stagesCleared) => $"{InLobby} {gold} {stagesCleared}";

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        Log.Attempted += ReportError;
    }

    protected override void OnFrame()
    {
        KeepTutorialsAway();
        var isInLobby = SceneMain.Instance != null && IsInLobby;
        if (isInLobby && !wasInLobby)
            Report(
                LobbyReport(
                    UserData.Instance.GetItemCountByIndex(PatientPlayer.Gold),
                    UserData.Instance.GetBattleClearIndex(EBattleType.Chapter)
                )
            );
        wasInLobby = isInLobby;
        if (!Input.HasPendingEvents && Input.TakesPresses)
            PressWhatStandsStill();
    }

    /// <summary>Presses the first target whose place has not changed since the last frame.</summary>
    void PressWhatStandsStill()
    {
        var before = aimed;
        aimed = FirstReachable();
        if (aimed is not { } now || before is not { } earlier)
            return;
        if (now.Target != earlier.Target || Vector2.Distance(now.Point, earlier.Point) >= 1)
            return;
        Input.Post(InputEvent.PointerMove(now.Point));
        Input.Post(InputEvent.PointerDown(PointerButton.Left));
        Input.Post(InputEvent.PointerUp(PointerButton.Left));
        aimed = null;
        Report($"{Pressed} {++presses} {now.Target}");
    }

    static (string Target, Vector2 Point)? FirstReachable()
    {
        foreach (var target in Targets)
            if (UIQuery.ReachablePoint(target) is { } point)
                return (target, point);
        return null;
    }

    static void KeepTutorialsAway()
    {
        for (var id = 1; SceneMain.Instance != null && id <= TutorialCount; id++)
            TutorialMgr.Instance?.AddClearTutorial(id);
    }

    static void ReportError(LogEntry entry)
    {
        if (entry.IsError)
            Report($"{Error} {entry.Message.ReplaceLineEndings(" ")}");
    }

    static void Report(string line) => Console.Out.WriteLine(Prefix + line);
}
