using System.Collections;

namespace Vorlund.Client;

// Which tutorial runs, and how it moves from step to step.
public sealed partial class TutorialMgr
{
    const string InfoTable = "TutorialInfo";
    const string NewHeroPopup = "PopupHeroNew";
    const int StartsOnMainScreen = 1;
    const int MainLayer = 4;
    const float VisibleAlpha = 0.3f;

    DataDynamic? tutorialData;
    int check_trigger_type;
    Action? tutoClearCallback;

    public int TutorialIdx { get; set; } = 1;

    /// <summary>The number of the step shown; 0 before the first.</summary>
    public int TutorialSeqCur { get; set; }

    public int TutorialSeqMax { get; set; }

    /// <summary>The scripts set this to hold the next step back.</summary>
    public bool TutorialNextWait { get; set; }

    static InfoBase Cleared => UserData.Instance.GetDynamicInfoData("TutorialClearData", not_null: true)!;

    static IEnumerable<DataDynamic> Tutorials => DataMgr.GetDynamicDictionary(InfoTable)?.Values.AsEnumerable() ?? [];

    bool MustWait =>
        TutorialNextWait
        || PopupMgr.Instance is { } popups && (popups.IsLoading() || popups.IsLock() || popups.IsPopupLock())
        || CameraAnimate.Instance.OrNull()?.IsPlayCameraTransition == true;

    public void AddClearTutorial(int id) => Cleared.SetValue($"{id}", true);

    public void ResetClearTutorial(int id) => Cleared.SetValue($"{id}", false);

    public bool IsClearTutorial(int id) => Cleared.GetBoolValue($"{id}");

    public void TutorialClearListener(Action? callback) => tutoClearCallback = callback;

    public int CurrentTrigger() => tutorialData == null ? 0 : TutorialTrigger.Of(tutorialData);

    public bool IsTrigger(DataDynamic row) => TutorialTrigger.IsDue(row, check_trigger_type);

    /// <summary>Marks the tutorials of stages that the player has passed as cleared.</summary>
    public void CheckTutorial() =>
        Tutorials.Where(TutorialTrigger.IsPassed).ForEach(row => AddClearTutorial(IdOf(row)));

    /// <summary>Starts the due tutorial of the smallest priority value, if there is one.</summary>
    /// <param name="trigger_type">The trigger that has just happened, or 0 for a look at the player's progress.</param>
    public void StartTutorial(int trigger_type = 0)
    {
        CheckTutorial();
        check_trigger_type = trigger_type;
        if (IsShow() || !Tutorials.Any())
            return;
        SkipButton.SetButtonText(Lang.Trans(SkipTextKey));
        nextTutorialNpcMsg = false;
        tutorialData = Tutorials
            .Where(row => (!IsClearTutorial(IdOf(row)) || row.GetIntValue("repeat_type") != 0) && IsTrigger(row))
            .MinBy(row => row.GetIntValue("priority"));
        if (tutorialData != null)
            Begin(tutorialData);
        check_trigger_type = 0;
    }

    public void NextTutorial()
    {
        HideTargetEffect();
        StopAllRoutines();
        if (IsShow())
            StartRoutine(Advance());
    }

    public void ClearTutorial()
    {
        AddClearTutorial(TutorialIdx);
        Report("Finish");
        SceneObject.SetActive(false);
        tutoClearCallback?.Invoke();
    }

    public void OnClickSkip()
    {
        Report("Skip");
        PutByTheRest();
        SkipToEnd();
    }

    /// <summary>Skips every tutorial that is due.</summary>
    public void OnClickEditorSkip()
    {
        Tutorials.Where(IsTrigger).ForEach(row => AddClearTutorial(IdOf(row)));
        SkipToEnd();
    }

    static int IdOf(DataDynamic row) => (int)row.Key1;

    void Begin(DataDynamic tutorial)
    {
        SceneObject.SetActive(true);
        (TutorialIdx, TutorialSeqCur) = (IdOf(tutorial), 0);
        TutorialSeqMax = DataMgr.GetDynamicDataSize(TutorialStep.Table, TutorialIdx);
        ForgetStep();
        Report("Show");
        if (tutorial.GetIntValue("start_type") == StartsOnMainScreen)
        {
            GameCtrl.CurrentScene?.ResetMainPhase();
            GameCtrl.CurrentScene?.ChangeLayer(MainLayer);
        }
        NextTutorial();
        TellServer();
    }

    // A player who skips the guide has had enough of it: the tutorials still ahead that show once are put by too, and
    // the server hears of them as started, so that none comes back after the next win or at the next start.
    void PutByTheRest()
    {
        var rest = Tutorials
            .Select(IdOf)
            .Where(id => id != TutorialIdx && !IsClearTutorial(id))
            .Where(id => Tutorials.First(row => IdOf(row) == id).GetIntValue("repeat_type") == 0)
            .ToList();
        if (rest.Count == 0)
            return;
        rest.ForEach(AddClearTutorial);
        TellServer(rest);
    }

    void TellServer() => TellServer([TutorialIdx]);

    // The server hears only of the start, and counts the tutorial as done from then on.
    static void TellServer(List<int> tutorials)
    {
        var network = NetworkMgr.Instance;
        network.IgnoreHandlerLoadingPopup = network.IgnoreHandlerFailCallbak = true;
        network.InitRequestData((int)NetworkMgr.ContentType.Json);
        foreach (var id in tutorials)
            network.AddRequestPreProcess(
                "PREFN_tutorial_update",
                ["mst_tutorial_id", $"{id}", "return_seq", "0", "tutorial_status", "2"]
            );
        network.CreateHandler("/user/get_data.php", null, null);
    }

    void SkipToEnd()
    {
        TutorialSeqCur = TutorialSeqMax;
        NextTutorial();
    }

    void Report(string what) => TGAWrapper.TutorialGuide(TutorialIdx, TutorialSeqCur, what);

    IEnumerator Advance()
    {
        LockInput(true);
        CurrentCanvas.Enabled = false;
        yield return null;
        if (Message2Rect.SceneObject.ActiveSelf && !nextTutorialNpcMsg)
            yield return DismissSpeaker();
        while (MustWait)
            yield return null;

        // The player must be able to close it.
        while (GameCtrl.CurrentScene?.IsLuaPopup(NewHeroPopup) == true)
        {
            LockInput(false);
            yield return null;
        }
        LockInput(true);

        if (++TutorialSeqCur > TutorialSeqMax)
            ClearTutorial();
        else if (!TryDrawStep())
            yield break;
        while (IsShow() && touchCanvasGroup is { IsDestroyed: false, Alpha: <= VisibleAlpha })
            yield return null;

        // The clear callback may have started the next tutorial, which holds the lock itself.
        if (TutorialSeqCur == 0)
            yield break;
        CurrentCanvas.Enabled = true;
        LockInput(false);
    }
}
