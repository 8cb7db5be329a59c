using System.Text;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>One scripted screen: a layer, which fills the menu, or a popup. Its template has the children "Back" and "Layer".</summary>
public partial class LuaLayerBase : LuaBehaviour
{
    internal const string BackName = "Back";
    internal const string ContentName = "Layer";

    // The one sound that a popup without a frame plays too.
    const string UnlockSound = "123 Content Unlock";

    /// <summary>A framed popup with this flag does not blur what is behind it.</summary>
    public bool BlurIgnore;

    /// <summary>The scene leaves its scale alone when it moves it for the blur.</summary>
    public bool BlurScaleIgnore;

    /// <summary>It covers the screen, so the base camera stops a second after its show.</summary>
    public bool FullPopupCameraOccluded;

    /// <summary>It needs the base camera, also when the popup behind it had stopped that.</summary>
    public bool FullPopupCameraOccludedIgnore;

    /// <summary>
    /// It takes presses from its first frame. For a screen that comes by itself, at no press of the player's, and
    /// whose controls stand where those it covers stand and do what they do: a press aimed at what lay beneath keeps
    /// its meaning on it, and a wait for it to be seen would drop the very press the player meant.
    /// </summary>
    public bool TakesPressesAtOnce;

    /// <summary>For the scripts' use.</summary>
    public Material? shadowmat;

    bool _saveIsBaseCameraOccluded;
    Routine? _delayRoutine;

    /// <summary>A popup of higher priority stays in front.</summary>
    public int ShowPriority { get; set; }

    public string PopupSound { get; set; } = "15 UI Menu Open";

    public bool IsLuaPopup { get; set; }

    public EPopupType PopupType { get; set; }

    /// <summary>The scene's list that it belongs to.</summary>
    public List<LuaLayerBase>? ContainList { get; set; }

    // Each part is found on first use and kept in its property's own field, the content's rectangle through the
    // content; one that was destroyed is looked up again, so that a script that rebuilt it gets the new one.
    public VorButton? Back => field = field.OrNull() ?? Transform.Find(BackName)?.GetComponent<VorButton>();

    public SceneObject? Layer => field = field.OrNull() ?? Transform.Find(ContentName)?.SceneObject;

    public RectTransform? LayerRect => Layer?.Transform as RectTransform;

    public LuaLayerFrame? LayerFrame =>
        field = field.OrNull() ?? GetComponentInChildren<LuaLayerFrame>(includeInactive: true);

    public CameraRemote? cameraRemote =>
        field = field.OrNull() ?? GetComponentInChildren<CameraRemote>(includeInactive: true);

    public ChildColorChange? childColorChange =>
        field = field.OrNull() ?? GetComponentInChildren<ChildColorChange>(includeInactive: true);

    static LuaSceneBase? Scene => GameCtrl.CurrentScene.OrNull();

    public override void LuaBehaviourInit(string file)
    {
        PrepareClips(file);
        ShowPriority = 0;
        PrepareSorting();
        LayerFrame?.SetCloseCallback(Hide);
        PrepareTexts();
        base.LuaBehaviourInit(file);
    }

    public override void BaseShow(bool call_draw)
    {
        // Presses given before this screen came were meant for the one it replaces or covers, and so is a double tap's
        // second press until it could have been seen; shown again where it stands, it is the screen the player sees.
        if (IsShow)
            Input.DropPendingPresses();
        else if (!TakesPressesAtOnce)
            Input.HoldUntilSeen(ShowClipSeconds);
        ChangeSortingOrder();
        IsShow = true;
        if (IsLuaPopup)
        {
            PlayPopupSound();
            TakePlaceAmongPopups();
        }
        PlayShowClips();
        base.BaseShow(call_draw);
        if (!IsLuaPopup)
            PopupMgr.Instance?.SayOnArrival();
        canvas.OrNull()?.OverrideSorting = true;
        if (Scene is { } scene)
            ClaimBaseCamera(scene);
    }

    /// <summary>With a hide clip, it stays visible until that has ended.</summary>
    public override void BaseHide()
    {
        // What lay beneath comes into sight once the hide clip has ended.
        Input.HoldUntilSeen(AnimationLength(HideKey, common: false));
        if (Scene is { } scene)
            ReturnBaseCamera(scene);
        IsShow = false;
        // A clip does not run on an object that is not in view, and would never end the hide.
        if (IsAnimation(HideKey, common: false) && SceneObject.ActiveInHierarchy)
            PlayAnimation(HideKey, common: false);
        else
            EventFinished(HideKey);
    }

    /// <summary>The descendant of that name, as the named component or, for "SceneObject", itself.</summary>
    public EngineObject? FindName(string object_name, string component_name) =>
        FindName(Layer, object_name, component_name);

    /// <inheritdoc cref="FindName(string, string)"/>
    public EngineObject? FindName(SceneMember? target, string object_name, string component_name) =>
        target.IsAlive
            ? As(VorUtil.GetChildByName(target.GetComponent<Transform>()!.SceneObject, object_name), component_name)
            : null;

    /// <summary>The descendant at that path, as the named component or, for "SceneObject", itself.</summary>
    public EngineObject? FindPath(string object_path, string component_name) =>
        FindPath(Layer, object_path, component_name);

    /// <inheritdoc cref="FindPath(string, string)"/>
    public EngineObject? FindPath(SceneMember? target, string object_path, string component_name) =>
        As(target.OrNull()?.GetComponent<Transform>()?.Find(object_path)?.SceneObject, component_name);

    public void PrintAllNode()
    {
        var text = new StringBuilder(LuaName).Append('\n');
        if (Layer != null)
            Print(Layer.Transform, 1);
        Log.Info(text);

        void Print(Transform node, int dashes)
        {
            text.Append('-', dashes).Append(node.Name).Append('\n');
            foreach (var child in node.Children)
                Print(child, dashes + 1);
        }
    }

    static EngineObject? As(SceneObject? found, string typeName) =>
        typeName == nameof(Engine.SceneObject) ? found : found?.GetComponent(typeName);

    void PrepareTexts()
    {
        var fontName =
            Lang.IsLanguageChinese() ? "FontChina"
            : Lang.LanguageType == SystemLanguage.Japanese ? "FontJapan"
            : null;
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.BestFit |= text.VerticalOverflow == VerticalWrapMode.Truncate;
            // A language font that is missing leaves the template's, so that the text can still be read.
            if (fontName != null)
                text.Font = ResourceMgr.GetFont(fontName) ?? text.Font;
        }
    }

    void PlayPopupSound()
    {
        if (!string.IsNullOrEmpty(PopupSound) && (LayerFrame != null || PopupSound == UnlockSound))
            SoundMgr.Instance?.PlayEFT(PopupSound);
    }

    // It goes directly behind the first shown popup of higher priority, not behind the last.
    void TakePlaceAmongPopups()
    {
        ContainList?.Remove(this);
        ContainList?.Insert(
            ContainList.FindIndex(other =>
                other is { IsDestroyed: false, IsShow: true } && other.ShowPriority > ShowPriority
            ) + 1,
            this
        );
        Transform.SetAsLastSibling();
        Scene?.ChangeViewCanvas();
    }

    void ClaimBaseCamera(LuaSceneBase scene)
    {
        if (FullPopupCameraOccluded)
        {
            // One wait per popup, so that its hide always ends the wait of its last show.
            _delayRoutine?.Stop();
            _delayRoutine = CallAfter(Wait.Seconds(1), () => StopBaseCameraIfInFront(scene));
        }
        if (FullPopupCameraOccludedIgnore && (_saveIsBaseCameraOccluded = scene.IsBaseCameraOccluded))
            scene.ChangeBaseCameraVisibility(true);
    }

    void StopBaseCameraIfInFront(LuaSceneBase scene)
    {
        if (scene.GetFirstPopup() == this)
            scene.ChangeBaseCameraVisibility(false);
    }

    void ReturnBaseCamera(LuaSceneBase scene)
    {
        if (FullPopupCameraOccluded)
        {
            _delayRoutine?.Stop();
            scene.ChangeBaseCameraVisibility(true);
        }
        if (FullPopupCameraOccludedIgnore && _saveIsBaseCameraOccluded)
            scene.ChangeBaseCameraVisibility(false);
    }

    void CompleteHide()
    {
        base.BaseHide();
        if (HideImmediatelyRemove)
        {
            ContainList?.Remove(this);
            AddressableMgr.ReleaseInstance(SceneObject);
        }
        if (!IsLuaPopup || Scene is not { } scene)
            return;
        scene.ChangeViewCanvas();
        if (scene.GetFirstPopup() == null)
            scene.DrawLayer();
    }
}
