namespace Ostrel.BattleLogic;

// Timed skills, and the bracket of timings around every action.
public sealed partial class BattleLogic
{
    readonly Dictionary<int, List<PrioritySkillData>> _dataPreSkill = [];
    readonly Dictionary<int, List<PrioritySkillData>> _dataPostSkill = [];

    // Every unit asks for these two resets at every timing; they walk the board only when there is something to reset.
    bool _hasSkillApplyCounts;
    bool _hasTimingApplyCounts;

    // The timings at which any unit may have a skill. An inserted timing that has none changes nothing.
    ulong _skillTimings;

    /// <summary>True from an action's before-pass to its end.</summary>
    public bool IsActionBeforeProcess;

    /// <summary>Rows that <see cref="ApplyTestBuffList"/> turns into actions, for trying out effects.</summary>
    public List<DataDynamic> TestBuffList = [];

    /// <summary>Runs a timing: the provider's own version of it first, then the timing itself for the whole board.</summary>
    public void SkillExecute(EBattleApplyTiming timing, BattleLogHero? provider)
    {
        if (provider is not null && timing.OwnVersion is { } own)
        {
            PreSkillExecute(own, provider);
            provider.SkillExecute(own);
            PostSkillExecute(own, provider);
        }
        if (timing.IsInsert && (_skillTimings & timing.Bit) == 0)
            return;
        PreSkillExecute(timing, null);
        foreach (var unit in _allHero)
            unit.SkillExecute(timing);
        PostSkillExecute(timing, null);
    }

    public void PreSkillExecute(EBattleApplyTiming timing, BattleLogHero? provider) =>
        RunPrioritySkills(_dataPreSkill, timing, provider);

    public void PostSkillExecute(EBattleApplyTiming timing, BattleLogHero? provider) =>
        RunPrioritySkills(_dataPostSkill, timing, provider);

    public void SettingPrioritySkillData()
    {
        _dataPreSkill.Clear();
        _dataPostSkill.Clear();
        foreach (var unit in _allHero)
        {
            foreach (var skill in unit.Skills)
                AddPrePostSkill(unit, skill);
        }
    }

    public void AddPrePostSkill(BattleLogHero hero, DataNewSkill skill)
    {
        if (skill.priority == 0)
            return;
        NoteSkillTimings(skill.Timing.Bit);
        var table = skill.priority < 0 ? _dataPreSkill : _dataPostSkill;
        if (!table.TryGetValue(skill.execute_timing, out var entries))
            table[skill.execute_timing] = entries = [];
        var entry = entries.Find(entry => entry.priority == skill.priority && entry.hero == hero);
        if (entry is null)
            entries.Add(entry = new PrioritySkillData(hero, skill.priority));
        entry.heroSkills.Add(skill);
    }

    public void ActionBefore(BattleLogHero? provider)
    {
        IsActionBeforeProcess = true;
        foreach (var unit in _allHero)
        {
            if (!unit.HasActionAmounts)
                continue;
            unit.ClearActionAmounts();
            unit.IsCurrentActionDead = false;
            unit.HasActionAmounts = false;
        }
        SkillExecute(EBattleApplyTiming.ActionBefore2, provider);
        SkillExecute(EBattleApplyTiming.ActionBefore, provider);
    }

    public void ActionAfter(BattleLogHero? provider)
    {
        SkillExecute(EBattleApplyTiming.ActionAfter, provider);
        SkillExecute(EBattleApplyTiming.ActionAfter2, provider);
    }

    public void ActionEnded()
    {
        foreach (var unit in _allHero)
        {
            if (!unit.HasActionLeftovers)
                continue;
            unit.EffectDeleteAction();
            unit.ActionEnded();
            unit.IsCurrentActionDead = false;
        }
        IsActionBeforeProcess = false;
    }

    public void ResetEffectApplySkill()
    {
        if (!_hasSkillApplyCounts)
            return;
        _hasSkillApplyCounts = false;
        foreach (var unit in _allHero)
            unit.ResetEffectApplySkill();
    }

    public void ResetEffectApplyTiming()
    {
        if (!_hasTimingApplyCounts)
            return;
        _hasTimingApplyCounts = false;
        foreach (var unit in _allHero)
            unit.ResetEffectApplyTiming();
    }

    /// <summary>Does nothing, so that a script which calls it cannot change a battle that the server checks.</summary>
    public void AddTestBuffList(
        int round,
        int team,
        int pos,
        int action_type,
        float action_val1,
        float action_val2,
        float action_val3,
        float action_val4,
        float action_key
    ) { }

    /// <summary>Lets the heroes apply the test rows to themselves. A round, team or position of 0 means any.</summary>
    public void ApplyTestBuffList()
    {
        foreach (var row in TestBuffList.Where(row => Matches(row, "action_round", RoundCur)))
        {
            var action = DataBattleAction.CreateNewAction(
                row.GetIntValue("action_type"),
                row.GetFloatValue("action_value1"),
                row.GetFloatValue("action_value2"),
                row.GetFloatValue("action_value3"),
                row.GetFloatValue("action_value4"),
                row.GetLongValue("action_key")
            );
            foreach (var hero in Heroes)
            {
                if (Matches(row, "action_team", hero.Team) && Matches(row, "action_pos", hero.Position))
                    hero.ApplyAction(EBattleApplyTiming.RoundStart, hero, null, [action], []);
            }
        }

        static bool Matches(DataDynamic row, string column, int value) =>
            row.GetIntValue(column) is var wanted && (wanted == 0 || wanted == value);
    }

    internal void NoteSkillTimings(ulong timings) => _skillTimings |= timings;

    internal void CountApplication(BattleLogHeroEffect effect, EBattleApplyTiming timing)
    {
        effect.ApplyCountSkill++;
        _hasSkillApplyCounts = true;
        if (timing.IsInsert)
            return;
        effect.ApplyCountTiming++;
        _hasTimingApplyCounts = true;
    }

    static void RunPrioritySkills(
        Dictionary<int, List<PrioritySkillData>> table,
        EBattleApplyTiming timing,
        BattleLogHero? provider
    )
    {
        if (!table.TryGetValue((int)timing, out var entries))
            return;
        foreach (var entry in entries)
        {
            if (provider is null || entry.hero == provider)
                entry.hero.SkillExecute(entry.heroSkills, timing, customIndex: 0, priorityCheck: true);
        }
    }
}
