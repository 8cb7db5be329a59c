using System.Collections;

namespace Vorlund.Client;

// Sources with a motion: the unit performs it, and the hits of its animation release the actions.
public sealed partial class BattleViewer
{
    const int FirstSkillTutorial = 7;

    readonly Dictionary<(int Team, int Pos), Motion> motions = [];

    /// <summary>The motion that is playing. It is held here because its unit may change places meanwhile.</summary>
    (BattleViewerHero Unit, Motion Motion)? running;
    long _totalDamage;
    Routine? motionRoutine;
    Routine? tutorialRoutine;

    static bool IsTutorialShown => TutorialMgr.Instance?.IsShow() == true;

    public void MotionCoroutine(Action? start, Action? end) => Restart(ref motionRoutine, RunMotion(start, end));

    /// <summary>Runs an action once no tutorial shows, and holds the replay until then.</summary>
    public void TutoCoroutine(Action? action) => Restart(ref tutorialRoutine, RunAfterTutorial(action));

    /// <summary>Starts the motion of the first source that is left of the current turn.</summary>
    public void PlayHeroMotion()
    {
        var source = _turnSources.Peek();
        // A motion cut short by a step or a skip leaves its part of a total behind, which is no part of this one.
        _totalDamage = 0;
        if (GetViewerHero(source.team, source.pos) is not { } hero)
        {
            // No model will send the hits that release the actions, so they play at once.
            PlayActionList(source);
            return;
        }
        var motion = MotionOf(hero);
        running = (hero, motion);
        FillMotion(motion, hero, source);
        var strikes = source.listAction.Where(IsStrike).Select(HealthChange.OfDamage).ToList();
        AnnounceFollowUp(hero, strikes.FindLast(strike => strike.FollowUp >= 1).FollowUp);

        SceneMain.Instance!.ActionDataHitReady = ActionDataHitReady;
        SceneMain.Instance.ActionDataHitEvent = ActionDataHitEvent;
        hero.MotionStart(source.skill_motion, [.. motion.Targets]);
        LightTiles(hero, motion, source.listTile);
        if (motion.Timing == EBattleApplyTiming.Active)
            AnnounceActiveSkill(hero);
        var isCritical = strikes.Exists(strike => strike.IsCritical);
        TutoCoroutine(() => MotionDirection(hero, source.skill_timing, source.skill_no, isCritical));
    }

    /// <param name="chain_add">A chain hops to each unit only once.</param>
    public void AddMotionTarget(BattleViewerHero sourceHero, int sourceTiming, int team, int pos, bool chain_add)
    {
        var motion = MotionOf(sourceHero);
        // A target without a model is never hit, and the motion would wait for its hits for ever.
        if ((chain_add && motion.AimsAt(team, pos)) || GetViewerHero(team, pos) is not { } target)
            return;
        var hits = sourceHero.HitCount(sourceTiming);
        motion.Targets.Add(
            new()
            {
                target = target,
                hit_count_cur = hits,
                hit_count_max = hits,
            }
        );
    }

    public void AddMotionAction(BattleViewerHero sourceHero, BattleViewerActionData action)
    {
        action.Reopen();
        MotionOf(sourceHero).Actions.Add(action);
    }

    public AttackViewer_Targets? GetMotionTarget(
        int provider_team,
        int provider_pos,
        int target_team,
        int target_pos
    ) => provider_team == 0 ? null : MotionAt(provider_team, provider_pos).NextHitOn(target_team, target_pos);

    public BattleViewerActionData? GetMotionAttackData(int provider_team, int provider_pos, int team, int pos) =>
        MotionAt(provider_team, provider_pos).OpenDamageOn(team, pos);

    public bool IsMotionTargetHitEnded(int team, int pos) => !MotionAt(team, pos).HasHitsLeft;

    public void ActionDataHitReady(BattleViewerHero provider) { }

    /// <summary>Plays what one hit on one target releases; the last hit of a motion releases everything.</summary>
    public void ActionDataHitEvent(BattleViewerHero provider, AttackViewer_Targets targets)
    {
        if (targets.target is not { ViewerHero_Team: var team, ViewerHero_Pos: var pos })
            return;
        var motion = running?.Unit == provider ? running.Value.Motion : MotionOf(provider);
        if (targets.hit_count_cur == targets.hit_count_max)
            PlayBeforeFirstDamage(motion, team, pos);

        var damage = motion.OpenDamageOn(team, pos);
        if (damage != null)
            PlayActionItem(damage);
        // The actions above may have moved the target, so its entry is sought where it stands now.
        if (motion.NextHitOn(targets.target.ViewerHero_Team, targets.target.ViewerHero_Pos) is { } entry)
            if (entry.hit_count_cur-- <= 1)
                damage?.closed = true;
        if (motion.HasHitsLeft)
            return;

        Settle(motion);
        // The total is the motion's, whole only now.
        if (damage != null && GetViewerHero(damage.provider_team, damage.provider_pos) is { } dealer)
            viewerUI.ShowDamageView(dealer, _totalDamage);
        _totalDamage = 0;
    }

    static bool IsStrike(BattleViewerActionData action) => action.Code == EBattleAction.Attk;

    static void AnnounceFollowUp(BattleViewerHero hero, int marker)
    {
        var key = marker switch
        {
            1 => "ui_battle_event_text_7",
            2 => "ui_battle_event_text_9",
            99 => "ui_battle_event_text_8",
            _ => null,
        };
        if (key != null)
            ShowTextOver(hero, Lang.Trans(key));
    }

    static void AnnounceActiveSkill(BattleViewerHero hero)
    {
        SoundMgr.Instance?.PlayEFT("Ding");
        if (hero.ViewerHero_Team == Side.Ally)
            TutorialMgr.Instance?.StartTutorial(FirstSkillTutorial);
    }

    static void LightTiles(BattleViewerHero hero, Motion motion, List<int> tileFlags)
    {
        BoardOf(hero.ViewerHero_Team).Selected(hero.ViewerHero_Pos);
        foreach (var entry in motion.Targets)
            Light(entry.target!.ViewerHero_Team, entry.target.ViewerHero_Pos);
        for (var flag = 0; flag < Math.Min(tileFlags.Count, 2 * Slots); flag++)
            if (tileFlags[flag] == 1)
                Light(flag < Slots ? Side.Ally : Side.Enemy, flag % Slots + 1);

        void Light(int team, int pos)
        {
            if (team == hero.ViewerHero_Team)
                BoardOf(team).HealOn(pos, 0);
            else
                BoardOf(team).HitOn(pos, 0);
        }
    }

    Motion MotionAt(int team, int pos) => motions.GetOrAdd((team, pos));

    Motion MotionOf(BattleViewerHero unit) => MotionAt(unit.ViewerHero_Team, unit.ViewerHero_Pos);

    IEnumerator RunMotion(Action? start, Action? end)
    {
        while (CameraAnimate.Instance!.IsCameraDirection)
            yield return null;
        running = null;
        start?.Invoke();
        while (IsStageBusy(BattleViewerHero.UntilHalfDissolved))
            yield return null;
        while (GameCtrl.CurrentScene?.IsLuaPopup(PausePopup) == true)
            yield return null;
        // A motion without targets, or one that was broken off, never reports its last hit.
        if (running is { Motion: { IsSettled: false } unfinished })
            Settle(unfinished);
        end?.Invoke();
    }

    IEnumerator RunAfterTutorial(Action? action)
    {
        if (IsTutorialShown)
        {
            PauseBattle(true);
            yield return Wait.While(() => IsTutorialShown);
            PauseBattle(false);
        }
        action?.Invoke();
    }

    void FillMotion(Motion motion, BattleViewerHero hero, BattleViewerSourceData source)
    {
        motion.Begin(source.skill_timing);
        // A target without a position is passed over; the motion's end plays what no hit released.
        foreach (var target in source.listTarget.Where(target => target.Length >= 2))
            AddMotionTarget(hero, source.skill_timing, target[0], target[1], chain_add: false);
        foreach (var action in source.listAction)
            AddMotionAction(hero, action);
        if (!hero.IsChain(source.skill_timing))
            return;
        foreach (var hop in source.listAction.Where(IsStrike).Skip(1))
            AddMotionTarget(hero, source.skill_timing, hop.target_team, hop.target_pos, chain_add: true);
    }

    void PlayBeforeFirstDamage(Motion motion, int team, int pos)
    {
        foreach (var action in motion.Actions)
        {
            if (!action.Targets(team, pos))
                continue;
            if (IsStrike(action))
                return;
            PlayOnce(action);
        }
    }

    void Settle(Motion motion)
    {
        motion.IsSettled = true;
        foreach (var entry in motion.Targets)
            entry.hit_count_cur = 0;
        foreach (var action in motion.Actions)
            PlayOnce(action);
        ResetBoards();
        // Once a motion, after its last hit, and not after every hit: the meters take a target's whole damage on its
        // first hit, so a refresh then would count hits that have not landed yet.
        viewerUI.RefreshInGameMeter();
    }

    void PlayOnce(BattleViewerActionData action)
    {
        if (action.closed)
            return;
        action.closed = true;
        PlayActionItem(action);
    }
}
