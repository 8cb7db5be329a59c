/*
 * Decides for each camera which flat shadows are drawn, and turns the main camera's shadow map off
 * during battle. The manager's start-up notice subscribes the feature to the enabling of the
 * battle and chapter volumes, which sets the shared battle state. AddPasses reads that state, the
 * cave and the manager's display switch, so both kinds of shadow can be queued in one frame.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Figures pressed flat onto the ground: in battle, where they replace the shadow map, in the cave and on display.</summary>
public sealed class PlaneShadowRendererFeature : RenderFeature, IRendererFeatureLifeCycle
{
    static bool isBattle;

    public RenderPassEvent Event = RenderPassEvent.AfterOpaque;
    public ShadowFilterSettings filterSettings = new();
    public Material? DisplayShadowMat;

    PlaneShadowRenderPass planeShadowRenderPass = null!;
    PlaneShadowDisplayPass DisplayPass = null!;
    RenderPipelineMgr? manager;
    /// <summary>
    /// The camera's setting from before the battle; null until a battle has first replaced it.
    /// </summary>
    bool? isRenderShadows;

    static PlaneShadowRendererFeature() => StaticState.OnReset(() => isBattle = false);

    public static bool IsBattle => isBattle;

    public void VolumeBattleEnable(Volume volume) => CheckBattleStateIsChange(true);

    public void VolumeChapterEnable(Volume volume) => CheckBattleStateIsChange(false);

    public void CheckBattleStateIsChange(bool battle)
    {
        // Only a real change gets through. A second battle notice would otherwise save the false
        // written by the first, and the shadows would not come back.
        if (battle != isBattle && Camera.Main is { } camera)
        {
            // The right side is read before anything is assigned, so the old value is saved before
            // false replaces it: true is kept, the camera gets false, and leaving the battle
            // writes true back. ShaderManager stops fitting the shadow map while its camera has
            // this off.
            if (battle)
                (isRenderShadows, camera.RenderShadows) = (camera.RenderShadows, false);
            else if (isRenderShadows is { } saved)
                camera.RenderShadows = saved;
        }
        // Also recorded when there is no main camera, so the flat shadows follow the battle even
        // though no camera setting was changed.
        isBattle = battle;
    }

    public void OnRenderPipelineMgrPreInitialize()
    {
        // Remembered so that the handlers are later taken off the very manager they were added to,
        // whatever Instance returns by then.
        manager = RenderPipelineMgr.Instance;
        manager?.OnVolumeChapterEnable += VolumeChapterEnable;
        manager?.OnVolumeBattleEnable += VolumeBattleEnable;
    }

    public void OnRenderPipelineMgrDestroy()
    {
        manager?.OnVolumeChapterEnable -= VolumeChapterEnable;
        manager?.OnVolumeBattleEnable -= VolumeBattleEnable;
        manager = null;
    }

    public override void AddPasses(RenderContext context)
    {
        if (context.IsOverlay)
            return;
        if (isBattle || CaveInside.IsInCave)
            context.AddPass(planeShadowRenderPass);
        if (RenderPipelineMgr.Instance is not { EnableDisplayShadow: true })
            return;
        // Only game cameras use the pipeline's render scale; for other kinds the shader is given
        // 1.
        var scale = context.Camera.Kind == CameraKind.Game ? RenderPipeline.Settings.RenderScale : 1;
        context.Commands.SetGlobalFloat("_DisplayShadowRenderScale", scale);
        context.AddPass(DisplayPass);
    }

    protected override void OnCreate()
    {
        planeShadowRenderPass = new PlaneShadowRenderPass(filterSettings.ToFilter()) { Event = Event };
        // The state is static and outlives a single feature, so creating one puts it back to no
        // battle.
        isBattle = false;
        DisplayPass = new PlaneShadowDisplayPass(DisplayShadowMat) { Event = RenderPassEvent.BeforeTransparent };
    }
}
