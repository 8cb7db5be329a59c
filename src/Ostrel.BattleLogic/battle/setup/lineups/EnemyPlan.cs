/*
 * Gathers the values of one enemy slot and turns them into a hero at the end. Lua2Native fills a
 * fresh plan in layers: the enemy row first, then an opponent's hero, then the rule of the battle
 * type, and a later layer overwrites what an earlier one set. Create comes last, because a change
 * to the plan's numbers after it no longer reaches the hero.
 */
namespace Ostrel.BattleLogic;

/// <summary>What is to stand in one enemy slot, while the battle type's rules work on it.</summary>
sealed class EnemyPlan
{
    public long Unique { get; set; }
    public double Index { get; set; }
    public double Grade { get; set; }
    public double Level { get; set; }
    public double Engraving { get; set; } = 1;
    public double ArmorGrade { get; set; }
    public double ArmorLevel { get; set; }
    public double ArmorTranscend { get; set; }
    public bool IsNormalBoss { get; set; }
    public StatStages Stages { get; } = new();
    public List<InfoItem> OwnEquipment { get; set; } = [];

    /// <summary>Takes the slot's own columns and those that an enemy row holds for all its slots.</summary>
    public void Read(DataDynamic row, string indexColumn, string gradeColumn)
    {
        Index = row.GetValue(indexColumn);
        // A slot whose own grade is 0 takes the grade that the row holds for all slots: 0 beside
        // an enemy_grade of 5 gives 5, while a 3 stays 3.
        Grade = row.GetValue(gradeColumn) is not 0 and var grade ? grade : row.GetValue("enemy_grade");
        Level = row.GetValue("enemy_level");
        Engraving = row.GetValue("enemy_engraving_level");
        ArmorGrade = row.GetValue("equip_grade");
        ArmorLevel = row.GetValue("equip_enhance");
        ArmorTranscend = row.GetValue("equip_transcend");

        Stages.Attack[0] = Ratio("enemy_atk_ratio");
        Stages.Defend[0] = Ratio("enemy_def_ratio");
        Stages.Health[0] = Ratio("enemy_hp_ratio");
        Stages.Damage[0] = Ratio("enemy_damage_ratio");

        // A ratio of zero or less counts as 1, so such a column leaves the stat unscaled instead
        // of wiping it out.
        float Ratio(string column) => row.GetFloatValue(column) is > 0 and var ratio ? ratio : 1;
    }

    /// <summary>Takes a boss's strength from the four values that its name and the usual endings name.</summary>
    public void ReadBoss(string name, Func<string, double> valueOf)
    {
        Grade = valueOf(name + "Grade");
        Level = valueOf(name + "Level");
        ArmorGrade = valueOf(name + "EQPTGrade");
        ArmorLevel = valueOf(name + "EQPTEnhance");
    }

    public void ReadLevels(
        IEnumerable<DataDynamic> rows,
        string rateColumn,
        string healthColumn,
        Func<DataDynamic, int>? levelOf = null
    )
    {
        // Level 1 overwrites the ratios that Read put in the first stage. No level may come before
        // the one below it, or SetLevel throws. Levels 1 to 3 leave four stages, the last all
        // zeros.
        foreach (var row in rows)
            Stages.SetLevel(
                levelOf?.Invoke(row) ?? row.GetIntValue("mst_enemy_level"),
                row.GetFloatValue(rateColumn),
                row.GetFloatValue(healthColumn)
            );
    }

    public void Copy(InfoHero defender)
    {
        Unique = defender.Unique;
        Index = defender.Index;
        Grade = defender.Grade;
        Level = defender.Level;
        Engraving = defender.EngravingLevel;
        OwnEquipment = defender.ListEquipment;
    }

    public InfoHero? Create(Lua2Native factory)
    {
        var hero = factory.CreateInfoHero(
            Numeric.ToInt(Index),
            Numeric.ToInt(Grade),
            Numeric.ToInt(Level),
            Numeric.ToInt(Engraving)
        );
        // No hero means an empty slot, which the caller places as null.
        if (hero is null)
            return null;

        Stages.ApplyTo(hero);
        factory.SetHeroEquipmentArmor(
            hero,
            Numeric.ToInt(ArmorGrade),
            Numeric.ToInt(ArmorLevel),
            Numeric.ToInt(ArmorTranscend)
        );
        hero.Unique = Unique;
        hero.IsNormalBoss = IsNormalBoss;
        hero.ListEquipment.AddRange(OwnEquipment);
        return hero;
    }
}
