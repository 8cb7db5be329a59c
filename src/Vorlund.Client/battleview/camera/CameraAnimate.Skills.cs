using System.Collections;
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// Skill and appearance cameras: a clip moves the rig around a unit.
public sealed partial class CameraAnimate
{
    internal const int SkillFieldOfView = 86;

    const float SkillTimeScale = 0.75f;

    /// <summary>Camera clips are authored with z up and the lens facing backwards.</summary>
    internal static readonly Vector3 ClipRootAngles = new(-90, 0, 0);
    internal static readonly Vector3 HalfTurn = new(0, 180, 0);

    public Color BackgroundColor_Human;
    public Color BackgroundColor_Wild;
    public Color BackgroundColor_Elf;
    public Color BackgroundColor_Undead;
    public Color BackgroundColor_Light;
    public Color BackgroundColor_Dark;
    public Color BackgroundColor_Boss_9011;

    Routine? watcher;
    Transform? _cameraTarget;
    float _saveTimeScale = 1;

    public bool IsSkillCamera { get; set; }

    // Records of the last preview, which the preview itself sets.
    public float simulateTimer { get; private set; }

    public float simulateLength { get; private set; }

    public bool PauseSkillCamera
    {
        set
        {
            foreach (var state in cameraAnim.States)
                state.Speed = value ? 0 : 1;
        }
    }

    /// <summary>Without a unit or a clip the callback comes at once.</summary>
    public void AppearanceCamera(BattleViewerHero? hero, Action? ac = null)
    {
        if (hero?.attackViewer?.appearance_Camera_Clip is { } clip)
            Follow(hero, clip, HalfTurn, ac);
        else
            ac?.Invoke();
    }

    /// <summary>Without a unit or a clip the callback comes at once.</summary>
    public void SkillCamera(BattleViewerHero? hero, Action? ac = null)
    {
        if (hero?.attackViewer?.skill_Camera_Clip is not { } clip || !hero.IsCameraAnimation(hero.CurrentStateHash))
        {
            ac?.Invoke();
            return;
        }
        SkillSetting(hero, skill_start: true);
        Follow(hero, clip, new(0, hero.Transform.EulerAngles.Y, 0), ac);
    }

    public void SkillCamera(AnimationClip? clip, Vector3 pos, Vector3 rot, int fov, Action? ac = null)
    {
        // A script's missing clip is taken as a unit without one: nothing runs, and the callback comes at once.
        if (clip == null)
        {
            ac?.Invoke();
            return;
        }
        DragEnded();
        // A camera that cuts into another must return to what the first one saved.
        if (watcher == null)
        {
            SaveTransformData();
            _saveTimeScale = Time.TimeScale;
        }
        IsSkillCamera = true;
        Time.TimeScale = Math.Max(_saveTimeScale * SkillTimeScale, 1);

        Select(clip);
        mainTransform.SetPositionAndRotation(pos, Quaternion.Euler(rot));
        PrepareForClip(mainCamera, fov);
        mainCamera.NearClipPlane = NearPlane;
        cameraRigAnimator?.Enabled = false;
        cameraAnim.Play();
        StopRoutine(watcher);
        watcher = StartRoutine(Watching(ac));
    }

    /// <summary>Clears the picture to the colour of the unit's tribe.</summary>
    public void SkillSetting(BattleViewerHero hero, bool skill_start)
    {
        if (!skill_start)
            return;
        mainCamera.BackgroundColor = (
            hero.ViewerHero_Info is { } info ? (ETribe)info.Tribe : TribeInName(hero.Name)
        ) switch
        {
            ETribe.Tribe1 => BackgroundColor_Human,
            ETribe.Tribe2 => BackgroundColor_Wild,
            ETribe.Tribe3 => BackgroundColor_Elf,
            ETribe.Tribe4 => BackgroundColor_Undead,
            ETribe.Tribe5 => BackgroundColor_Light,
            ETribe.Tribe6 => BackgroundColor_Dark,
            _ => BackgroundColor_Boss_9011,
        };
    }

    /// <summary>Breaks a running skill camera off, without its callback.</summary>
    public void StopSkillCamera()
    {
        if (watcher == null)
            return;
        StopRoutine(watcher);
        EndSkillCamera();
    }

    public void EndSkillCamera()
    {
        Time.TimeScale = _saveTimeScale;
        cameraRigAnimator?.Enabled = cameraRigAnimator.Controller != null;
        cameraAnim.Stop();
        LoadTransformData();
        (watcher, _cameraTarget, _saveTimeScale, IsSkillCamera) = (null, null, 1, false);
    }

    /// <summary>Shows one moment of a camera clip, for a preview.</summary>
    public void SimulateFXAnimatorWindow(SceneMember? target, AnimationClip? clip, float fov, float timer)
    {
        if (target?.GetComponent<Transform>() is not { } node || clip == null)
            return;
        cameraAnim ??= GetOrAddComponent<ClipPlayer>();
        (simulateLength, simulateTimer) = (clip.Length, timer);
        cameraAnim.Stop();
        Select(clip);
        Transform.SetPositionAndRotation(node.Position, node.Rotation);
        PrepareForClip(Camera.Main ?? mainCamera, fov);
        clip.Sample(SceneObject, timer);
    }

    /// <summary>The hundreds of a model's number tell its tribe.</summary>
    static ETribe? TribeInName(string name) =>
        (NumberIn.Int(string.Concat(name.Where(char.IsAsciiDigit))) % 1000 / 100) switch
        {
            1 => ETribe.Tribe1,
            2 => ETribe.Tribe2,
            3 => ETribe.Tribe3,
            4 => ETribe.Tribe4,
            5 => ETribe.Tribe5,
            6 => ETribe.Tribe6,
            _ => null,
        };

    void Follow(BattleViewerHero hero, AnimationClip clip, Vector3 angles, Action? ended)
    {
        _cameraTarget = hero.Transform;
        SkillCamera(clip, hero.Transform.Position, angles, SkillFieldOfView, ended);
    }

    void Select(AnimationClip clip)
    {
        if (cameraAnim.GetClip(clip.Name) == null)
            cameraAnim.AddClip(clip);
        cameraAnim.Clip = cameraAnim.GetClip(clip.Name);
    }

    void PrepareForClip(Camera camera, float fov)
    {
        Place(rootTransform, Vector3.Zero, ClipRootAngles);
        Place(camera.Transform, Vector3.Zero, HalfTurn);
        camera.FieldOfView = fov;
    }

    // A routine takes its first step in the call that starts it, so the watcher looks in the frame the clip starts;
    // the clip has just been played then, and the first look follows the unit.
    IEnumerator Watching(Action? ended)
    {
        do
        {
            if (_cameraTarget.IsAlive && !Nearly.Equal(mainTransform.Position, _cameraTarget.Position))
                mainTransform.Position = _cameraTarget.Position;
            yield return null;
        } while (cameraAnim.IsPlaying);
        EndSkillCamera();
        ended?.Invoke();
    }
}
