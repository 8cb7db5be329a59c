/*
 * Works out which skills a hero or a pet brings to battle and writes them into the hero record of
 * its unit. For each skill type the unlock tables give the highest level that the unit's own grade
 * and level allow. The levels are packed into one number, and that key together with the unit's
 * index picks the skill list from DataMgr. Bosses and minions skip the unlock tables and get one
 * fixed level. A refresh replaces the record's skill list in place and then sets its targets from
 * the normal attack.
 */
namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    const int LastPetSkillType = (int)EHeroSkillType.Passive8;
    const int EngravingSkillType = (int)EHeroSkillType.Engraving;
    const int MaxSkillLevel = 10;
    const int MonsterSkillLevel = 9;

    /// <summary>
    /// The index is the skill level itself, so the array runs from skill_grade0 to skill_grade10
    /// and needs MaxSkillLevel + 1 entries.
    /// </summary>
    static readonly string[] UnlockGradeColumns =
    [
        .. Enumerable.Range(0, MaxSkillLevel + 1).Select(level => $"skill_grade{level}"),
    ];
    static readonly string[] UnlockLevelColumns =
    [
        .. Enumerable.Range(0, MaxSkillLevel + 1).Select(level => $"skill_level{level}"),
    ];

    public void RefreshHeroSkillData(InfoHero info) => RefreshSkillData(info, info.Index, GetHeroSkillKey(info));

    /// <summary>Gives a pet's skills to the hero record of its battle unit.</summary>
    public void RefreshPetSkillData(InfoHero info, InfoPet infoPet) =>
        RefreshSkillData(info, infoPet.Index, GetPetSkillKey(infoPet));

    /// <summary>The hero's skill levels, one decimal digit for each skill type.</summary>
    public long GetHeroSkillKey(InfoHero info)
    {
        var key = 0L;
        // Levels 3, 1 and 2 for the types 0, 1 and 2 give 3 + 10 + 200 = 213. The type's number
        // decides the digit, so renumbering the types changes every key.
        for (var type = 0; type <= EngravingSkillType; type++)
            key += CreateSkillKey(type, GetHeroSkillLevel(info, type));
        return key;
    }

    public long GetPetSkillKey(InfoPet info) =>
        Enumerable.Range(0, LastPetSkillType + 1).Sum(type => CreateSkillKey(type, GetPetSkillLevel(info, type)));

    /// <summary>One type's share of a skill key. A level of 10 carries into the next type's digit.</summary>
    public long CreateSkillKey(int type, int level) => Numeric.ToLong(Math.Pow(10, type)) * level;

    public int GetHeroSkillLevel(InfoHero info, int skillType)
    {
        // Tested before engraving, so a monster has this level in that type too. As 9 still fits
        // in one digit, its key never carries.
        if (info.IsBoss || info.IsMinion)
            return MonsterSkillLevel;
        if (skillType == EngravingSkillType)
            return IsHeroEngravingOpen(info) ? GetHeroEngravingPassiveLevel(info) : 0;
        // Goes down from the highest level that the table offers, and the hero must meet both the
        // grade and the level. A need of 0 counts as met. With needs of 1, 10, 20 and 30 for the
        // levels 1 to 4, a hero of level 25 gets 3.
        return HighestLevel(
            GetHeroSkillMaxLevel(info, skillType),
            (self: this, info, skillType),
            static (at, level) =>
                at.info.Grade >= at.self.GetHeroSkillUnlockGrade(at.info, at.skillType, level)
                && at.info.Level >= at.self.GetHeroSkillUnlockLevel(at.info, at.skillType, level)
        );
    }

    public int GetHeroSkillMaxLevel(InfoHero info, int skillType)
    {
        if (info.IsBoss || info.IsMinion)
            return MonsterSkillLevel;
        if (skillType == EngravingSkillType)
            return info.EngravingMaxLevel;
        // A level exists when its grade or its level column is above 0. The search starts at 10
        // and stops at the first such level, so gaps below it do not lower the result.
        return HeroUnlockRow(info, skillType) is null
            ? 0
            : HighestLevel(
                MaxSkillLevel,
                (self: this, info, skillType),
                static (at, level) =>
                    at.self.GetHeroSkillUnlockGrade(at.info, at.skillType, level) > 0
                    || at.self.GetHeroSkillUnlockLevel(at.info, at.skillType, level) > 0
            );
    }

    public int GetHeroSkillUnlockGrade(InfoHero info, int skillType, int level) =>
        Unlock(HeroUnlockRow(info, skillType), UnlockGradeColumns, level);

    /// <summary>The hero level that a skill level needs. One that the hero could never reach is not asked for.</summary>
    public int GetHeroSkillUnlockLevel(InfoHero info, int skillType, int level)
    {
        // If a level asks for 120 but the base grade ends at 100, the result is 0. Only the grade
        // then holds the skill back, and with no grade set either, the level does not count
        // towards the maximum.
        var needed = Unlock(HeroUnlockRow(info, skillType), UnlockLevelColumns, level);
        return needed == 0 || needed > DataMgr.GetHeroOriginMaxLevel(info.BaseGrade) ? 0 : needed;
    }

    /// <summary>
    /// False for null and for any base grade but the top one, whatever the hero's current grade is.
    /// </summary>
    public bool IsHeroEngravingOpen(InfoHero? info) =>
        info is { BaseGrade: InfoHero.TopBaseGrade } && DataMgr.GetSetting("Engraving_Open_Grade") <= info.Grade;

    public int GetHeroEngravingPassiveLevel(InfoHero info) =>
        info.GetEngravingLevelData()?.GetIntValue("skill_level") ?? 0;

    public int GetPetSkillLevel(InfoPet info, int skillType) =>
        HighestLevel(
            GetPetSkillMaxLevel(info, skillType),
            (self: this, info, skillType),
            static (at, level) => at.self.GetPetSkillUnlockLevel(at.info, at.skillType, level) <= at.info.Level
        );

    public int GetPetSkillMaxLevel(InfoPet info, int skillType) =>
        HighestLevel(
            MaxSkillLevel,
            (self: this, info, skillType),
            static (at, level) => at.self.GetPetSkillUnlockLevel(at.info, at.skillType, level) > 0
        );

    /// <summary>
    /// The pet's current grade picks the row, where a hero's row goes by its base grade. A pet that
    /// rises in grade therefore reads other needs.
    /// </summary>
    public int GetPetSkillUnlockLevel(InfoPet info, int skillType, int level) =>
        Unlock(DataMgr.GetDynamicData("BattlePetSkillUnlock", info.Grade, skillType), UnlockLevelColumns, level);

    void RefreshSkillData(InfoHero info, int skill_id, long skill_key)
    {
        var skills = info.ListNewSkill;
        skills.Clear();
        skills.AddRange(DataMgr.GetSkillList(skill_id, skill_key));

        // The first skill with normal timing and a motion is the normal attack. When there is
        // none, the default one goes to the head of the list, so the list always holds a normal
        // attack and the target below has a source.
        var normal = skills.Find(skill =>
            skill is { execute_timing: (int)EBattleApplyTiming.Normal, motion.Length: > 0 }
        );
        if (normal is null)
            skills.Insert(0, normal = DataMgr.GetSkillNormalData());
        info.TargetNormal = normal.action_target;
        info.TargetActive = null;
    }

    DataDynamic? HeroUnlockRow(InfoHero info, int skillType) =>
        DataMgr.GetDynamicData("SkillUnlock2", info.BaseGrade, skillType);

    /// <summary>
    /// A missing row, a missing column and a level outside 0 to 10 all give 0, which callers read
    /// as no requirement.
    /// </summary>
    static int Unlock(DataDynamic? row, string[] columns, int level) =>
        row?.GetIntValue(columns.ElementAtOrDefault(level)) ?? 0;

    /// <summary>
    /// The highest level from <paramref name="from"/> down that qualifies, or 0. Every hero of an account is refreshed
    /// at login, so the test takes its state as an argument and needs no closure.
    /// </summary>
    static int HighestLevel<TState>(int from, TState state, Func<TState, int, bool> qualifies)
    {
        // Level 0 is never tested, since it is the answer when nothing qualifies. A start of 0 or
        // less comes back unchanged.
        var level = from;
        while (level > 0 && !qualifies(state, level))
            level--;
        return level;
    }
}
