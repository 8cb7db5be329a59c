namespace Vorlund.Client;

/// <summary>Describes the effect of one attack event: what is shown, where, and when it counts as a hit.</summary>
public class AttackViewer_Data : EngineObject
{
    /// <summary>The caster runs up to its targets.</summary>
    public bool move;
    public int cameraSkillHideHeroType;
    public Animator? anim;
    public SceneObject? template;
    public Vector3 addPos;
    public bool fixedCenterRow;
    public bool fixedCenterCol;

    /// <summary>One effect object for each target, instead of one for all.</summary>
    public bool singleTarget = true;
    public int singleTarget_PosType;
    public float singleTarget_Delay;
    public bool singleTarget_DelayRandom;

    public SceneObject? template_Finish;
    public Vector3 finishAddPos;
    public float finish_delay;
    public bool finish_rotation;

    public SceneObject? template_Hit;
    public int hit_posType;
    public Vector3 hitAddPos;
    public float hit_delay;

    [Saved]
    internal AnimationClip? _clip;

    [Saved]
    internal AttackViewer_DataType _dataType = AttackViewer_DataType.Spawn;

    public bool hit_soundOnce { get; set; }

    public SoundData? hit_soundData { get; set; }

    public virtual AttackViewer_DataType dataType => _dataType;

    public virtual AttackViewer_Data _data => this;

    /// <summary>The clip that times a projectile.</summary>
    public AnimationClip? clip =>
        anim == null || _clip == null ? null : _clip = anim.Controller?.Clips.FirstOrDefault() ?? _clip;

    public T? GetData<T>()
        where T : AttackViewer_Data => _data.GetType() == typeof(T) ? (T)_data : null;

    public float GetClipDelay() => dataType == AttackViewer_DataType.Projectile ? LastEventTime("MoveStart") ?? 0 : 0;

    public float GetClipDuration()
    {
        var length = clip?.Length ?? 0;
        return dataType == AttackViewer_DataType.Projectile
            ? (LastEventTime("MoveEnded") ?? length) - GetClipDelay()
            : length;
    }

    internal Vector3 AimAt(AttackViewer_Targets entry) =>
        entry.target is { } unit ? HitPoints.On(unit, singleTarget_PosType, addPos) : Vector3.Zero;

    float? LastEventTime(string name) => clip?.Events.FindLast(passed => passed.FunctionName == name)?.Time;
}
