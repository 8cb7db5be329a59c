using System.Collections.Concurrent;

namespace Ostrel.BattleLogic;

/// <summary>Numbers derived from the tables, by name and key, and the derivations that battles need.</summary>
public sealed class CustomValues
{
    public const string StandardArmor = "ItemEquipment";
    public const string RuneOptionCount = "RuneOptionCount";
    public const string RuneUnlockLevel = "RuneUnlockLevel";
    public const string RuneUnlockCount = "RuneUnlockCount";
    public const string SkinHero = "SkinCheck_Index";
    public const string SkinOrder = "SkinCheck_Order";

    // A battle on a worker thread reads these while the main thread may add to them.
    readonly ConcurrentDictionary<string, ConcurrentDictionary<DataKey, double>> values = new();

    public double Get(string name, DataKey key) =>
        values.TryGetValue(name, out var byKey) && byKey.TryGetValue(key, out var value) ? value : 0;

    public void Set(string name, DataKey key, double value) =>
        values.GetOrAdd(name, _ => new(DataComparer.Instance))[key] = value;

    public void Clear(string name) => values.GetValueOrDefault(name)?.Clear();

    /// <summary>Notes the armour piece of each part and attribute, from the rows of "ItemEquipment".</summary>
    public void DeriveStandardArmor(IEnumerable<DataDynamic> rows)
    {
        Clear(StandardArmor);
        // Every source hands its rows in key order, so that of two pieces for one part and attribute the higher key
        // wins in the game and in a runner alike, however the file orders them.
        foreach (var row in rows)
            Set(
                StandardArmor,
                new(row.GetIntValue("mst_equip_type"), row.GetIntValue("equip_possible_attr")),
                row.Key1
            );
    }

    /// <summary>
    /// Notes at which levels each rune grade gains an option, from the rows of "ItemRuneEnchant" in key order: the last
    /// of them holds the highest grade and level.
    /// </summary>
    public void DeriveRuneOptions(IReadOnlyList<DataDynamic> rows)
    {
        Clear(RuneOptionCount);
        Clear(RuneUnlockLevel);
        Clear(RuneUnlockCount);
        if (rows is not [.., var last])
            return;

        var byKey = rows.ToDictionary(row => row.key, DataComparer.Instance);
        for (long grade = 1; grade <= last.Key2; grade++)
        {
            var options = 0;
            for (long level = 0; level <= last.Key3 && byKey.TryGetValue(new(1, grade, level), out var row); level++)
            {
                Set(RuneOptionCount, new(grade, level), options);
                if (row.GetIntValue("enchant_option") != 0)
                    Set(RuneUnlockLevel, new(grade, ++options), level + 1);
            }
            Set(RuneUnlockCount, new(grade), options);
        }
    }

    /// <summary>Notes the hero and the number of each skin item, from the rows of "Skin" in key order.</summary>
    public void DeriveHeroSkins(IEnumerable<DataDynamic> rows)
    {
        foreach (var row in rows.Where(row => row.Key1 == (int)ESkinType.Character))
        {
            var item = row.GetIntValue("skin_mst_item_id");
            if (item < 1)
                continue;
            Set(SkinHero, new(item), row.Key2);
            Set(SkinOrder, new(item), row.GetIntValue("skin_seq"));
        }
    }
}
