namespace Vorlund.Client;

/// <summary>The books of one unit's current motion: whom it has yet to hit, and which actions are still open.</summary>
internal sealed class Motion
{
    public List<AttackViewer_Targets> Targets { get; } = [];
    public List<BattleViewerActionData> Actions { get; } = [];
    public EBattleApplyTiming Timing { get; private set; }

    /// <summary>Everything that was left for the end of the motion has been played.</summary>
    public bool IsSettled { get; set; }

    public bool HasHitsLeft => Targets.Exists(entry => entry.hit_count_cur > 0);

    public bool IsSkill => Timing is EBattleApplyTiming.Active or EBattleApplyTiming.Anger;

    public void Begin(int timing)
    {
        Targets.Clear();
        Actions.Clear();
        (Timing, IsSettled) = ((EBattleApplyTiming)timing, false);
    }

    public bool AimsAt(int team, int pos) => Targets.Exists(entry => IsAt(entry, team, pos));

    public AttackViewer_Targets? NextHitOn(int team, int pos) =>
        Targets.Find(entry => entry.hit_count_cur > 0 && IsAt(entry, team, pos));

    public BattleViewerActionData? OpenDamageOn(int team, int pos) =>
        Actions.Find(action => action is { closed: false, Code: EBattleAction.Attk } && action.Targets(team, pos));

    static bool IsAt(AttackViewer_Targets entry, int team, int pos) =>
        entry.target is { } unit && unit.ViewerHero_Team == team && unit.ViewerHero_Pos == pos;
}
