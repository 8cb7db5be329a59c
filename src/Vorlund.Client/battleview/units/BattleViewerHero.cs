using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>
/// The model of one hero or pet in a replay. The director asks it for motions, hits and deaths, and waits while it
/// animates. Models are pooled, and reset for each battle.
/// </summary>
public sealed partial class BattleViewerHero : Component
{
    /// <summary>The material type that gives an enemy its event look.</summary>
    internal const int EventMaterial = 1;

    /// <summary>The model stands in a battle; the pool hands out only those that do not.</summary>
    [NotSaved]
    public bool used;

    /// <summary>When the model was last taken or given back; the pool releases the longest idle ones first.</summary>
    [NotSaved]
    public float usedTime;

    /// <summary>The phase at which the idle clip resumes; 0 picks one at random.</summary>
    [NotSaved]
    public float lastNormalized;

    readonly List<BattleViewerInfoData> _listInfo = [];
    Transform? _head;
    Transform? _chest;

    public Animator? animator { get; private set; }
    public FXAnimator? fxAnimator { get; private set; }
    public ObjectAnimator? objectAnimator { get; private set; }
    public AttackViewer? attackViewer { get; private set; }
    public SoundPlayer? soundPlayer { get; private set; }
    public SkinnedMeshRenderer? skinRenderer { get; private set; }
    public SceneObject? skinRoot { get; private set; }
    public BattleViewerEventReceiver? eventReceiver { get; private set; }
    public SkinnedMeshController? meshController { get; private set; }

    /// <summary>Where the unit stands between motions, in the world.</summary>
    public Vector3 DefaultPosition { get; set; }
    public Vector3 DefaultRotation { get; set; }
    public Vector3 DefaultScale { get; set; }

    /// <summary>A slot number that only the scripts use.</summary>
    public int TempPos { get; set; }

    /// <summary>The hero's record; an empty one for a pet.</summary>
    public InfoHero? ViewerHero_Info { get; set; }
    public InfoPet? ViewerHero_InfoPet { get; set; }
    public int ViewerHero_Index { get; set; }
    public int ViewerHero_Team { get; set; }
    public int ViewerHero_Pos { get; set; }
    public int ViewerModel_Index { get; set; }
    public int ViewerModel_Skin { get; set; }
    public string ViewerModel_Name { get; set; } = "";

    /// <summary>The newest snapshot, which the director writes to.</summary>
    public BattleViewerInfoData CurrentData
    {
        get
        {
            // The scripts' inert unit takes actions without ever being reset.
            if (_listInfo.Count == 0)
                _listInfo.Add(new());
            return _listInfo[^1];
        }
    }

    public Transform Head => effectModel.OrNull()?.Head.OrNull() ?? _head ?? Transform;
    public Transform Body => effectModel.OrNull()?.Body.OrNull() ?? _chest ?? Transform;

    public Vector3 ViewerHero_HitPosFloor => DefaultPosition;
    public Vector3 ViewerHero_HitPosFoot => Transform.Position;
    public Vector3 ViewerHero_HitPosChest => Body.Position;
    public Vector3 ViewerHero_HitPosHead => Head.Position;

    /// <summary>The point just in front of the chest.</summary>
    public Vector3 ViewerHero_HitPosOutside =>
        Body.Position + Vector3.UnitZ * (IsAlly ? 0.5f : -0.5f) * Transform.LocalScale.X;

    bool IsAlly => ViewerHero_Team == Side.Ally;

    public bool IsLive() => CurrentData.Health > 0;

    public bool IsStay() => Transform.Position == DefaultPosition;

    /// <summary>Arms the model for a battle. Where it stands now becomes its home.</summary>
    public void ResetViewerModel(InfoHero? info, int team, int pos, int material_type = 0)
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        (ViewerHero_Info, ViewerHero_InfoPet, ViewerHero_Team, ViewerHero_Pos) = (info, null, team, pos);
        if (App.IsPlaying && ViewerModel_Index > 0)
            ResetMaterials(wearsEventLook: team == Side.Enemy && material_type == EventMaterial);

        (used, usedTime) = (true, Time.RealTime);
        _listLog.Clear();
        _listInfo.Clear();
        _listInfo.Add(new());
        (DefaultPosition, DefaultRotation) = (Transform.Position, Transform.LocalEulerAngles);
        DefaultScale = Transform.LocalScale;
        isMoveWait = isCCMove = false;
        if (attackViewer != null)
            WakeUp();

        IsNotDissolveActive = false;
        if (info?.GetData() is { } row)
            IsNotDeadDissolve = row.GetIntValue("dead_dissolve") != 0;
    }

    public void ResetViewerPetModel(InfoPet? info, int team, int pos, int material_type = 0)
    {
        ResetViewerModel(new InfoHero(), team, pos, material_type);
        ViewerHero_InfoPet = info;
    }

    public void ResetHeroIndex(int index) => ViewerHero_Index = index;

    /// <summary>Takes the snapshot that the next turn will change.</summary>
    public void NextHeroInfo(int round, int turn)
    {
        _listInfo.Add(CurrentData.Copy());
        DrawStatus(false);
        DrawHero();
    }

    /// <summary>Goes back to how the unit stood before the previous turn.</summary>
    public void PrevHeroInfo(int round, int turn)
    {
        for (var dropped = 0; dropped < 2 && _listInfo.Count > 1; dropped++)
            _listInfo.RemoveAt(_listInfo.Count - 1);
        _listInfo.Add(CurrentData.Copy());
        DrawStatus(true);
        DrawHero();
        SubLog(round, turn);
        var (board, pos) = (BattleViewer.BoardOf(ViewerHero_Team), CurrentData.Pos);
        MoveHome(pos, ViewerHero_InfoPet != null ? board.GetPetPosition() : board.GetHeroPosition(pos));
    }

    /// <summary>Gives the model back to the asset manager, with everything that it has loaded.</summary>
    public void DestroyObject()
    {
        fxAnimator?.DestroyFX();
        ReleaseMaterials();
        AddressableMgr.ReleaseInstance(SceneObject);
    }

    /// <summary>Makes another tile the unit's home, and puts it there.</summary>
    internal void MoveHome(int pos, Vector3 place)
    {
        ViewerHero_Pos = pos;
        _viewerStatus1?.TargetPos = pos;
        Transform.Position = DefaultPosition = place;
    }

    protected override void OnCreate()
    {
        FindParts();
        if (animator != null)
            BindAnimator(animator);
        ViewerModel_Name = Name;
        (ViewerModel_Index, ViewerModel_Skin) = ModelName.Parse(Name);
        if (App.IsPlaying && attackViewer != null)
            GameCtrl.Instance.PreloadHeroEffect(this);
        if (animator?.Controller is { } controller)
            PrepareClips(controller);
    }

    protected override void OnLateFrame()
    {
        if (_state == AnimationState.None)
            return;
        BreakMotionUnderCrowdControl();
        ShowWaitingWidgets();
        RepositionEffect();
        TextShowDelay = Math.Max(0, TextShowDelay - Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        if (used)
            ReturnToPool();
        objectAnimator?.current_state_hash = 0;
        HideStatus();
        skinRenderer?.SharedMaterial = null;
    }

    void FindParts()
    {
        animator = GetComponentInChildren<Animator>(true);
        fxAnimator = GetComponentInChildren<FXAnimator>(true);
        objectAnimator = GetComponentInChildren<ObjectAnimator>(true);
        attackViewer = GetComponentInChildren<AttackViewer>(true);
        soundPlayer = GetComponentInChildren<SoundPlayer>(true);
        skinRenderer = GetComponentInChildren<SkinnedMeshRenderer>(true);
    }

    void BindAnimator(Animator found)
    {
        found.Enabled = false;
        triggers = VorUtil.GetAnimatorTriggers(found);
        skinRoot = found.SceneObject;
        _head = (
            VorUtil.GetChildByName(found, "Point_State") ?? VorUtil.GetChildByName(found, "Bip001 Head")
        )?.Transform;
        _chest = VorUtil.GetChildByName(found, "Bip001 Spine")?.Transform;
        eventReceiver = found.GetOrAddComponent<BattleViewerEventReceiver>();
        eventReceiver.viewerHero = this;
        meshController = GetOrAddComponent<SkinnedMeshController>();
        meshController.InitObject();
        _rootParticle = Array.FindAll(found.GetComponentsInChildren<ParticleSystem>(true), system => system.Loop);
        _materialDefaultSave = [.. skinRenderer?.SharedMaterials ?? []];
        _materialDefault = [.. _materialDefaultSave];
    }

    void WakeUp()
    {
        skinRoot?.SetActive(true);
        animator?.Enabled = true;
        animator?.Speed = 1;
        skinRenderer?.Enabled = true;
        Dissolve_Show(false, 0, null);
        if (!SceneObject.ActiveInHierarchy)
            return;
        fxAnimator?.ResetFX();
        HeroModelActive(true);
        // Hidden first, so that nothing of the last battle is left in the look that is then drawn.
        AllHideEffectObject();
        DrawHeroEffect();
        if (lastNormalized == 0)
            lastNormalized = Chance.Value;
        ChangeAnimation(AnimationState.Idle, compulsion: true);
        ResetTriggers();
        animator?.Play(nameof(AnimationState.Idle), lastNormalized);
        animator?.Update(0);
    }

    void ReturnToPool()
    {
        (used, usedTime) = (false, Time.RealTime);
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
        SoundMgr.Instance?.StopHeroEffect(true);
    }
}
