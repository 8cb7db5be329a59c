/*
 * Fills the enemy side for one wave from the table row of the battle type, an opponent's heroes,
 * or both. PlaceEnemies builds an EnemyPlan for each slot, lets ApplyTypeRule adjust it and places
 * the hero that the plan creates. EnemyRowKey decides which table is read, and the selected
 * battle's Value1 to Value3 form its key. Waves and slots count from 1, and the column names
 * depend on both.
 */
namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    const int BossMap = 2;
    const int HiddenCaveBoss = 2;

    /// <summary>The first of these slots that is filled holds a stage's boss.</summary>
    static readonly int[] BossSlots = [7, 2, 1, 3, 4, 5, 6, 8];

    /// <summary>The row that lists the enemies of the selected battle; null for a type that has none.</summary>
    public DataDynamic? GetSimulatorEnemyData(EBattleType battleType) =>
        EnemyRowKey(battleType) is var (table, key) ? DataMgr.GetDynamicData(table, key) : null;

    public string GetEnemyIndexKey(int battle_num, int num) => SlotColumn("enemy_mst_character_id_", battle_num, num);

    public string GetEnemyGradeKey(int battle_num, int num) => SlotColumn("enemy_grade_", battle_num, num);

    /// <summary>The slot of a wave's boss; 0 for an empty wave.</summary>
    public int GetBossNumber(DataDynamic data, int battle_num) =>
        Array.Find(BossSlots, slot => data.GetBoolValue(GetEnemyIndexKey(battle_num, slot)));

    /// <summary>How many enemies a row's first wave has.</summary>
    public int GetDataEnemyCount(DataDynamic data) => Slots.Count(slot => data.GetBoolValue(GetEnemyIndexKey(1, slot)));

    /// <summary>
    /// The first wave's columns carry no wave number: slot 3 reads enemy_grade_3 in wave 1 and
    /// enemy_grade_3_2 in wave 2.
    /// </summary>
    static string SlotColumn(string prefix, int wave, int slot) =>
        wave == 1 ? $"{prefix}{slot}" : $"{prefix}{slot}_{wave}";

    /// <summary>
    /// The arms are tried from the top, so a type named outright is settled before the
    /// GlobalFunction checks are asked. A new type with enemy rows needs an arm here, or it gets no
    /// row.
    /// </summary>
    internal (string Table, DataKey Key)? EnemyRowKey(EBattleType type) =>
        type switch
        {
            EBattleType.None or EBattleType.Chapter or EBattleType.CasualFieldChapterAttack => ("Map", new(Value1)),
            EBattleType.Dungeon_Endless => ("EndlessTower", new(Value1)),
            EBattleType.BattleTypeNightmareTower => ("NightmareTower", new(Value1)),
            EBattleType.Dungeon_Dimension => ("DimensionMap", new(Value1, Value2, Value3)),
            EBattleType.Dungeon_Tile => ("SecretSanctuaryMap", new(Value1, Value2, Value3)),
            EBattleType.Event_SpecialBossAttack => ("MonsterGroup", new(Value3)),
            _ when GlobalFunction.IsBattleAncestor(type) => (
                "AncestorTomb",
                new(GlobalFunction.GetDungeonTypeToNumber(type), Value1)
            ),
            _ when GlobalFunction.IsBattleAbyssCave(type) => (
                "AbyssCaveEnemylocation",
                new(GlobalFunction.GetDungeonTypeToNumber(type))
            ),
            _ when GlobalFunction.IsBattleGuildBoss(type) => ("GuildBoss", new(Value1)),
            _ => null,
        };

    DataDynamic RequiredEnemyRow(EBattleType type)
    {
        // Only for types that EnemyRowKey knows: for another type the null has no Value and this
        // throws.
        var (table, key) = EnemyRowKey(type)!.Value;
        return DataMgr.RequireRow(table, key._key1, key._key2, key._key3);
    }

    void PlaceEnemies(EBattleType type, int wave)
    {
        // All slots are emptied before the first is planned, so an exception on the way leaves
        // nobody from an earlier wave standing.
        foreach (var slot in Slots)
            battleLogic.SetBattleHero(Side.Enemy, slot, null);

        var row = GetSimulatorEnemyData(type);
        // One build serves every slot: each build of the opponent gives records of the same content.
        var defenders = GlobalFunction.IsBattleOtherUser(type) ? UserData.CreateDefenderHeroInfo() : null;
        foreach (var slot in Slots)
        {
            var plan = new EnemyPlan();
            if (row is not null)
                plan.Read(row, GetEnemyIndexKey(wave, slot), GetEnemyGradeKey(wave, slot));
            // Slots count from 1 and the list from 0. A list that is too short, or a null in it,
            // leaves the plan as the row filled it.
            if (defenders?.ElementAtOrDefault(slot - 1) is { } defender)
                plan.Copy(defender);
            ApplyTypeRule(plan, type, wave, slot);

            var hero = plan.Create(this);
            if (type == EBattleType.Event_SpecialBossAttack && hero is { CharacterType: InfoHero.NormalType })
                hero.CharacterType = InfoHero.MinionType;
            battleLogic.SetBattleHero(Side.Enemy, slot, hero);
        }
    }

    void ApplyTypeRule(EnemyPlan plan, EBattleType type, int wave, int slot)
    {
        // The first three rules also run for a slot without an enemy; the sanctuary's must,
        // because it sets the index itself. The rest need a filled slot, since they would give a
        // boss's strength to nobody. Only the first branch that matches runs.
        if (GlobalFunction.IsBattleChapter(type) || type == EBattleType.CasualFieldChapterAttack)
            PlanStageEnemy(plan, RequiredEnemyRow(type), wave, slot);
        else if (type == EBattleType.Dungeon_Tile)
            PlanSanctuaryEnemy(plan, wave, slot);
        else if (type == EBattleType.Dungeon_Dimension)
            PlanRiftEnemy(plan, RequiredEnemyRow(type), wave, slot);
        else if (plan.Index > 0 && GlobalFunction.IsBattleAbyssCave(type))
            PlanCaveBoss(plan, GlobalFunction.GetDungeonTypeToNumber(type));
        else if (plan.Index > 0 && GlobalFunction.IsBattleGuildBoss(type))
            PlanGuildBoss(plan, RequiredEnemyRow(type));
        else if (plan.Index > 0 && type == EBattleType.Event_SpecialBossAttack)
            PlanSpecialBoss(plan, RequiredEnemyRow(type));
    }

    void PlanStageEnemy(EnemyPlan plan, DataDynamic map, int wave, int slot)
    {
        if (map.GetIntValue("map_type") != BossMap || GetBossNumber(map, wave) != slot)
            return;
        ScaleAsStageBoss(plan.Stages);
        // The boss is strengthened in each wave that has one, but only the one in the last wave is
        // marked as the boss.
        plan.IsNormalBoss = wave == UserData.BattleWaveCount;
    }

    void PlanSanctuaryEnemy(EnemyPlan plan, int wave, int slot)
    {
        var (x, y) = ((int)Value2, (int)Value3);
        var group = DataMgr.RequireRow("SecretSanctuaryEnemy", UserData.GetTileDungeonMapValue01(x, y));
        var tileType = (ETileMapDungeonType)UserData.GetTileDungeonTileType(x, y);
        // The enemy comes from the group that the tile names, in place of the index that the map's
        // own row gave.
        plan.Index = group.GetValue(GetEnemyIndexKey(1, slot));
        if (plan.Index < 1)
        {
            plan.Index = 0;
            return;
        }

        // The last few enemies of the group are a grade above the others.
        var place = Enumerable.Range(1, slot).Count(earlier => group.GetValue(GetEnemyIndexKey(1, earlier)) >= 1);
        if (
            place
            > GetDataEnemyCount(group) - RequiredEnemyRow(EBattleType.Dungeon_Tile).GetIntValue("enemy_grade_plus")
        )
            plan.Grade++;

        if (tileType == ETileMapDungeonType.Boss && GetBossNumber(group, wave) == slot)
        {
            ScaleAsStageBoss(plan.Stages);
            plan.IsNormalBoss = true;
        }
    }

    void PlanRiftEnemy(EnemyPlan plan, DataDynamic tile, int wave, int slot)
    {
        var tileType = (EDimensionMapType)tile.GetIntValue("dimension_map_type");
        if (
            tileType is not (EDimensionMapType.Boss or EDimensionMapType.FinalBoss)
            || GetBossNumber(tile, wave) != slot
        )
            return;
        // These replace the ratios that Read took from the row, whereas a stage boss multiplies
        // them. The damage ratio stays.
        plan.Stages.Attack[0] = tile.GetFloatValue("boss_atk_base_stat");
        plan.Stages.Defend[0] = tile.GetFloatValue("boss_def_base_stat");
        plan.Stages.Health[0] = tile.GetFloatValue("boss_hp_base_stat");
        plan.IsNormalBoss = true;
    }

    void PlanCaveBoss(EnemyPlan plan, int cave)
    {
        // The settings are spelled this way in the tables.
        plan.ReadBoss($"AbbysCaveEnemy{cave}", DataMgr.GetSetting);
        // Only the level rows differ for a hidden boss: cave 3 then reads hidden_enemy_stat_rate_3
        // instead of enemy_stat_rate_3. Grade, level and armor come from the same settings for
        // both.
        var prefix = UserData.GetCaveBossType() == HiddenCaveBoss ? "hidden_" : "";
        plan.ReadLevels(
            DataMgr.RequireRows("AbyssCaveEnemyInfo"),
            $"{prefix}enemy_stat_rate_{cave}",
            $"{prefix}enemy_hp_{cave}",
            row => (int)row.Key1
        );
    }

    void PlanGuildBoss(EnemyPlan plan, DataDynamic boss)
    {
        plan.Grade = boss.GetValue("boss_grade");
        plan.Level = boss.GetValue("boss_level");
        plan.ArmorGrade = boss.GetValue("boss_equip_grade");
        plan.ArmorLevel = boss.GetValue("boss_equip_enhance");
        plan.ReadLevels(DataMgr.RequireRows("GuildBossInfo", Value1), "enemy_stat_rate", "enemy_hp");
    }

    void PlanSpecialBoss(EnemyPlan plan, DataDynamic group)
    {
        // Grade, level and armor come from the group's row, under names such as
        // SpecialBossEnemy1Grade, but the growth by level comes from the rows under Value1.
        plan.ReadBoss("SpecialBossEnemy1", group.GetValue);
        plan.ReadLevels(DataMgr.RequireRows("ActivitySpecialBossLv", Value1), "enemy_stat_rate_1", "enemy_hp_1");
        plan.IsNormalBoss = true;
    }

    void ScaleAsStageBoss(StatStages stages)
    {
        // Multiplies what the row's ratios left: an attack ratio of 1.5 and a setting of 2 give 3.
        // Only the first stage is touched, so this suits plans without levels of their own.
        stages.Attack[0] *= (float)DataMgr.GetSetting("StageBossATK");
        stages.Defend[0] *= (float)DataMgr.GetSetting("StageBossDEF");
        stages.Health[0] *= (float)DataMgr.GetSetting("StageBossHP");
    }
}
