using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The scripted root of a scene's UI. It holds the fixed areas and owns the scene's layers and popups.</summary>
public partial class LuaSceneBase : LuaBehaviour
{
    [AskedOfContent(ContentKind.Script)]
    internal const string TopLayerName = "LayerUiTop";
    const int StartMenu = 4;
    const float MenuFieldOfView = 70;

    Action<int>? luaChangeLayer;
    Action<int, bool>? luaChangeLayer2;
    Action? luaDrawLayer;
    Action? luaDrawPopup;
    Action? luaDrawTop;

    [Saved]
    public SceneObject? Field { get; internal set; }

    [Saved]
    public Camera? CameraCanvas { get; internal set; }

    [Saved]
    public Camera? CameraWorld { get; internal set; }

    [Saved]
    public Camera? CameraBlur { get; internal set; }

    [Saved]
    public SceneObject? AreaBase { get; internal set; }

    [Saved]
    public SceneObject AreaLayer { get; internal set; } = null!;

    [Saved]
    public SceneObject AreaPopup { get; internal set; } = null!;

    /// <summary>Where the popup in front of the blur goes.</summary>
    [Saved]
    public SceneObject? AreaBlur { get; internal set; }

    /// <summary>While it is active, popups go here instead of into the popup area.</summary>
    [Saved]
    public SceneObject? AreaWorld { get; internal set; }

    [Saved]
    public SceneObject? AreaTop { get; internal set; }

    [Saved]
    public Transform? PreloadLayer { get; internal set; }

    [Saved]
    public Transform? PreloadPopup { get; internal set; }

    public Canvas? CanvasBase => field ??= CanvasAbove(AreaBase);

    public Canvas? CanvasLayer => field ??= CanvasAbove(AreaLayer);

    public Canvas? CanvasPopup => field ??= CanvasAbove(AreaPopup);

    public Canvas? CanvasBlur => field ??= CanvasAbove(AreaBlur);

    public Canvas? CanvasWorld => field ??= CanvasAbove(AreaWorld);

    public Canvas? CanvasTop => field ??= AreaTop?.GetComponent<Canvas>();

    /// <summary>The menu's previous layer number, which the scripts keep.</summary>
    public int BeforeLayer { get; set; }

    /// <summary>The menu's layer number, which the scripts keep.</summary>
    public int CurrentLayer { get; set; }

    public bool IsBaseCameraOccluded { get; set; }

    public override void LuaBehaviourInit(string name)
    {
        SceneObject.SetActive(true);
        base.LuaBehaviourInit(name);
        Table["_field"] = Field;
        Table["_areaBase"] = AreaBase;
        Table["_areaLayer"] = AreaLayer;
        Table["_areaTop"] = AreaTop;
        Table["_areaPopup"] = AreaPopup;
        luaChangeLayer = Table.Get<Action<int>>("ChangeLayer");
        luaChangeLayer2 = Table.Get<Action<int, bool>>("ChangeLayer");
        luaDrawLayer = Table.Get<Action>("DrawLayer");
        luaDrawPopup = Table.Get<Action>("DrawPopup");
        luaDrawTop = Table.Get<Action>("DrawTop");
    }

    public override void BaseDraw()
    {
        base.BaseDraw();
        DrawTop();
        DrawLayer();
        DrawPopup();
    }

    public virtual void DrawTop() => luaDrawTop?.Invoke();

    public void DrawLayer() => DrawShown(LuaLayerList, luaDrawLayer);

    public void DrawPopup() => DrawShown(LuaPopupList, luaDrawPopup);

    public virtual void ChangeLayer(int menu) => luaChangeLayer?.Invoke(menu);

    public virtual void ChangeLayer(int menu, bool animate) => luaChangeLayer2?.Invoke(menu, animate);

    /// <summary>Closes everything and returns the menu to its start.</summary>
    public void ResetMainPhase()
    {
        DeactivateAllPopups();
        ReturnCameraToRig();
        UserData.Instance.SetDynamicValue("ChapterMove", 0d);
        // A scene that keeps no hero detail over its layers leaves the function out, as the sample's does.
        CallFunction("HideDetailHero");
        CallFunction("PhaseMain");
        ChangeBlurState(false);
        ChangeBaseCameraVisibility(true);
        if (BeforeLayer > 0 && GetFunction("GetLayerName", BeforeLayer) is string previous)
            GetLuaLayer(previous, autoCreate: true)?.Hide();
        CurrentLayer = -1;
        ChangeLayer(StartMenu, animate: false);

        SoundMgr.Instance?.StopEFT();
        SoundMgr.Instance?.ResumeBGM(false);
        CallFunction("PlayBGM");
    }

    public void ChangeBaseCameraVisibility(bool visible)
    {
        // The flag follows the popups also while there is no main camera, so that their hides still undo their shows.
        IsBaseCameraOccluded = !visible;
        Camera.Main?.IsOccluded = !visible;
    }

    public void ChangeBaseCameraBackGroundCache(bool bk) => Camera.Main?.CachesBackground = bk;

    /// <summary>It is always the main camera that keeps its colour target, whichever camera is named.</summary>
    public void KeepCameraColorAttachment(Camera? camera, bool enable) => Camera.Main?.KeepColorTarget = enable;

    public void RequiresDepthTexture(bool enable) => Camera.Main?.RequiresDepthTexture = enable;

    public void CleanupMemory()
    {
        Assets.UnloadUnused();
        GC.Collect();
    }

    protected override void OnCreate()
    {
        SwitchBlur(false);
        LuaBehaviourInit(Name);
        LuaBehaviourStart();
    }

    static Canvas? CanvasAbove(SceneObject? area) => area?.GetComponentInParent<Canvas>(includeInactive: true);

    static void DrawShown(List<LuaLayerBase> screens, Action? afterwards)
    {
        foreach (var screen in screens.ToList().Where(IsShown))
            screen.Draw();
        afterwards?.Invoke();
    }

    static void ReturnCameraToRig()
    {
        if (
            Camera.Main is not { } camera
            || CameraAnimate.Instance.OrNull()?.pointTransform is not { } point
            || point.Parent == camera.Transform
        )
            return;
        var place = camera.Transform;
        place.SetParent(point);
        (place.LocalPosition, place.LocalRotation, place.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        camera.FieldOfView = MenuFieldOfView;
    }
}
