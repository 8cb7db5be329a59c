using System.Collections.Concurrent;
using System.Globalization;

namespace Ostrel.BattleLogic;

/// <summary>
/// Builds each skill list once from the installed tables and hands the same list to every battle.
/// It may be asked from several threads.
/// </summary>
public sealed class SkillListCache
{
    const int NormalAttackId = 1;
    const long NormalAttackKey = 10;

    readonly ConcurrentDictionary<DataKey, List<DataNewSkill>> _dataSkill = new(DataComparer.Instance);
    readonly Lock building = new();
    DataNewSkill? _dataSkillNormal;

    /// <summary>The skills of an id; digit g of the key, from the right, is the level of group g.</summary>
    public List<DataNewSkill> GetSkillList(int skill_id, long skill_key)
    {
        var key = new DataKey(skill_key, skill_id);
        if (_dataSkill.TryGetValue(key, out var skills))
            return skills;
        lock (building)
            return _dataSkill.GetOrAdd(key, _ => Build(skill_id, skill_key));
    }

    public DataNewSkill GetSkillNormalData() =>
        _dataSkillNormal ??= GetSkillList(NormalAttackId, NormalAttackKey).FirstOrDefault() ?? BuiltInAttack();

    public void Clear()
    {
        _dataSkill.Clear();
        _dataSkillNormal = null;
    }

    static List<DataNewSkill> Build(int skill_id, long skill_key)
    {
        int[] levels = [.. skill_key.ToString(CultureInfo.InvariantCulture).Reverse().Select(digit => digit - '0')];
        var skills = Enumerable
            .Range(1, DataNewSkill.MaxNumber)
            .Select(number => new DataNewSkill(skill_id, number, levels))
            .Where(skill => skill.index > 0)
            .ToList();
        BattleLogicUtil.SetSkillData(skills);
        return skills;
    }

    static DataNewSkill BuiltInAttack()
    {
        var skill = new DataNewSkill();
        skill.SetNormalData();
        return skill;
    }
}
