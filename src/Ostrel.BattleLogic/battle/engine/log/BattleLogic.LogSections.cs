/*
 * Builds the log's sections outside the rounds: BattleLog_Init calls WriteSections for the
 * starting state, and BattleLog_Result uses ResultRow for the final one. Each row method restarts
 * the shared _row, fills it and returns it, and Rows turns it into a string before it takes the
 * next item, so a returned row must not be kept. Stored logs are read back by field position, so
 * the fields of UnitRow, ResultRow and PetRow must stay in step with the constants used there.
 */
using System.Text.Json.Nodes;

namespace Ostrel.BattleLogic;

// The sections of the log that describe the units at the start and at the end.
public sealed partial class BattleLogic
{
    static readonly (string Name, int Team)[] NamedSides = [("ally", Side.Ally), ("enemy", Side.Enemy)];

    IEnumerable<BattleLogHero> Heroes => _allyTeam.HeroList.Concat(_enemyTeam.HeroList);

    IEnumerable<(BattleLogHero Hero, InfoItem Item)> WornItems =>
        Heroes.SelectMany(hero => hero.Record.ListEquipment, (hero, item) => (hero, item));

    void WriteSections()
    {
        var root = _log.Root;
        root["tableVersion"] = _tableVersion;
        root["common_info"] = Detailed(BattleLog_CommonData);
        // Written in a quick simulation too, because the read-back enumerates this array and would
        // stop at a null.
        root["first_unit_info"] = BattleLogFirstInfo();
        root["first_unit_equipment"] = Detailed(BattleLogFirstEquipmentInfo);
        root["first_unit_equipment_option"] = Detailed(BattleLogFirstEquipmentOptionInfo);
        root["first_unit_stat"] = Detailed(BattleLogFirstStat);
        root["first_unit_base"] = Detailed(BattleLogFirstBase);
        root["first_pet_info"] = BattleLogFirstPetInfo();
        root["first_power_ally"] = GetPower(Side.Ally, power_increase: false);
        root["first_power_enemy"] = GetPower(Side.Enemy, GlobalFunction.IsBattlePowerIncrease(Setting_BattleType));
        root["data_talent"] = BattleLog_DataTalent();
        root["data_noa_growth"] = BattleLog_DataNoaGrowth();
        root["battle_type"] = Setting_BattleType;
        root["battle_mode"] = Setting_BattleMode;
        // Only holds the place: the document writes its rounds where it meets this name, and
        // without it the log would have none.
        root[LogDocument.RoundsMember] = null;
        // Still empty here; BattleLog_Result fills this same object later, and the stat snapshots
        // below grow likewise.
        root["battle_result"] = _log.Result;
        root["battle_seed"] = _battleSeed;
        root["stat_data"] = _log.StatSnapshots;
    }

    /// <summary>
    /// Takes a function, so that a quick simulation does not even compute the section; its member
    /// is then written as null.
    /// </summary>
    JsonNode? Detailed(Func<JsonNode> section) => Setting_Simulate ? null : section();

    JsonObject BattleLog_CommonData() =>
        new()
        {
            ["usid"] = userData.Usid,
            ["BattleType"] = userData.SelectBattleType,
            ["BattleWave"] = userData.SelectBattleWave,
            ["BattleValue1"] = userData.SelectBattleValue1,
            ["BattleValue2"] = userData.SelectBattleValue2,
            ["BattleValue3"] = userData.SelectBattleValue3,
        };

    JsonArray BattleLogFirstInfo() => Rows(Heroes, UnitRow);

    JsonArray BattleLogFirstEquipmentInfo() => Rows(WornItems, worn => EquipmentRow(worn.Hero, worn.Item));

    JsonArray BattleLogFirstEquipmentOptionInfo() =>
        Rows(
            WornItems.Where(worn => worn.Item.GetEquipmentRuneOptionCount() > 0),
            worn => OptionRow(worn.Hero, worn.Item)
        );

    JsonArray BattleLogFirstStat() => Rows(Heroes, hero => StatRow(hero, hero.Record.GetBaseStat));

    JsonArray BattleLogFirstBase() => Rows(Heroes, hero => StatRow(hero, hero.GetStatBase));

    JsonArray BattleLogFirstPetInfo() => Rows(Pets, PetRow);

    JsonObject BattleLog_DataTalent()
    {
        var section = new JsonObject();
        foreach (var (name, team) in NamedSides)
        {
            // A side without talent data gets no member at all, rather than a null one.
            if (userData.GetTalentData(team) is { } talent)
                section[name] = new JsonArray(
                    talent.minor_talent_current_level,
                    talent.major_light_talent_current_level,
                    talent.major_dark_talent_current_level
                );
        }
        return section;
    }

    JsonObject BattleLog_DataNoaGrowth()
    {
        var section = new JsonObject();
        foreach (var (name, team) in NamedSides)
        {
            if (userData.GetNoaGrowthData(team)?.growth_system_info_detail is { } gears)
                section[name] = Rows(gears, gear => _row.Start().AddAll(gear.mst_growth_gear_id, gear.growth_level));
        }
        return section;
    }

    /// <summary>
    /// Makes the 16 fields of UnitRowFields: team and position, four of the record, seven from
    /// AddGauges and three more.
    /// </summary>
    LogRow UnitRow(BattleLogHero hero)
    {
        var record = hero.Record;
        _row.Start().Add(hero).AddAll(record.Unique, record.Index, record.Grade, record.Level);
        return AddGauges(hero, showCurrent: true).Add(record.IsNormalBoss).AddAll(record.Skin, record.EngravingLevel);
    }

    /// <summary>
    /// Counted from 0, field 4 is the current health, 10 the damage received and 12 the healing
    /// received; GetResultHealth and GetResultDamage read them by these numbers.
    /// </summary>
    LogRow ResultRow(BattleLogHero unit)
    {
        _row.Start().Add(unit);
        return AddGauges(unit, showCurrent: unit.IsLive)
            .AddAll(unit.MeterSendDamage, unit.MeterRecvDamage, unit.MeterSendHeal, unit.MeterRecvHeal)
            .AddAll(unit.MeterSendKill, unit.MeterRecvKill);
    }

    /// <summary>
    /// Appends seven fields to a row already begun. In the result, a unit that is not live shows 0
    /// for its current values, so GetResultHealth passes on to the next slot.
    /// </summary>
    LogRow AddGauges(BattleLogHero unit, bool showCurrent) =>
        _row.Add(unit.Record.StatRateIndex)
            .AddAll(unit.MaximumHealth, showCurrent ? unit.CurrentHealth : 0)
            .AddAll(unit.MaximumEnergy, showCurrent ? unit.CurrentEnergy : 0)
            .AddAll(unit.MaximumAnger, showCurrent ? unit.CurrentAnger : 0);

    LogRow EquipmentRow(BattleLogHero hero, InfoItem item) =>
        _row.Start().Add(hero).AddAll(item.Index, item.EquipmentGrade, item.EquipmentLevel, item.EquipmentTranscend);

    LogRow OptionRow(BattleLogHero hero, InfoItem item)
    {
        _row.Start().Add(hero);
        // Options count from 1; two of them give index, grade, index, grade after the hero.
        for (var option = 1; option <= item.GetEquipmentRuneOptionCount(); option++)
            _row.AddAll(item.GetEquipmentRuneOptionIndex(option), item.GetEquipmentRuneOptionGrade(option));
        return _row;
    }

    /// <summary>
    /// The stat sections and snapshots differ only in what read returns, so a column holds the same
    /// stat in each.
    /// </summary>
    LogRow StatRow(BattleLogHero unit, Func<EStat, double> read)
    {
        _row.Start().Add(unit);
        for (var stat = EStat.Attack; stat < EStat.StatMax; stat++)
            _row.AddStat(read(stat));
        return _row;
    }

    /// <summary>
    /// The read-back cuts a pet's row to its first six fields, so the added stats can be seen only
    /// in the JSON.
    /// </summary>
    LogRow PetRow(BattleLogHero pet)
    {
        var record = pet.InfoPet!;
        _row.Start().Add(pet).AddAll(record.Index, record.Level, pet.MaximumEnergy, pet.CurrentEnergy);
        foreach (var added in record.AddStats)
            _row.Add(NumberText.General(added));
        return _row;
    }

    IEnumerable<BattleLogHero> WithPet(BattleLogTeam team) =>
        team.HeroList.Concat(Pets.Where(pet => pet.Team == team.Team));

    static JsonArray Rows<T>(IEnumerable<T> items, Func<T, LogRow> row) =>
        [.. items.Select(item => (JsonNode)row(item).ToString())];
}
