/*
 * Ties a scene to the render pipeline: OnCreate takes over from an older manager, installs the
 * pipeline asset, notifies the features and then wires up the volumes, and OnStart applies the
 * graphics level. The static methods are the way in for other code; they find the current manager
 * through Instance and switch features by name. Two of the features are counted by user: they go
 * on with each registration and off once the last user has left.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A scene's link to the render pipeline: it applies the graphics level and switches features by name.</summary>
public sealed partial class RenderPipelineMgr : Component
{
    public const string _AfterTransparentPass = "AfterTransparentPass";
    public const string _BeforePPSPass = "BeforePPSPass";
    public const string _BlurPass = "NewKawaseBlur";
    public const string _CustomPass = "NewCustomProcessingFeature";
    public const string _PlaneMainShadowPass = "PlaneShadowMain";

    static RenderPipelineMgr? instance;

    public PipelineSettings? pipelineAsset;
    public bool EnableDisplayShadow;
    public RendererData? rd;
    public Volume? volumeChapter;
    public Volume? volumeBattle;

    /// <summary>
    /// The lists belong to the manager, so a new one starts with no users, and a registration made
    /// while there is no manager is dropped rather than kept for later.
    /// </summary>
    readonly List<SceneObject> objUsingAT = [];
    readonly List<SceneObject> objUsingBPPS = [];
    Bloom? bloomChapter;

    static RenderPipelineMgr() => StaticState.OnReset(() => instance = null);

    /// <summary>
    /// Reuses the cached manager until OrNull gives it up, then searches the scenes. A search that
    /// finds nothing leaves null in the cache, so the next access searches again.
    /// </summary>
    public static RenderPipelineMgr? Instance => instance = instance.OrNull() ?? Scenes.Find<RenderPipelineMgr>();

    /// <summary>Only what features add in their start-up notice reaches the volume.</summary>
    public Action<Volume>? OnVolumeChapterEnable { get; set; }

    /// <inheritdoc cref="OnVolumeChapterEnable"/>
    public Action<Volume>? OnVolumeBattleEnable { get; set; }

    IEnumerable<RenderFeature> Features => rd?.Features.OfType<RenderFeature>() ?? [];

    /// <summary>
    /// The name must match exactly. Features that share it are switched together, and an unknown
    /// name changes nothing.
    /// </summary>
    public static void SetActiveFeature(string name, bool active)
    {
        foreach (var feature in Instance?.Features ?? [])
            if (feature.Name == name)
                feature.Active = active;
    }

    public static void SetBlurFeature(bool active) => SetActiveFeature(_BlurPass, active);

    public static void SetCustomProcessingFeature(bool active) => SetActiveFeature(_CustomPass, active);

    /// <summary>Does nothing; scripts may still call it.</summary>
    public static void SetPlaneMainShadowFeature(bool active) { }

    public static void AddGOUsingAT(SceneObject user)
    {
        if (Instance is { } manager)
            Register(manager.objUsingAT, user, _AfterTransparentPass);
    }

    public static void RemoveGOUsingAT(SceneObject user)
    {
        if (Instance is { } manager)
            Unregister(manager.objUsingAT, user, _AfterTransparentPass);
    }

    public static void AddGOUsingBPPS(SceneObject user)
    {
        if (Instance is not { } manager)
            return;
        Register(manager.objUsingBPPS, user, _BeforePPSPass);
        SceneMain.Instance?.KeepCameraColorAttachment(Camera.Main, true);
    }

    public static void RemoveGOUsingBPPS(SceneObject user)
    {
        if (Instance is not { } manager)
            return;
        Unregister(manager.objUsingBPPS, user, _BeforePPSPass);
        SceneMain.Instance?.KeepCameraColorAttachment(Camera.Main, false);
    }

    protected override void OnCreate()
    {
        // The older manager goes at once: its features must let go of it before they take hold of this one.
        if (instance != this)
            instance.OrNull()?.DestroyNow();
        // Must be set before the features are notified, because PlaneShadowRendererFeature reads
        // Instance in its notice to find the manager to subscribe to.
        instance = this;
        if (pipelineAsset is not null)
            RenderPipeline.Settings = pipelineAsset;
        // Has to come before Initialize, which hands the volume handlers on. Delegates are
        // immutable, so a handler added to the properties after that would change only the
        // property and not what the volumes call.
        foreach (var feature in Features.OfType<IRendererFeatureLifeCycle>())
            feature.OnRenderPipelineMgrPreInitialize();
        Initialize();
        volumeChapter?.Profile.TryGet(out bloomChapter);
    }

    protected override void OnStart() => AdjustPerformance();

    protected override void OnDestroy()
    {
        foreach (var feature in Features.OfType<IRendererFeatureLifeCycle>())
            feature.OnRenderPipelineMgrDestroy();
    }

    void Initialize()
    {
        volumeChapter?.GetComponent<VolumeViaUpdate>()?.OnEnableAction += OnVolumeChapterEnable;
        volumeBattle?.GetComponent<VolumeViaUpdate>()?.OnEnableAction += OnVolumeBattleEnable;
        // Both features start switched off under each new manager, whatever state the renderer
        // data held, until a caller turns them on.
        SetBlurFeature(false);
        SetCustomProcessingFeature(false);
        EnableDisplayShadow = false;
        SceneInfo.DisableClothUpdate();
    }

    static void Register(List<SceneObject> users, SceneObject user, string feature)
    {
        // A user is listed once however often it registers, so a single removal is enough to let
        // go of the feature.
        if (!users.Contains(user))
            users.Add(user);
        SetActiveFeature(feature, true);
    }

    static void Unregister(List<SceneObject> users, SceneObject user, string feature)
    {
        // With users A and B, removing A leaves one entry and the feature stays on; removing B
        // empties the list and switches it off. Removing an unknown user from an empty list also
        // switches it off.
        users.Remove(user);
        if (users.Count == 0)
            SetActiveFeature(feature, false);
    }
}
