namespace Vorlund.Client;

/// <summary>
/// Turns the events of a unit's attack, skill and anger clips into effects, which report their hits when they land.
/// Where no effect can be shown the hits are reported at once, so that the replay never waits in vain.
/// </summary>
public sealed partial class AttackViewer : Component
{
    public AnimationClip? skill_Camera_Clip;
    public AnimationClip? appearance_Camera_Clip;
    public List<AttackViewer_Event>? events_Attack;
    public List<AttackViewer_Event>? events_Skill;
    public List<AttackViewer_Event>? events_Anger;

    int countCur = 1;
    int countMax = 1;
    bool started;

    public SoundPlayer? soundPlayer { get; private set; }

    public Animator? animator { get; private set; }

    public BattleViewerHero viewerHero { get; private set; } = null!;

    // Handed over by SetTargets, which also picks the current event's targets from them.
    public List<AttackViewer_Targets>? targets { get; private set; }

    // Emptied and filled in place at each event, so that whoever holds it sees the current targets.
    /// <summary>The targets of the current event.</summary>
    public List<AttackViewer_Targets> current_targets { get; } = [];

    public int EventAttackCount => events_Attack?.Count ?? 0;

    public int EventSkillCount => events_Skill?.Count ?? 0;

    public int EventAngerCount => events_Anger?.Count ?? 0;

    Transform ModelRoot => Transform.Parent ?? Transform;

    public void Init()
    {
        animator = ModelRoot.GetComponentInChildren<Animator>();
        soundPlayer = ModelRoot.GetComponentInChildren<SoundPlayer>();
        viewerHero = ModelRoot.GetComponentInChildren<BattleViewerHero>() ?? ModelRoot.AddComponent<BattleViewerHero>();
    }

    public void SetTargets(List<AttackViewer_Targets>? list)
    {
        targets = list;
        SetCurrentTarget();
    }

    public void Finished() => (countCur, started) = (1, false);

    public void Attack() => Step(events_Attack, soundPlayer?.normal_hit_data, soundPlayer?.normal_hit_once);

    public void Skill() => Step(events_Skill, soundPlayer?.skill_hit_data, soundPlayer?.skill_hit_once);

    public void Anger() => Step(events_Anger, soundPlayer?.anger_hit_data, soundPlayer?.anger_hit_once);

    protected override void OnCreate() => Init();

    protected override void OnDisable() => Finished();

    void Step(List<AttackViewer_Event>? events, SoundData? hitSound, bool? hitSoundOnce)
    {
        if (!started)
            (countCur, countMax, started) = (1, events?.Count ?? 0, true);
        SetCurrentTarget();
        if (countCur > countMax)
            return;
        StartEvent(events?.ElementAtOrDefault(countCur - 1), hitSound, hitSoundOnce);
        countCur++;
    }

    void SetCurrentTarget()
    {
        current_targets.Clear();
        foreach (var entry in targets ?? [])
            if (entry is { event_number: var number } && (number == 0 || number == countCur))
                current_targets.Add(entry);
    }

    void StartEvent(AttackViewer_Event? started, SoundData? hitSound, bool? hitSoundOnce)
    {
        if (current_targets is not [{ target: not null }, ..] || started?.data is not { } data)
        {
            StartEventException(null);
            return;
        }
        if (hitSoundOnce is { } once)
            (data.hit_soundOnce, data.hit_soundData) = (once, hitSound);

        var origin = started.startTransform ?? Transform;
        var start = origin.Position + origin.Rotation * started.startPos;
        // The kind decides, as it does for the pooled objects; a description that lacks the fields of its kind is
        // reported at once, like one without a template.
        switch (data.dataType)
        {
            case AttackViewer_DataType.Spawn
                when data.GetData<AttackViewer_Data_Spawn>() is { template: { } template } spawn:
                StartEventSpawn(spawn, template);
                break;
            case AttackViewer_DataType.Projectile
                when data.GetData<AttackViewer_Data_Projectile>() is { template: not null } projectile:
                StartEventProjectile(projectile, start);
                break;
            case AttackViewer_DataType.Chain
                when data.GetData<AttackViewer_Data_Chain>() is { template: not null } chain:
                StartEventChain(chain, start);
                break;
            default:
                StartEventException(data);
                break;
        }
    }

    void StartEventException(AttackViewer_Data? data)
    {
        // A hit may start the next motion, which selects its own targets.
        foreach (var (index, entry) in current_targets.ToArray().Index())
            SceneMain.HitEvent(viewerHero, entry, data, last_object: index == 0);
    }
}
