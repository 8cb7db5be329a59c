/*
 * Drives the parts of an animator's effects that depend on the skill camera. Advance calls
 * SimulateLightContrast with the state's time, which finds the span of the timeline that holds
 * this time and hands the blended settings to SetLightContrast. Separately, OnLateFrame moves the
 * spawned camera effects with the lens and hides them once the skill camera has ended. The
 * contrast component and its volume are static, so the animators share them, while the timeline
 * lists belong to each animator.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// What plays only under a skill camera: effects in front of the lens, and the light-contrast timeline.
public sealed partial class FXAnimator
{
    const string BattleVolumeName = "Volume_Battle";

    static CustomProcessing_LightContrast? _lightContrast;
    static Volume? lightContrastVolume;

    /// <summary>
    /// The lists below are parallel: index i of each describes the point at
    /// lightContrastTimerData[i], and the times must ascend for the span search to work.
    /// </summary>
    public bool lightContrastEnable;
    public List<float> lightContrastTimerData = [];
    public List<float> lightContrastValueData = [];
    public List<float> lightContrastGradientData = [];
    public List<bool> lightContrastReverseData = [];

    Camera? cameraVfxCamera;
    /// <summary>
    /// Stays true from a pass that found camera effects under the skill camera until a pass after
    /// it has hidden them. Without it OnLateFrame would return as soon as the camera stops and
    /// leave them showing.
    /// </summary>
    bool cameraVfxDisableFlag;

    static FXAnimator() => StaticState.OnReset(() => (_lightContrast, lightContrastVolume) = (null, null));

    static bool IsSkillCameraPlaying => CameraAnimate.IsInstance && CameraAnimate.Instance!.IsSkillDirection;

    /// <summary>
    /// When on is false the other arguments are ignored, and the component keeps its last settings.
    /// </summary>
    public static void SetLightContrast(bool on, float value, float gradient, bool reverse)
    {
        RenderPipelineMgr.SetCustomProcessingFeature(on);
        if (FindLightContrast() is not { } contrast)
            return;
        contrast.Active = on;
        if (!on)
            return;
        contrast.IsEnable.Value = true;
        contrast.threshold.Value = value;
        contrast.gradient.Value = gradient;
        contrast.reverse.Value = reverse;
    }

    public void SimulateLightContrast(float stateTime)
    {
        var points = lightContrastTimerData;
        if (!lightContrastEnable || points.Count < 2 || lightContrastValueData.Count != points.Count)
            return;
        // Outside the timeline the contrast is switched off rather than held at its first or last
        // value.
        if (!IsSkillCameraPlaying || stateTime < points[0] || stateTime > points[^1])
        {
            SetLightContrast(false, 0, 0, false);
            return;
        }
        // On a point shared by two spans, the earlier span decides, and with it the reverse flag.
        for (var next = 1; next < points.Count; next++)
        {
            if (points[next - 1] <= stateTime && stateTime <= points[next])
            {
                // With points 0.2, 0.5 and 1.0, a time of 0.35 falls in the first span with a
                // share of 0.5, halfway between the values at 0 and 1.
                ShowContrastBetween(next - 1, next, Maths.InverseLerp(points[next - 1], points[next], stateTime));
                return;
            }
        }
    }

    protected override void OnLateFrame()
    {
        var isPlaying = IsSkillCameraPlaying;
        if (!CameraAnimate.IsInstance || !(isPlaying || cameraVfxDisableFlag))
            return;
        cameraVfxCamera = cameraVfxCamera.OrNull() ?? Camera.Main;
        if (fxDataListCached == null || cameraVfxCamera == null)
            return;
        foreach (var entries in fxDataListSpawned.Values)
        foreach (var entry in entries)
        {
            if (!entry.cameraVFX || entry.ps.IsNull())
                continue;
            // The flag is tested before the loops and not inside them, so clearing it at the first
            // entry still lets this pass hide the rest.
            cameraVfxDisableFlag = isPlaying;
            if (!isPlaying)
                entry.Hide();
            else if (entry is { cameraVFX_FollowCamera: true, isPlaying: true })
                Follow(entry, cameraVfxCamera.Transform);
        }
    }

    /// <summary>
    /// Reads vectorPos as an offset in the camera's own space and vectorRot as a turn on top of the
    /// camera's rotation.
    /// </summary>
    static void Follow(FXData entry, Transform camera) =>
        entry.ps!.Transform.SetPositionAndRotation(
            camera.TransformPoint(entry.vectorPos),
            camera.Rotation * Quaternion.Euler(entry.vectorRot)
        );

    static CustomProcessing_LightContrast? FindLightContrast()
    {
        // The scene is searched only while no living volume is remembered.
        if (lightContrastVolume.IsAlive)
            return _lightContrast;
        // The main scene's battle volume is tried first, then the volumes of that name from the
        // last found to the first. A candidate counts only if its profile holds the contrast
        // component.
        var named = Scenes.FindAll<Volume>().Where(volume => volume.Name == BattleVolumeName).Reverse();
        foreach (var volume in named.Prepend(SceneMain.Instance.OrNull()?.VolumeBattle))
        {
            if (volume.IsAlive && volume.Profile.TryGet(out _lightContrast))
            {
                lightContrastVolume = volume;
                return _lightContrast;
            }
        }
        return null;
    }

    /// <summary>
    /// The reverse flag cannot be blended and comes from the span's first point. A reverse list of
    /// another length gives false, and a gradient list of another length gives 0.
    /// </summary>
    void ShowContrastBetween(int from, int to, float share)
    {
        var count = lightContrastTimerData.Count;
        var reverse = lightContrastReverseData.Count == count && lightContrastReverseData[from];
        SetLightContrast(true, Blend(lightContrastValueData), Blend(lightContrastGradientData), reverse);

        float Blend(List<float> values) => values.Count == count ? Maths.Lerp(values[from], values[to], share) : 0;
    }
}
