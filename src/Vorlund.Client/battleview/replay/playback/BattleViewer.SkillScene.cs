namespace Vorlund.Client;

// The skill scene: the stage is cleared for one hero while the skill camera films it.
public sealed partial class BattleViewer
{
    /// <summary>Which units leave the stage during a hero's skill scene.</summary>
    enum HiddenUnits
    {
        Default = 0,
        Everyone = 1,
        OwnTeam = 2,
        OtherTeam = 3,
        AllButTargets = 4,
    }

    /// <summary>The hero whose skill scene is on, with the number of its skill.</summary>
    (BattleViewerHero Hero, int Skill)? skillScene;

    /// <summary>Decides whether a motion gets the skill camera, a banner, or nothing.</summary>
    public void MotionDirection(BattleViewerHero motionHero, int motionTiming, int skillNumber, bool isCri)
    {
        var timing = (EBattleApplyTiming)motionTiming;
        if (WantsSkillScene(motionHero, timing, isCri))
        {
            SetSkillHero(motionHero, skillNumber, true);
            CameraAnimate.Instance!.SkillCamera(motionHero, () => SetSkillHero(motionHero, skillNumber, false));
        }
        else if (timing == EBattleApplyTiming.Active)
            viewerUI.SkillUsePlay(motionHero, true);
    }

    /// <summary>Enters or leaves a hero's skill scene.</summary>
    public void SetSkillHero(BattleViewerHero hero, int skillNumber, bool skillStart)
    {
        skillScene = skillStart ? (hero, skillNumber) : null;
        ClearStageFor(hero, skillStart);
        hero.HeroEffectActive(!skillStart);
        object? background = null;
        // The stage must change with the scene even when the script cannot name its background.
        Guard.Run(() => background = SceneMain.Instance?.GetFunction("GetBackground"));
        (background as SceneObject ?? (background as Component)?.SceneObject).OrNull()?.SetActive(!skillStart);

        var isAlly = hero.ViewerHero_Team == Side.Ally;
        BoardOf(Side.Ally).SceneObject.SetActive(!skillStart || isAlly);
        BoardOf(Side.Enemy).SceneObject.SetActive(!skillStart || !isAlly);
        if (skillStart)
            BoardOf(hero.ViewerHero_Team).SkillOn(hero.ViewerHero_Pos);
        else
            ResetBoards();

        viewerUI.ShowCanvas(!skillStart);
        viewerUI.ShowSkillDirectionLayer(skillStart, hero, skillNumber);
    }

    /// <summary>A stopped skill camera never calls back, so the stage is given back here.</summary>
    internal void LeaveSkillScene()
    {
        if (skillScene is { } scene)
            SetSkillHero(scene.Hero, scene.Skill, false);
    }

    public void SetSkillHideHeroAlly(BattleViewerHero hero, bool skillStart) => HideOthers(listAlly, hero, skillStart);

    public void SetSkillHideHeroEnemy(BattleViewerHero hero, bool skillStart) =>
        HideOthers(listEnemy, hero, skillStart);

    static bool WantsSkillScene(BattleViewerHero hero, EBattleApplyTiming timing, bool isCritical)
    {
        var insists = hero.ViewerHero_Info?.GetData()?.GetIntValue("ani_skip") is not (null or 0);
        if (!SkillCameraOptions.AreScenesShown && !insists)
            return false;
        if (timing != EBattleApplyTiming.Active)
            return timing == EBattleApplyTiming.Anger;
        if (IsTutorialShown)
            return false;
        var options = SkillCameraOptions.Of(hero.ViewerHero_Team);
        // Drawn exactly when the side's options are on, clip or none, so that the looks after it draw the same numbers.
        var roll = options.IsEnabled ? Chance.Range(0, 100) : 0;
        return hero.IsSkillCameraClip() && options.Wants(isCritical, roll);
    }

    static void HideOthers(List<BattleViewerHero> units, BattleViewerHero hero, bool hide)
    {
        foreach (var unit in units)
            if (unit.IsAlive && unit.ViewerHero_Pos != 0 && !(hide && unit == hero))
                unit.HeroModelActive(!hide);
    }

    void ClearStageFor(BattleViewerHero hero, bool skillStart)
    {
        var skill = hero.attackViewer?.events_Skill?.FirstOrDefault()?.data;
        var hidden = skill == null ? HiddenUnits.Default : (HiddenUnits)skill.cameraSkillHideHeroType;
        var (own, other) = hero.ViewerHero_Team == Side.Ally ? (listAlly, listEnemy) : (listEnemy, listAlly);
        if (hidden is HiddenUnits.Default or HiddenUnits.OwnTeam or HiddenUnits.Everyone or HiddenUnits.AllButTargets)
            HideOthers(own, hero, skillStart);
        if (hidden is HiddenUnits.OtherTeam or HiddenUnits.Everyone or HiddenUnits.AllButTargets)
            HideOthers(other, hero, skillStart);
        if (hidden == HiddenUnits.AllButTargets)
            hero.attackViewer?.targets?.ForEach(entry => entry.target?.HeroModelActive(true));
    }
}
