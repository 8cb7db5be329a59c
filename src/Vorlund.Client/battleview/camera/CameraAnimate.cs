/*
 * Holds the camera rig's nodes and components and switches the rig between its modes. OnCreate
 * gathers the components and leaves the animator and the sway off until a mode or a transition
 * turns them on. Moves, skill cameras, transitions and drags work on these same nodes, and
 * IsCameraDirection combines the state of the first three with the scripts' flag, so that a press
 * does not begin a drag over them. UseController, Place, Rest and SnapToGround are the steps they
 * have in common.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>The director of the main camera: stored views, moves between them, skill cameras, transitions and dragging.</summary>
public sealed partial class CameraAnimate : Component
{
    const int IdleMode = 1;
    const int TransitionMode = 2;
    const float IdleSwaySpeed = 0.2f;
    const float WalkFade = 0.0025f;

    static CameraAnimate? _instance;

    /// <summary>The rig is a chain: the main node places it, the root node orbits, the point node offsets the camera.</summary>
    public Transform mainTransform = null!;
    public Transform rootTransform = null!;
    public Transform pointTransform = null!;
    public Camera mainCamera = null!;
    public AnimatorController? rigController;
    public AnimatorController? transitionController;
    public CameraTrasnformData cameraData = null!;
    public NpcTransformData? npcTalkData;

    ClipPlayer cameraAnim = null!;
    Animator? cameraRigAnimator;
    CamRig? cameraRigScript;
    SceneHeight? chapterHeight;

    static CameraAnimate() => StaticState.OnReset(() => _instance = null);

    /// <summary>
    /// A stored instance that is no longer alive is searched for again, inactive ones included.
    /// IsInstance looks only at the stored one and never searches.
    /// </summary>
    public static CameraAnimate? Instance =>
        _instance = _instance.OrNull() ?? Scenes.Find<CameraAnimate>(includeInactive: true);

    public static bool IsInstance => _instance.IsAlive;

    /// <summary>
    /// The pattern is false for null too, so this can be asked before OnCreate has set cameraAnim.
    /// </summary>
    public bool IsSkillDirection => cameraAnim is { IsPlaying: true };

    /// <summary>
    /// A move counts until its time has run out: 1.5 of 2 seconds is still a move, while 0 of 0, as
    /// after SetCameraDefault, is not.
    /// </summary>
    public bool IsCameraDirection =>
        IsSkillDirection || IsPlayCameraTransition || IsCustomDirection || _animateTimeCur < _animateTimeMax;

    /// <summary>Set by scripts while they direct the camera themselves.</summary>
    public bool IsCustomDirection { get; set; }

    public int ComponentType { get; set; }

    Transform CameraNode => mainCamera.Transform;

    /// <summary>Sets the rig's mode: 1 sways and follows the ground, 2 plays transitions, any other keeps still.</summary>
    public void SetComponent(int type)
    {
        ComponentType = type;
        chapterHeight?.Enabled = type == IdleMode;
        cameraRigScript?.Enabled = type == IdleMode;
        UseController(
            type switch
            {
                IdleMode => rigController,
                TransitionMode => transitionController,
                _ => null,
            },
            type is IdleMode or TransitionMode
        );
        if (type == IdleMode)
            StartSway();
        // Outside transition mode no transition clip is left to report its end, and a flag left
        // set would keep IsCameraDirection true and block new drags.
        if (type != TransitionMode)
            IsPlayCameraTransition = false;
        // Removes any offset that the sway or a transition has left on the camera node.
        Rest(CameraNode);
    }

    /// <summary>
    /// Uses the sway's controller without following the ground, at speed 0 until SetRigSpeed gives
    /// another. ComponentType keeps its earlier value.
    /// </summary>
    public void SetCaveComponent()
    {
        chapterHeight?.Enabled = false;
        UseController(rigController, enabled: true);
        cameraRigScript?.Enabled = true;
        cameraRigScript?.speed = 0;
    }

    public void SetRigSpeed(float speed)
    {
        cameraRigScript?.speed = speed;
        cameraRigAnimator?.Enabled = speed > 0;
        if (speed > 0)
            cameraRigScript?.animatorComponent?.CrossFade("CamRigWalkingSlow", WalkFade, Chance.Value);
    }

    internal static void Rest(Transform node) => Place(node, Vector3.Zero, Vector3.Zero);

    protected override void OnCreate()
    {
        _instance = this;
        cameraAnim = GetOrAddComponent<ClipPlayer>();
        // SceneHeight, Animator and CamRig are optional, so each use of them has to allow for
        // null.
        chapterHeight = GetComponent<SceneHeight>();
        cameraRigAnimator = mainCamera.GetComponent<Animator>();
        cameraRigScript = mainCamera.GetComponent<CamRig>();
        cameraRigAnimator?.Enabled = false;
        cameraRigScript?.Enabled = false;
    }

    static void Place(Transform node, Vector3 position, Vector3 angles) =>
        (node.LocalPosition, node.LocalEulerAngles) = (position, angles);

    void UseController(AnimatorController? controller, bool enabled)
    {
        cameraRigAnimator?.Controller = controller;
        cameraRigAnimator?.Enabled = enabled;
    }

    void StartSway()
    {
        // A timed move sets this until it ends; entering idle mode clears it early.
        chapterHeight?.ignoreHeight = false;
        cameraRigScript?.speed = IdleSwaySpeed;
        cameraRigScript?.animatorComponent?.SetTrigger(cameraRigScript.currentBaseAnimation);
    }

    void SnapToGround()
    {
        if (chapterHeight is { Enabled: true })
            chapterHeight.SetPos(1);
    }
}
