/*
 * Fills gaps in the settings and works out custom values from freshly loaded tables. Finish calls
 * ParsePostProcess after a good load, once the stale rows and the cached ordered copies are gone,
 * so Rows returns the new content. The results go to the custom store, where GetCustom finds them,
 * and default skins go to the player's items.
 */
namespace Vorlund.Client;

public sealed partial class DataMgr
{
    /// <summary>What a content that leaves a setting out gets; the idle reward stacks for three days, as on the server.</summary>
    static readonly (string Name, double Value)[] SettingDefaults =
    [
        ("MaxRewardTime", 3 * 24 * 60 * 60),
        ("StageBossATK", 1.3),
        ("StageBossDEF", 1.3),
        ("StageBossHP", 1.3),
        ("ItemUseMaxcount", 50),
        ("HeroMaxSynthesis", 50),
    ];

    /// <summary>Completes the settings, and derives again what depends on the tables just loaded.</summary>
    public void ParsePostProcess(IReadOnlyDictionary<string, string> loadList)
    {
        CompleteSettings();
        (string Table, Action<IReadOnlyList<DataDynamic>> Derive)[] derivations =
        [
            ("ItemEquipment", _dataCustom.DeriveStandardArmor),
            ("ItemRuneEnchant", _dataCustom.DeriveRuneOptions),
            ("GuildBoss", DeriveGuildBosses),
            ("AbyssCaveEnemylocation", DeriveAbyssBosses),
            ("Skin", _dataCustom.DeriveHeroSkins),
            ("Skin", DeriveNpcSkins),
        ];
        // A derivation runs only if the load held a file of its table's name, and tables from
        // earlier loads keep their derived values. "Skin" is listed twice because two derivations
        // read it.
        foreach (var (table, derive) in derivations.Where(derivation => loadList.ContainsKey(derivation.Table)))
            derive(Rows(table));
    }

    /// <summary>
    /// GetSetting gives 0 for a missing name, so a setting stored as 0 is replaced by its default
    /// too. Only the number is written; GetStrSetting does not see the default.
    /// </summary>
    static void CompleteSettings()
    {
        foreach (var (name, value) in SettingDefaults.Where(setting => GetSetting(setting.Name) == 0))
            SetSetting(name, value);
    }

    /// <summary>
    /// Bosses are numbered from 1 in key order, and boss_loc picks the column: a second row with
    /// boss_loc 7 stores its enemy_mst_character_id_7 under 2.
    /// </summary>
    static void DeriveGuildBosses(IReadOnlyList<DataDynamic> rows)
    {
        foreach (var (index, row) in rows.Index())
            SetCustom(
                "GuildBossIndex",
                index + 1,
                row.GetIntValue($"enemy_mst_character_id_{row.GetIntValue("boss_loc")}")
            );
    }

    /// <summary>
    /// Looks up the rows by boss number and not through the argument, which is there to fit the
    /// list of derivations. A boss without a row gets 0.
    /// </summary>
    static void DeriveAbyssBosses(IReadOnlyList<DataDynamic> rows)
    {
        foreach (var boss in AbyssBosses)
            SetCustom(
                "AbyssBossIndex",
                boss,
                Row("AbyssCaveEnemylocation", boss).GetIntValue("enemy_mst_character_id_7")
            );
    }

    /// <summary>
    /// Stores three values under the skin's item id; rows whose item id is below 1 are skipped.
    /// </summary>
    static void DeriveNpcSkins(IReadOnlyList<DataDynamic> rows)
    {
        foreach (var row in rows.Where(row => row.Key1 == (int)ESkinType.Npc))
        {
            var item = row.GetIntValue("skin_mst_item_id");
            if (item < 1)
                continue;
            SetCustom("NpcSkinCheck_Index", item, row.GetIntValue("equip_target_id"));
            SetCustom("NpcSkinCheck_Order", item, row.GetIntValue("skin_seq"));
            SetCustom("NpcSkinCheck_Model", item, row.GetLongValue("modelling_id"));
            if (row.GetIntValue("skin_open_type") >= 1)
                GrantDefaultSkin(item);
        }
    }

    /// <summary>
    /// Sets the count instead of adding to it, so loading the table again still leaves one.
    /// </summary>
    static void GrantDefaultSkin(int id)
    {
        var item = UserData.Instance.GetInfoItem(id)!;
        item.Index = id;
        item.Count = 1;
    }
}
