namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    const int GrowthGearStats = 3;

    static readonly (string Type, string Value)[] GrowthGearColumns = Numbered(
        GrowthGearStats,
        i => ($"pattern_stat_type_{i}", $"pattern_stat_value_{i}")
    );

    /// <summary>The sources of a hero's stats. Bonuses add up within one and compound from one to the next.</summary>
    static readonly string[] Contents =
    [
        "Hero",
        "HeroEngraving",
        "EquipmentNormal",
        "EquipmentRune",
        "EquipmentArtifact",
        "Talent",
        "NoaGrowth",
    ];

    /// <summary>Collects one source's bonuses, and gives the hero the skills that come with it.</summary>
    void RefreshBattleData(int team, string key, InfoHero info)
    {
        var worn = info.ListEquipment;
        if (key == "Hero")
            RefreshHeroSkillData(info);

        IEnumerable<(int Stat, float Value)> bonuses = key switch
        {
            "HeroEngraving" => GetHeroEngravingStatValue(info),
            "EquipmentNormal" => worn.SelectMany(GetEquipmentStatValue),
            "EquipmentRune" => worn.Where(item => item.IsRune).SelectMany(rune => TakeRune(info, rune)),
            "EquipmentArtifact" => worn.Where(item => item.IsArtifact)
                .SelectMany(artifact => TakeArtifact(info, artifact)),
            "Talent" => SumByStat(TakeTalents(team)),
            "NoaGrowth" => SumByStat(
                UserData
                    .GetNoaGrowthData(team)
                    ?.growth_system_info_detail?.Entries("growth_system_info_detail")
                    .SelectMany(gear => GrowthBonuses(info, gear))
                    ?? []
            ),
            _ => [],
        };
        _findStatList[key] = [.. bonuses.Select(bonus => (bonus.Stat, (double)bonus.Value))];
    }

    List<(int Stat, float Value)> TakeRune(InfoHero hero, InfoItem rune)
    {
        List<(int, float)> bonuses = [GetEquipmentRuneMainStatData(rune)];
        foreach (var option in GetEquipmentRuneOptionStatData(rune))
        {
            if (option.Stat >= 1)
                bonuses.Add((option.Stat, option.Value));
            else if (option.Passive > 0)
                AddEquipmentSkills(hero, option.Passive, level: 1, EHeroSkillType.EquipmentRune);
        }
        return bonuses;
    }

    List<(int Stat, float Value)> TakeArtifact(InfoHero hero, InfoItem artifact)
    {
        AddEquipmentSkills(
            hero,
            artifact.GetEquipmentArtifactOptionPassiveId(),
            artifact.GetEquipmentArtifactOptionPassiveLevel(),
            EHeroSkillType.EquipmentArtifact
        );
        return GetEquipmentArtifactStatValue(artifact);
    }

    void AddEquipmentSkills(InfoHero hero, int skillId, int level, EHeroSkillType source)
    {
        // The cached skills are shared by every hero and battle: a rune and an artifact may bring the same one, and
        // each hero's copy keeps where its own came from.
        hero.ListNewSkill.AddRange(DataMgr.GetSkillList(skillId, level).Select(skill => skill.WithGroup((int)source)));
    }

    // The talents' passive skills belong to the side, so only its first hero hands them over.
    IEnumerable<(int Stat, float Value)> TakeTalents(int team)
    {
        if (UserData.GetTalentData(team) is not { } talent)
            return [];

        int[] levels =
        [
            talent.minor_talent_current_level,
            talent.major_light_talent_current_level,
            talent.major_dark_talent_current_level,
        ];
        var reached = levels
            .SelectMany(
                (level, track) =>
                    DataMgr.RequireRows("Talent", track + 1).TakeWhile(row => row.GetIntValue("level") <= level)
            )
            .ToList();

        if (!talent_skill_setting[team])
        {
            talent_skill_setting[team] = true;
            var passives = reached.Select(row => row.GetLongValue("passive_id")).Where(id => id >= 1).ToList();
            if (passives.Count > 0)
                AddPassives(team, passives, level: 1);
        }
        return reached.Select(row => (row.GetIntValue("stat_id"), row.GetFloatValue("stat_value")));
    }

    IEnumerable<(int Stat, float Value)> GrowthBonuses(InfoHero hero, growth_system_info_detail gear)
    {
        if (DataMgr.RequireRow("NoahGrowthInfo", gear.mst_growth_gear_id).GetIntValue("attr_type") != hero.Attribute)
            return [];

        var row = DataMgr.RequireRow("NoahGrowthGearLevel", gear.mst_growth_gear_id, gear.growth_level);
        return GrowthGearColumns.Select(column => (row.GetIntValue(column.Type), row.GetFloatValue(column.Value)));
    }

    // These sums are made in single precision, before they are widened.
    static IEnumerable<(int Stat, float Value)> SumByStat(IEnumerable<(int Stat, float Value)> bonuses) =>
        bonuses.GroupBy(
            bonus => bonus.Stat,
            (stat, group) => (stat, group.Aggregate(0f, (sum, bonus) => sum + bonus.Value))
        );

    /// <summary>A skill that has no timing is always in force, and each one is a source of its own.</summary>
    void CollectSkillStats(InfoHero info)
    {
        foreach (var skill in info.ListNewSkill.Where(skill => skill.execute_timing == 0))
        {
            foreach (
                var action in skill.action_actions.Where(action => action.action_type == (int)EBattleAction.Buff_Stat)
            )
            {
                var content = $"skill_{skill.index}";
                _findStatList.TryAdd(content, []);
                _findStatList[content].Add((Numeric.ToInt(action.action_value2), action.action_value3));
            }
        }
    }
}
