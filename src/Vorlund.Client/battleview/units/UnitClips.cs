using static Vorlund.Client.BattleViewerHero;
using static Vorlund.Client.BattleViewerHero.AnimationState;

namespace Vorlund.Client;

/// <summary>Tells a unit's clips apart by their names, and adds the events that the replay listens for.</summary>
internal static class UnitClips
{
    const float ReadyLead = 0.15f;
    const float DefaultDissolveSeconds = 0.5f;

    /// <summary>A name that contains another comes before it.</summary>
    static readonly AnimationState[] SearchOrder =
    [
        HeroTabAttack,
        HeroTabSkill,
        AttackBack,
        AttackMove,
        SkillBack,
        SkillMove,
        AngerBack,
        AngerMove,
        Back,
        Move,
        Appearance,
        AnimationState.Hit,
        Attack,
        Skill,
        Anger,
        Reaction,
        Emotion,
    ];

    public static AnimationState Classify(AnimationClip clip) =>
        Array.Find(SearchOrder, state => clip.Name.Contains(state.ToString(), StringComparison.Ordinal));

    public static void AddReplayEvents(AnimationClip clip)
    {
        if (clip.Events.FindLast(marker => marker.FunctionName is "Attack" or "Skill") is { } lastHit)
            AddOnce(clip, new(Math.Max(0, lastHit.Time - ReadyLead), nameof(BattleViewerEventReceiver.ReadyEvent)));

        // A slide ends by its timer, so its clip gets no finish event.
        var state = Classify(clip);
        var endsByClip = state is not (None or Move or Back or AttackMove or SkillMove or AngerMove);
        if (endsByClip && clip.Events.FindLast(marker => marker.FunctionName == "Finished") is { } finish)
            AddOnce(clip, new(finish.Time, nameof(BattleViewerEventReceiver.Finished2)) { IntParameter = (int)state });

        if (clip.Name.Contains(nameof(Die), StringComparison.Ordinal))
            AddOnce(clip, new(0, nameof(BattleViewerEventReceiver.Die)) { FloatParameter = DefaultDissolveSeconds });
    }

    /// <summary>The time of the last event of a name in any of the clips; 0 when there is none.</summary>
    public static float EventTime(IEnumerable<AnimationClip> clips, string name) =>
        clips.SelectMany(clip => clip.Events).LastOrDefault(marker => marker.FunctionName == name)?.Time ?? 0;

    /// <summary>All copies of a model share its clips, and each copy prepares them.</summary>
    static void AddOnce(AnimationClip clip, AnimationEvent added)
    {
        if (!clip.Events.Exists(marker => marker.FunctionName == added.FunctionName))
            clip.AddEvent(added);
    }
}
