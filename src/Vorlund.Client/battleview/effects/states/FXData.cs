/*
 * Holds the settings of one effect, its particle instance and its progress through the state.
 * Adopt ties an instance to the entry and records which of its particle systems loop. ChildLoopOff
 * can then let the effect fade out, and ChildReset brings the recorded looping back before the
 * next play. FXAnimator decides when to start and end an entry and keeps its progress in the
 * internal fields.
 */
namespace Vorlund.Client;

/// <summary>One particle effect that belongs to a moment of an animator state.</summary>
public sealed class FXData
{
    /// <summary>
    /// Stands in for the length of a looping effect, which has no end of its own.
    /// </summary>
    const float LoopingDuration = 100;

    public int stateHash;
    public SceneObject? template;

    /// <summary>The instance: placed in the model, or else made from the template when its state first plays.</summary>
    public ParticleSystem? ps;
    public Transform? parent;
    public float startTime;
    public Vector3 vectorPos;
    public Vector3 vectorRot;
    public bool fixRot;

    /// <summary>Above 0 the effect hides itself after this time and outlives its state.</summary>
    public float duration;

    /// <summary>Another state during which the effect keeps running.</summary>
    public int keepState;
    public bool additional_play_enable;
    public string additional_play_key = "";
    public bool smoothHideEnable;
    public bool cameraVFX;
    public bool cameraVFX_FollowCamera;
    public bool viewRestart;
    public bool loopOnce;

    /// <summary>
    /// The state time last handled by FXAnimator.Advance, or -1 before the first.
    /// </summary>
    internal float check_time = -1;
    internal bool isInit;
    /// <summary>
    /// Cleared by Hide, unlike isPlayed, which lasts until the state is rewound and so keeps a
    /// loopOnce effect from starting twice.
    /// </summary>
    internal bool isPlaying;
    internal bool isPlayed;

    ParticleSystem[]? child_ps;
    /// <summary>
    /// Matches child_ps index by index and is filled only by ChildSetting, so a filled child_loop
    /// implies a filled child_ps.
    /// </summary>
    bool[] child_loop = [];

    /// <summary>
    /// Looks at the object's own active flag, so an inactive parent does not count as hidden.
    /// </summary>
    internal bool IsShown => ps is { IsDestroyed: false, SceneObject.ActiveSelf: true };

    public void ChildSetting()
    {
        child_ps = ps == null ? [] : VorUtil.GetParticleEnableArray(ps);
        child_loop = Array.ConvertAll(child_ps, system => system.Loop);
    }

    public void ChildReset()
    {
        // Runs over child_loop and not child_ps, as GetDuration may have filled child_ps alone.
        for (var index = 0; index < child_loop.Length; index++)
            child_ps![index].Loop = child_loop[index];
    }

    public void ChildLoopOff()
    {
        foreach (var system in child_ps ?? [])
            system.Loop = false;
    }

    public float GetDuration()
    {
        if (template == null)
            return 0;
        // After Adopt these are the instance's systems. The template's are read only if none have
        // been gathered yet.
        child_ps ??= VorUtil.GetParticleEnableArray(template);
        return VorUtil.GetParticleLoop(child_ps) ? LoopingDuration : VorUtil.GetParticleDuration(child_ps);
    }

    public void CheckDuration()
    {
        // Gives a restarting effect without a duration one of its own length. FXAnimator then
        // hides it by timer instead of at the end of the state.
        if (viewRestart && duration == 0)
            duration = GetDuration();
    }

    /// <summary>
    /// The copy refers to the same ps until it adopts another. Its progress fields start afresh,
    /// with check_time at -1 and isPlayed false.
    /// </summary>
    public FXData Clone() =>
        new()
        {
            stateHash = stateHash,
            template = template,
            ps = ps,
            parent = parent,
            startTime = startTime,
            vectorPos = vectorPos,
            vectorRot = vectorRot,
            fixRot = fixRot,
            duration = duration,
            keepState = keepState,
            additional_play_enable = additional_play_enable,
            additional_play_key = additional_play_key,
            smoothHideEnable = smoothHideEnable,
        };

    internal void Adopt(ParticleSystem instance)
    {
        ps = instance;
        // Goes before CheckDuration, whose measuring uses the systems gathered here.
        ChildSetting();
        CheckDuration();
        check_time = -1;
    }

    internal void Hide()
    {
        isPlaying = false;
        ps.OrNull()?.SceneObject.SetActive(false);
    }

    internal void Stop()
    {
        ps.OrNull()?.Stop();
        Hide();
    }
}
