using System.Text.RegularExpressions;
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A pooled character model outside the replay: it plays states with their effects, cameras and dissolves.</summary>
public sealed partial class ObjectAnimator : Component
{
    const string IdleState = "Idle";

    /// <summary>The model is not put away when it becomes inactive.</summary>
    public bool IgnoreHide;
    public bool used;
    public float usedTime;

    /// <summary>Where a direct play starts its state.</summary>
    public float lastNormalized;

    Material? _materialDefault;

    public Animator? animator { get; private set; }

    public FXAnimator? fxAnimator { get; private set; }

    public SoundPlayer? soundPlayer { get; private set; }

    public SkinnedMeshRenderer? skinRenderer { get; private set; }

    public SceneObject? skinRoot { get; private set; }

    public SceneHeight? sceneHeight { get; set; }

    public ObjectEventReceiver? eventReceiver { get; private set; }

    public SkinnedMeshController meshController { get; private set; } = null!;

    public string ObjectModel_Name { get; set; } = "";

    public int ObjectModel_Skin { get; set; }

    public Transform? Head { get; private set; }

    public Transform? Body { get; private set; }

    public int ExtractSkinNumber(string text) =>
        int.TryParse(SkinNumber().Match(text).Groups[1].ValueSpan, out var number) ? number : 0;

    public void InitObject()
    {
        // The engine's animator moves no root and animates off screen as well, so neither needs switching here.
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        fxAnimator = GetComponentInChildren<FXAnimator>(includeInactive: true);
        soundPlayer = GetComponentInChildren<SoundPlayer>(includeInactive: true);
        skinRenderer = GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        meshController = GetOrAddComponent<SkinnedMeshController>();
        meshController.InitObject();
        if (animator != null)
            InitSkin(animator.SceneObject);
        _materialDefault = skinRenderer?.SharedMaterial;
        (ObjectModel_Name, ObjectModel_Skin) = (Name, ExtractSkinNumber(Name));
    }

    /// <summary>Takes the model into use, idling.</summary>
    public void ResetObjectModel()
    {
        (used, usedTime) = (true, Time.RealTime);
        SceneObject.SetActive(true);
        // A model made under an inactive parent has not set itself up yet.
        meshController?.ResetObject();
        if (!SceneObject.ActiveInHierarchy)
            return;

        soundPlayer?.Mute = false;
        fxAnimator?.ResetFX();
        current_state_hash = 0;
        if (lastNormalized == 0)
            lastNormalized = Chance.Value;
        ChangeDissolve(0);
        Play(IdleState, noTrigger: true);
        lastNormalized = 0;
    }

    public void DestroyObject()
    {
        fxAnimator?.DestroyFX();
        AddressableMgr.ReleaseInstance(SceneObject);
    }

    /// <summary>Without a material the skin gets its own back.</summary>
    public void ChangeMaterial(Material? material) => skinRenderer?.SharedMaterial = material ?? _materialDefault;

    // Scripts call this on every model; the camera clips need no preparation.
    public void CameraAnimationSetting() { }

    protected override void OnCreate() => InitObject();

    protected override void OnEnable()
    {
        if (current_state_hash == 0 || meshController.propertyDissolve >= 1)
            return;
        current_state_hash = 0;
        Play(current_state_name, noTrigger: true);
    }

    protected override void OnDisable()
    {
        if (!used)
            return;
        fxAnimator?.ResetFX();
        if (IgnoreHide)
            return;
        (used, usedTime) = (false, Time.RealTime);
        SceneObject.SetActive(false);
        SoundMgr.Instance?.StopHeroEffect(all: true);
    }

    [GeneratedRegex(@"Skin(\d+)")]
    private static partial Regex SkinNumber();

    void InitSkin(SceneObject root)
    {
        skinRoot = root;
        eventReceiver = root.GetOrAddComponent<ObjectEventReceiver>();
        eventReceiver.objAnimator = this;
        Head = (VorUtil.GetChildByName(root, "Point_State") ?? VorUtil.GetChildByName(root, "Bip001 Head"))?.Transform;
        Body = VorUtil.GetChildByName(root, "Bip001 Spine")?.Transform;
        originSkinScale = Nearly.Equal(root.Transform.LocalScale, Vector3.Zero)
            ? Vector3.One
            : root.Transform.LocalScale;
        _rootParticle = Array.FindAll(
            root.GetComponentsInChildren<ParticleSystem>(includeInactive: true),
            system => system.Loop
        );
    }
}
