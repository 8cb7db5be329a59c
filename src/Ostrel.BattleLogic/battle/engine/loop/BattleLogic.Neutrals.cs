/*
 * Gives skills that belong to no hero a unit to run from. The Add methods fill a neutral unit's
 * skill list through Teach, the Setting methods pass the lists to BattleLogicUtil, and the Clear
 * methods empty them. CreateNeutralUnits has to run before the rest, as the four fields hold null
 * until then. SimulatorProcess clears the lists after its battle.
 */
namespace Ostrel.BattleLogic;

// Neutral units never take a turn. Each side has a passive one for board-wide buffs and an active one for cards.
public sealed partial class BattleLogic
{
    const int SkillNumberMax = 100;

    BattleLogHero _neutralActiveAlly = null!;
    BattleLogHero _neutralPassiveAlly = null!;
    BattleLogHero _neutralActiveEnemy = null!;
    BattleLogHero _neutralPassiveEnemy = null!;

    BattleLogHero[] NeutralUnits =>
        [_neutralActiveAlly, _neutralPassiveAlly, _neutralActiveEnemy, _neutralPassiveEnemy];

    public BattleLogHero GetNeutralPassiveHero(int team) =>
        team == Side.Ally ? _neutralPassiveAlly : _neutralPassiveEnemy;

    public BattleLogHero GetNeutralActiveHero(int team) => team == Side.Ally ? _neutralActiveAlly : _neutralActiveEnemy;

    public void NeutralPassiveAdd(int team, long skill_id, int skill_level) =>
        Teach(GetNeutralPassiveHero(team), skill_id, skill_level);

    public void NeutralActiveAdd(int team, long skill_id, int skill_level) =>
        Teach(GetNeutralActiveHero(team), skill_id, skill_level);

    public void NeutralPassiveSetting()
    {
        BattleLogicUtil.SetSkillData(_neutralPassiveAlly.Skills);
        BattleLogicUtil.SetSkillData(_neutralPassiveEnemy.Skills);
    }

    public void NeutralActiveSetting()
    {
        BattleLogicUtil.SetSkillData(_neutralActiveAlly.Skills);
        BattleLogicUtil.SetSkillData(_neutralActiveEnemy.Skills);
    }

    /// <summary>
    /// The priority tables hold lists of their own, so skills that AddPrePostSkill entered there
    /// stay until SettingPrioritySkillData rebuilds them.
    /// </summary>
    public void NeutralPassiveClear()
    {
        _neutralPassiveAlly.Skills.Clear();
        _neutralPassiveEnemy.Skills.Clear();
    }

    public void NeutralActiveClear()
    {
        _neutralActiveAlly.Skills.Clear();
        _neutralActiveEnemy.Skills.Clear();
    }

    static void Teach(BattleLogHero neutral, long skillId, int level)
    {
        // A number without a row is passed over and does not end the search: rows 1, 2 and 5 give
        // three skills. Teaching the same id twice adds its skills twice.
        for (var number = 1; number <= SkillNumberMax; number++)
        {
            var skill = new DataNewSkill(skillId, number, level);
            // A skill's id is its `index`, the name the skill record gives it and scripts read; 0 means no row.
            if (skill.index > 0)
                neutral.Skills.Add(skill);
        }
        // Comes after the loop so that the new skills are in the list; SkillExecute passes over an
        // inserted timing whose bit was not noted.
        neutral.NoteSkillTimings();
    }

    void CreateNeutralUnits()
    {
        _neutralActiveAlly = CreateNeutralUnit(Side.Ally, UnitKey.AllyNeutralActive);
        _neutralPassiveAlly = CreateNeutralUnit(Side.Ally, UnitKey.AllyNeutralPassive);
        _neutralActiveEnemy = CreateNeutralUnit(Side.Enemy, UnitKey.EnemyNeutralActive);
        _neutralPassiveEnemy = CreateNeutralUnit(Side.Enemy, UnitKey.EnemyNeutralPassive);
    }

    BattleLogHero CreateNeutralUnit(int fightsFor, int key)
    {
        var unit = CreateUnit(Side.Neutral, fightsFor, position: 0, key);
        unit.SetInfo(new InfoHero());
        return unit;
    }
}
