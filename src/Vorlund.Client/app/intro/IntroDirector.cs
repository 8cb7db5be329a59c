using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Plays the shots of the cut-scene that a new player sees, while the game loads behind it.</summary>
public sealed class IntroDirector : Component
{
    // This shot loops between two frames for as long as its lines last.
    const string HeldShot = "S002#C005";
    const float FramesPerSecond = 60;

    public int frame1 = 537;
    public int frame2 = 597;
    public VorButton introSkipButton = null!;
    public Text introSkipText = null!;
    public IntroMessageBox introMessageBox = null!;

    [Saved]
    internal AudioClip? _audioClip;

    [Saved]
    internal float _audioDelayTime,
        _audioStartTime;

    [Saved]
    internal IntroDirectorData[] _directors = [];

    readonly Queue<IntroDirectorData> waitDirectors = [];
    IntroDirectorData? playDirector;
    bool _isEnd;

    IntroResourceLoad Loader => GetComponent<IntroResourceLoad>()!;

    /// <summary>
    /// Whether Escape skips the shots, as in the game. A developer tool that leads here keeps its own back key, which
    /// asks whether to leave, and the shots are skipped by their button alone.
    /// </summary>
    internal static bool EscapeSkips { get; set; } = true;

    /// <summary>Ends the shots at once; the main scene follows as soon as it can.</summary>
    public void EndIntro()
    {
        if (_isEnd)
            return;
        _isEnd = true;
        Preferences.SetInt(SceneIntro.IntroSeenKey, 1);
        NetworkMgr.Instance.IsShowUpdatePopup = true;
        MMPMgr.Instance.TrackEvent("guide_1");
        PopupMgr.Instance?.PlayAudio = false;
        StartRoutine(WhenLoaded(Loader.NextScene));
    }

    public void ShowMessageBox()
    {
        // A box that closes on this call has only the last shot's lines behind it, and must not end this one.
        introMessageBox.OnClose(null);
        introMessageBox.SetMessageList(playDirector?.talk_list ?? []);
        introMessageBox.StartMessage();
        introMessageBox.OnClose(() =>
        {
            if (waitDirectors.Count > 0)
                playDirector?.director.Time = playDirector.duration;
        });
    }

    /// <summary>Shows or hides an object with its ancestors below the director.</summary>
    public void ActiveAndParent(Transform? target, bool active)
    {
        for (; target != null && target != Transform; target = target.Parent)
            target.SceneObject.SetActive(active);
    }

    protected override void OnCreate()
    {
        PopupMgr.Instance?.PlayAudio = true;
        foreach (var shot in _directors)
        {
            SetPlaying(shot, false);
            waitDirectors.Enqueue(shot);
        }
        introSkipButton.SceneObject.SetActive(false);
        introSkipButton.onClick.AddListener(Skip);
    }

    protected override void OnStart()
    {
        StartRoutine(PlayIntro());
        StartRoutine(PlayAudio());
    }

    // The back key does what the Skip button does, where it shows, as on the guide.
    protected override void OnFrame()
    {
        if (EscapeSkips && introSkipButton.SceneObject.ActiveInHierarchy && Input.GetKeyDown(KeyCode.Escape))
            Skip();
    }

    void Skip()
    {
        // A second click would stop the routine that waits to hand over.
        if (_isEnd)
            return;
        StopAllRoutines();
        EndIntro();
    }

    IEnumerator PlayAudio()
    {
        yield return Wait.Seconds(_audioDelayTime);
        SoundMgr.Instance?.PlayBGM(_audioClip, loop: false, _audioStartTime);
    }

    IEnumerator PlayIntro()
    {
        Loader.StartLoad();
        while (waitDirectors.Count > 0 || playDirector is { IsOver: false })
        {
            if (playDirector is not { IsOver: false })
                StartNextShot();
            HoldShot();
            OfferSkip();
            yield return null;
        }
        introMessageBox.SceneObject.SetActive(false);
        yield return WhenLoaded(EndIntro);
    }

    IEnumerator WhenLoaded(Action next)
    {
        while (!Loader.loadResource)
            yield return null;
        next();
    }

    void StartNextShot()
    {
        if (playDirector != null)
            SetPlaying(playDirector, false);
        SetPlaying(playDirector = waitDirectors.Dequeue(), true);
        ShowMessageBox();
    }

    void SetPlaying(IntroDirectorData shot, bool playing)
    {
        shot.director.PlayOnEnable = playing;
        ActiveAndParent(shot.director.Transform, playing);
    }

    void HoldShot()
    {
        if (
            playDirector?.director is { Name: HeldShot } timeline
            && introMessageBox.IsShown
            && timeline.Time >= frame2 / FramesPerSecond
        )
            timeline.Time = frame1 / FramesPerSecond;
    }

    // The label is empty until the language table has loaded.
    void OfferSkip()
    {
        if (introSkipButton.SceneObject.ActiveSelf)
            return;
        introSkipText.Content = Lang.TransToVoid(TutorialMgr.SkipTextKey);
        introSkipButton.SceneObject.SetActive(introSkipText.Content.Length > 0);
    }
}
