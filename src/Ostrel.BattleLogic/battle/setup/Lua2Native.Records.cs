namespace Ostrel.BattleLogic;

// Scripts call these factories, and so do the game's caches and resolvers. A missing array is an error that names
// the array, and a script hears it as it is.
public sealed partial class Lua2Native
{
    /// <summary>The stat-rate index that asks for plain stats, whatever rates are passed.</summary>
    public const int NeutralRates = -1;

    /// <summary>A new hero record; null for the index 0.</summary>
    public InfoHero? CreateInfoHero(
        int index,
        int grade,
        int level,
        int engraving,
        int statRateIndex = NeutralRates,
        float[]? statRateAtk = null,
        float[]? statRateDef = null,
        float[]? statRateHp = null,
        float[]? statRateSpd = null,
        float[]? statHealth = null,
        float[]? damageRate = null
    )
    {
        if (index == 0)
            return null;

        var hero = new InfoHero
        {
            Index = index,
            Grade = grade,
            Level = level,
            EngravingLevel = engraving == 0 ? 1 : engraving,
        };
        if (statRateIndex == NeutralRates)
            new StatStages().ApplyTo(hero);
        else
            hero.SetStatRateData(
                statRateIndex,
                statRateAtk.Required(),
                statRateDef.Required(),
                statRateHp.Required(),
                statRateSpd.Required(),
                statHealth.Required(),
                damageRate.Required()
            );
        return hero;
    }

    /// <summary>Adds the four standard armour pieces of the hero's attribute to what it wears.</summary>
    public void SetHeroEquipmentArmor(
        InfoHero? hero_info,
        int equipment_grade,
        int equipment_level,
        int equipment_transcend
    )
    {
        if (hero_info is null || equipment_grade <= 0)
            return;

        for (var part = EEquipPart.Min; part <= EEquipPart.Main; part++)
        {
            var index = Numeric.ToInt(DataMgr.GetCustom(CustomValues.StandardArmor, (int)part, hero_info.Attribute));
            if (index <= 0)
                continue;
            var piece = new InfoItem(index, 1)
            {
                EquipmentGrade = equipment_grade,
                EquipmentTranscend = equipment_transcend,
                IsClone = true,
            };
            piece.SetEquipmentLevel(equipment_level);
            hero_info.ListEquipment.Add(piece);
        }
    }

    /// <summary>A new pet record, whose unique id is its index; null for the index 0.</summary>
    public InfoPet? CreateInfoPet(int index, int level, float[]? add_stats)
    {
        if (index == 0)
            return null;
        if (add_stats is { Length: > InfoPet.AddStatCount })
            throw new InvalidDataException(
                $"The pet {index} has {add_stats.Length} added stats, and a pet has {InfoPet.AddStatCount}."
            );

        var pet = new InfoPet
        {
            Unique = index,
            Index = index,
            Level = level,
        };
        pet.SetAddStatsData(add_stats ?? []);
        return pet;
    }

    public InfoPet? CreateInfoPet(int index, int level, List<float>? add_stats) =>
        CreateInfoPet(index, level, add_stats?.ToArray());

    public InfoItem CreateInfoItem(string[] str_value, bool anotherUser = false) =>
        CreateInfoItem(StringArrayToLongArray(str_value), anotherUser);

    /// <summary>An item with the ids of an item row; <see cref="SetInfoItem(InfoItem, long[])"/> fills in the rest.</summary>
    public InfoItem CreateInfoItem(long[] values, bool anotherUser = false) =>
        new(values[ItemRow.Unique], (int)values[ItemRow.Index], count: 0) { IsClone = anotherUser };

    public void SetInfoItem(InfoItem info, string[] str_value) => SetInfoItem(info, StringArrayToLongArray(str_value));

    public void SetInfoItem(InfoItem info, long[] values)
    {
        info.Count = values[ItemRow.Count];
        if (!info.IsArmor && !info.IsRune && !info.IsArtifact)
            return;

        // The grade caps the transcend step, and both cap the level, so they are set in this order.
        info.EquipmentHeroUnique = values[ItemRow.Wearer];
        info.EquipmentGrade = (int)Math.Clamp(values[ItemRow.Grade], 1, int.MaxValue);
        info.EquipmentTranscend = (int)values[ItemRow.Transcend];
        info.EquipmentLevel = (int)values[ItemRow.Level];
        info.EquipmentAmount = values[ItemRow.Wearer] > 0;
    }

    public void SetInfoItemOption(InfoItem? info, string[] str_value)
    {
        if (info is not null)
            SetInfoItemOption(info, StringArrayToLongArray(str_value));
    }

    /// <summary>Replaces an item's rune options by those of an option row.</summary>
    public void SetInfoItemOption(InfoItem? info, long[] values)
    {
        if (info is null)
            return;

        info.ClearEquipmentRuneOption();
        for (var i = 1; i < values.Length; i += 2)
            info.AddEquipmentRuneOption(index: (int)values[i + 1], grade: (int)values[i]);
    }

    /// <summary>Whole decimal numbers; any other text gives 0.</summary>
    public long[] StringArrayToLongArray(string[] input) => Array.ConvertAll(input, TableText.Integer);

    /// <summary>An item's row.</summary>
    public long[] ValuesInfoItem(InfoItem info, long usid)
    {
        var row = new long[ItemRow.Length];
        row[ItemRow.Unique] = info.Unique;
        row[ItemRow.Owner] = usid;
        row[ItemRow.Index] = info.Index;
        row[ItemRow.Count] = info.Count;
        row[ItemRow.Grade] = info.EquipmentGrade;
        row[ItemRow.Wearer] = info.EquipmentHeroUnique;
        row[ItemRow.Level] = info.EquipmentLevel;
        row[ItemRow.Transcend] = info.EquipmentTranscend;
        return row;
    }

    /// <summary>An item's option row; empty when it has no options.</summary>
    public long[] ValuesInfoItemOption(InfoItem info)
    {
        var pairs = Enumerable
            .Range(1, info.GetEquipmentRuneOptionCount())
            .SelectMany(slot =>
                (long[])[info.GetEquipmentRuneOptionGrade(slot), info.GetEquipmentRuneOptionIndex(slot)]
            );
        return info.GetEquipmentRuneOptionCount() == 0 ? [] : [info.Unique, .. pairs];
    }
}
