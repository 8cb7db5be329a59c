/*
 * Holds an equipment item's grade, level and transcend step, and caps each one at a maximum read
 * from the data tables. The step's maximum depends on the grade, and the level's on both, so set
 * the grade first, then the step, then the level. The maximums are worked out on demand, and those
 * of level and step are read again once the grade or step they were kept for has changed. A stored
 * value is capped only when it is set: lowering the grade later leaves the level as it was.
 */
namespace Ostrel.BattleLogic;

public sealed partial class InfoItem
{
    EncValue _equipment_grade = 1;
    EncValue _equipment_level;
    EncValue _equipment_transcend;

    // Each maximum is kept with the grade and step that it was worked out for.
    EncValue _gradeMax;
    EncValue _levelMax;
    EncValue _levelMaxGrade;
    EncValue _levelMaxTranscend;
    EncValue _transcendMax;
    EncValue _transcendMaxGrade;

    /// <summary>An artifact's grade is its rarity, whatever is set.</summary>
    public int EquipmentGrade
    {
        get
        {
            // Each read overwrites the field for an artifact, so a grade set before is lost.
            // Without a data row the grade is 1.
            if (IsArtifact)
                _equipment_grade = GetEquipmentArtifactData()?.GetIntValue("mst_artifact_rarity") ?? 1;
            return _equipment_grade;
        }
        set => _equipment_grade = Math.Min(value, EquipmentMaxGrade);
    }

    public int EquipmentLevel
    {
        get => _equipment_level;
        // With a maximum of 25, setting 30 stores 25. There is no lower bound here.
        set => _equipment_level = Math.Min(value, EquipmentMaxLevel);
    }

    public int EquipmentTranscend
    {
        get => _equipment_transcend;
        set => _equipment_transcend = Math.Min(value, EquipmentMaxTranscend);
    }

    public int EquipmentMaxGrade => _gradeMax != 0 ? _gradeMax : _gradeMax = ReadMaxGrade();

    public int EquipmentMaxLevel
    {
        get
        {
            if (_levelMax == 0 || _levelMaxGrade != EquipmentGrade || _levelMaxTranscend != EquipmentTranscend)
            {
                _levelMaxGrade = EquipmentGrade;
                _levelMaxTranscend = EquipmentTranscend;
                _levelMax = ReadBaseMaxLevel() ?? _levelMax.IntValue;
                // The step's bonus goes on top of the base: a base of 20 and an add_max_enhance of
                // 5 give 25.
                _levelMax += TranscendRowInForce()?.GetIntValue("add_max_enhance") ?? 0;
            }
            return _levelMax;
        }
    }

    public int EquipmentMaxTranscend
    {
        get
        {
            if (_transcendMax == 0 || _transcendMaxGrade != EquipmentGrade)
            {
                _transcendMaxGrade = EquipmentGrade;
                // Runes have no transcend table, so their maximum stays 0 and the setter stores no
                // step above 0.
                var table =
                    IsArmor ? "ItemEquipmentTranscend"
                    : IsArtifact ? "ItemArtifactTranscend"
                    : null;
                if (table is not null && DataMgr.GetDynamicLastData(table, EquipmentGrade) is { } last)
                    _transcendMax = last.Key2;
            }
            return _transcendMax;
        }
    }

    /// <summary>Sets the enhancement level without regard to its maximum.</summary>
    public void SetEquipmentLevel(int level) => _equipment_level = level;

    int ReadMaxGrade() =>
        (EItemType)Category switch
        {
            EItemType.EquipmentArmor => (int?)DataMgr.GetDynamicLastData("ItemEquipmentGrade")?.Key1,
            EItemType.EquipmentRune => (int?)DataMgr.GetDynamicLastData("ItemRuneDroup")?.Key1,
            EItemType.EquipmentArtifact => DataMgr
                .GetDynamicLastData("ItemArtifact")
                ?.GetIntValue("mst_artifact_rarity"),
            _ => null,
        } ?? 0;

    int? ReadBaseMaxLevel() =>
        (EItemType)Category switch
        {
            EItemType.EquipmentArmor => GetEquipmentNormalGradeData()?.GetIntValue("max_enhance"),
            EItemType.EquipmentRune => (int?)
                DataMgr.GetDynamicLastData("ItemRuneEnchant", EquipmentRuneEnchantId, EquipmentGrade)?.Key3,
            EItemType.EquipmentArtifact => GetEquipmentItemArtifactRarityData()?.GetIntValue("max_enhance"),
            _ => null,
        };

    /// <summary>
    /// Armour at step 0 has a row in force only at its top grade, while an artifact needs a step
    /// other than 0.
    /// </summary>
    DataDynamic? TranscendRowInForce() =>
        IsArmor && (EquipmentTranscend != 0 || EquipmentGrade == EquipmentMaxGrade) ? GetEquipmentTranscendData()
        : IsArtifact && EquipmentTranscend != 0 ? GetEquipmentArtifactTranscendData()
        : null;
}
