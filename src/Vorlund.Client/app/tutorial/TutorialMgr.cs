using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The overlay that leads the player through the tutorials of the tables "TutorialInfo" and "TutorialAction".</summary>
public sealed partial class TutorialMgr : Component
{
    internal const string SkipTextKey = "ui_management_gacha_result_button_skip";

    static TutorialMgr? _instance;

    ClipPlayer? animation;

    static TutorialMgr() => StaticState.OnReset(() => _instance = null);

    public static TutorialMgr? Instance
    {
        get
        {
            if (_instance.IsAlive)
                return _instance;
            Scenes.Find<TutorialMgr>(includeInactive: true)?.Init();
            if (!_instance.IsAlive)
                Log.Error("cant find TutorialMgr");
            return _instance.OrNull();
        }
    }

    public Canvas CurrentCanvas { get; set; } = null!;

    /// <summary>For the scripts' own use.</summary>
    public string HighlightPath { get; set; } = "";

    public MapData_Tile? AllyTile => GameCtrl.Instance.AllyTile.OrNull();

    public DungeonTileMap? TileMap => GameCtrl.Instance.TileMap.OrNull();

    public bool IsShow() => SceneObject.ActiveSelf;

    /// <summary>Whether the guide shows its Skip button, which the back key then presses.</summary>
    public bool IsSkippable() => IsShow() && SkipButton.SceneObject.ActiveSelf;

    /// <summary>Hides the running tutorial without counting it as cleared.</summary>
    internal static void PutAway() => _instance.OrNull()?.SceneObject.SetActive(false);

    public bool IsTouchLock() => IsShow() && (CurrentCanvas.Enabled || IsBetweenSteps);

    public void PlayAnimation(string name)
    {
        if (animation?.GetClip(name) == null)
            return;
        animation.Stop(name);
        animation.Play(name);
    }

    public bool IsAnimation(string name) => animation?.IsPlayingClip(name) == true;

    protected override void OnCreate()
    {
        if (!_instance.IsAlive)
        {
            Init();
        }
        else if (_instance != this)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }

    protected override void OnEnable() => LockInput(false);

    protected override void OnDisable()
    {
        LockInput(false);
        if (GameCtrl.IsInstance && AllyTile is { } board)
            (board.TutorialDrag, board.EventTutorialClear) = (false, null);
    }

    static bool IsBetweenSteps => PopupMgr.Instance?.IsTutorialLock() == true;

    static void LockInput(bool locked) => PopupMgr.Instance?.TutorialLock(locked);

    void Init()
    {
        _instance = this;
        SceneObject.KeepAcrossScenes();
        CurrentCanvas = GetComponent<Canvas>()!;
        animation = GetComponent<ClipPlayer>();

        // Clips on different layers play side by side.
        foreach (var (index, clip) in (animation?.States ?? []).Index())
            clip.Layer = index + 1;
        MaskButton.IsTouchLockAlpha = false;
        // It is clear, and takes the presses beside the mask's hole, to say that the guide holds what lies there.
        MessageButton.IsTouchLockAlpha = false;
        SceneObject.SetActive(false);
    }
}
