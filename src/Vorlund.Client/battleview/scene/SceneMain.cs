using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>The root of the main scene. Its script draws the menus; for battles it adds status boxes, floating texts and hits.</summary>
public sealed partial class SceneMain : LuaSceneBase
{
    const int EmojiCount = 20;

    static SceneMain? _instance;

    public Volume? VolumeChapter;
    public Volume? VolumeBattle;

    /// <summary>For the scripts' use.</summary>
    public SceneObject? TransitionObject;

    static SceneMain() => StaticState.OnReset(() => _instance = null);

    /// <summary>Null while the main scene is not loaded.</summary>
    public static SceneMain? Instance => _instance ??= Scenes.Find<SceneMain>();

    /// <summary>The player's stored data is not saved again until it has been loaded again.</summary>
    public override void Show(
        object? obj1 = null,
        object? obj2 = null,
        object? obj3 = null,
        object? obj4 = null,
        object? obj5 = null,
        object? obj6 = null,
        object? obj7 = null
    )
    {
        UserData.Instance.IsLoadedUserData = false;
        base.Show(obj1, obj2, obj3, obj4, obj5, obj6, obj7);
    }

    /// <summary>Lets the developer tools add their displays.</summary>
    internal static Action<SceneMain>? Started { get; set; }

    protected override void OnCreate()
    {
        _instance = this;
        base.OnCreate();
        Time.TimeScale = 1;
        FXAnimator.SetLightContrast(false, 0, 0, false);
        Show();
    }

    protected override void OnStart()
    {
        InitObject();
        Started?.Invoke(this);
        _ = ResourceMgr.PreloadEmojiFrames(EmojiCount);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }
}
