/*
 * Applies the item list of a server reply, whole or as a delta, to the player's items. IdOf and
 * NumbersOf decode each row, and StoreItemRow stores it, moves equipment between its old and new
 * wearer and notes what changed. The notes gather in new_count, equipment_changed and
 * category_changed, which Resolve_UD_item_list resets before the rows and reads after them for
 * missions and for the search for better equipment. NumbersOf reuses one array, so its result has
 * to be used up before the next row is read.
 */
using System.Globalization;
using Vorlund.Engine.Lua;
using static Ostrel.BattleLogic.EMissionActionId;

namespace Vorlund.Client;

// Items travel as rows of comma-separated numbers, of which the first is the item's own id.
public sealed partial class ProtoParser
{
    /// <summary>
    /// Counts from 0, so this is the third number of a row.
    /// </summary>
    const int MasterIdField = 2;

    /// <summary>
    /// New items of the current list, counted by category.
    /// </summary>
    readonly Dictionary<int, int> new_count = [];
    /// <summary>
    /// Armour slots touched by the current list, by element first and equipment part second.
    /// </summary>
    readonly Dictionary<int, Dictionary<int, bool>> equipment_changed = [];
    /// <summary>
    /// Categories with an item stored or deleted; the presence of the key is what counts.
    /// </summary>
    readonly Dictionary<int, bool> category_changed = [];

    static Lua2Native ItemRows => BattleLogCreator.Instance.lua2Native;

    void Resolve_UD_item_list()
    {
        if (userDataRes.ItemListCase == default || IsStale(userDataRes.ItemSelect is not null, "item list"))
            return;
        new_count.Clear();
        category_changed.Clear();
        // Gives each element an empty map, which drops the slots of the last list.
        // MarkEquipmentSlot relies on these three being there and throws for any other element.
        foreach (var element in (EEquipElement[])[EEquipElement.Str, EEquipElement.Dex, EEquipElement.Int])
            equipment_changed[(int)element] = [];

        if (userDataRes.ItemSelect is { } all)
        {
            UpdateIng(update: false, all.Select);
            ApplyOptions(all.Option);
        }
        else
        {
            ApplyItemDelta(userDataRes.ItemUpdating);
        }

        ProgressItemPath(userDataRes.ItemUpdating?.Delete.Count ?? 0);
        Missions.ProgressIfAny(new_count.GetValueOrDefault((int)EItemType.EquipmentArmor), EquipmentNormal_GetCount);
        // The search needs to run just when a piece of armour was stored or deleted.
        if (category_changed.ContainsKey((int)EItemType.EquipmentArmor))
            Player.FindHigherEquipment(equipment_changed);
    }

    void ApplyItemDelta(Proto.ItemListOfUpdating delta)
    {
        NoteChanged(delta.Update.Count + delta.Delete.Count > 0);
        // Options go before the rows here, so they may create an empty record for an item not yet
        // held. StoreItemRow knows such a record by its index of 0 and still counts the item as
        // new.
        ApplyOptions(delta.Option);
        UpdateIng(update: true, delta.Update);
        foreach (var change in delta.Change)
            NoteItemChange(change);
        foreach (var deleted in delta.Delete)
            DeleteItem(deleted.UserItemId);
    }

    /// <summary>
    /// The text up to the first comma, or the whole row when there is none: "4501,3,77" gives 4501.
    /// Text that is no number throws here, whereas NumbersOf reads it as 0.
    /// </summary>
    static long IdOf(string row) =>
        long.Parse(
            row.AsSpan()[..(row.IndexOf(',') is >= 0 and var end ? end : row.Length)],
            CultureInfo.InvariantCulture
        );

    // An account's rows all have the same length, so they are read into one array, which no record keeps.
    long[] rowFields = [];

    /// <summary>The fields of an item row, read in place; one that is no whole number reads 0.</summary>
    long[] NumbersOf(string row)
    {
        var rest = row.AsSpan();
        var count = rest.Count(',') + 1;
        // There is one field more than there are commas, so "7,,9" has three and reads 7, 0, 9.
        // The array is replaced when the length differs and overwritten otherwise, so a caller
        // that keeps it would see the next row's numbers.
        var fields = rowFields.Length == count ? rowFields : rowFields = new long[count];
        for (var field = 0; field < fields.Length; field++)
        {
            var end = rest.IndexOf(',');
            fields[field] = TableText.Integer(end < 0 ? rest : rest[..end]);
            rest = end < 0 ? [] : rest[(end + 1)..];
        }
        return fields;
    }

    void ApplyOptions(IEnumerable<string> rows)
    {
        foreach (var row in rows)
            ItemRows.SetInfoItemOption(Player.GetInfoItem(IdOf(row), true)!, NumbersOf(row));
    }

    void UpdateIng(bool update, IList<string> rows)
    {
        if (rows.Count == 0)
            return;
        // Scripts that run no events may keep no manager for them, and their items are read all the same.
        var eventActDataMgr = LuaMgr.Instance.luaTable?["GetEventActDataMgr"] is LuaFunction getter
            ? getter.Call<object>() as LuaTable
            : null;
        var setEventOtherRedDotNotShow = eventActDataMgr?["SetEventOtherRedDotNotShow"] as LuaFunction;
        foreach (var row in rows)
        {
            var unique = IdOf(row);
            var fields = NumbersOf(row);
            // An item that the tables lack is skipped before any record is made. A row too short
            // to hold a master id is let through unchecked.
            if (fields.Length > MasterIdField && !IsKnownItem(fields[MasterIdField]))
                continue;
            LuaGlobal.SetRedDotNotShow(false, unique, (int)EMainLayerType.None, 0, 0, 0);
            setEventOtherRedDotNotShow?.Call(eventActDataMgr, false, unique, null);
            StoreItemRow(unique, fields, update);
        }
    }

    void StoreItemRow(long unique, long[] fields, bool isDelta)
    {
        var item = Player.GetInfoItem(unique, false);
        // New means that a delta brings an item with no record yet, or with an empty one. It has
        // to be settled before the record is filled below; items of a whole list are never new.
        var isNew = isDelta && item is not { Index: not 0 };
        if (item == null)
            Player.DictItem[unique] = item = ItemRows.CreateInfoItem(fields, false);
        else if (item.Index == 0)
            // An option row or a preset named it first and left an empty record.
            item.SetItemData(unique, (int)fields[MasterIdField]);

        // The kind is asked after an empty record has got its index above, and the wearer is read
        // before SetInfoItem overwrites it. Later, the old wearer would be lost and would keep the
        // piece.
        var isEquipment = item.IsArmor || item.IsRune || item.IsArtifact;
        var oldWearer = isEquipment ? item.EquipmentHeroUnique : 0;
        ItemRows.SetInfoItem(item, fields);
        if (isEquipment)
        {
            // Taken off first and put on second, also when the wearer stays the same, so the hero
            // gets the piece with its new values and not twice.
            ChangeWearer(oldWearer, item, static (hero, piece) => hero.DeleteEquipmentInfo(piece));
            ChangeWearer(item.EquipmentHeroUnique, item, static (hero, piece) => hero.AddEquipmentInfo(piece));
            MarkDefendersWithPreset(item);
        }

        if (item.IsArmor)
            MarkEquipmentSlot(item);
        if (isNew)
            NoteNewItem(item);
        else if (item.IsRune && Path == "/item/rune/enchant.php")
            ProgressRuneEnhancement(item);
        category_changed[item.Category] = true;
        if ((EItem)item.Index is EItem.Exp or EItem.Gold or EItem.Ruby)
            SetMainThreadChangeTopInfo(true);
        SetMainThreadFindArtifactCraft(true);
    }

    /// <summary>
    /// An id of 0 or less means that nobody wears the item. A clone and its original hold their
    /// equipment separately, so the change is made to both.
    /// </summary>
    void ChangeWearer(long unique, InfoItem item, Action<InfoHero, InfoItem> change)
    {
        if (unique <= 0 || Player.GetHero(unique) is not { } shown)
            return;
        change(shown, item);
        MarkChanged(shown);
        if (shown.IsClone && Player.GetOriginalHero(unique) is { } original)
        {
            change(original, item);
            MarkChanged(original);
        }
    }

    /// <summary>
    /// One assignment sets both the hero's own mark and the parser's flag that some hero changed.
    /// </summary>
    void MarkChanged(InfoHero hero) => hero.IsChanged = isChangeHero = true;

    void MarkEquipmentSlot(InfoItem armour) =>
        (
            equipment_changed.GetValueOrDefault(armour.EquipmentAttribute)
            ?? throw new FormatException($"Armour {armour.Index} has no element of the three.")
        )[armour.EquipmentPart] = true;

    void MarkDefendersWithPreset(InfoItem item)
    {
        if (item.IsEquipmentPresetSomewhere())
            foreach (var hero in DefendersWithPreset(item))
                MarkChanged(hero);
    }

    /// <summary>
    /// A preset's Key1 is a deck type and its Key2 a hero, and the field named by the equipment
    /// part holds the item worn there. For each defending preset that holds this item, the hero is
    /// looked for in three waves or in one, by deck type. Empty places in a deck are null and drop
    /// out.
    /// </summary>
    IEnumerable<InfoHero> DefendersWithPreset(InfoItem item) =>
        from preset in Player.GetDynamicInfoDict(UserData.PresetTable).Values
        let type = (int)preset.Key1
        where Player.IsDeckDefendTypeList(type) && preset.GetLongValue($"{item.EquipmentPart}") == item.Unique
        from wave in Enumerable.Range(1, GlobalFunction.IsBattleThreeWaveDefend(type) ? 3 : 1)
        from hero in Player.GetHeroDeck(type, wave) ?? []
        where hero?.Unique == preset.Key2
        select hero;

    void NoteNewItem(InfoItem item)
    {
        // Counted for every category, though Resolve_UD_item_list reads just the armour count.
        new_count[item.Category] = new_count.GetValueOrDefault(item.Category) + 1;
        if (item.IsRune)
            Missions.ProgressWith(Rune_Grade_Get, item.EquipmentGrade, 0, 1);
        // The lines below are for skins alone.
        if (item.Category != (int)EItemType.Skin)
            return;
        Player.AddDynamicListValue("NewSkin", item.Index);
        Player.SetPlayerPrefs($"SkilAlarm_{item.Index}", 1);
        SetMainThreadChangeTopInfo(true);
    }

    void ProgressRuneEnhancement(InfoItem rune)
    {
        // The number of levels comes from the request that was sent, not from the reply. If it is
        // missing or empty, no progress is made.
        if (NetworkMgr.Instance.GetHandlerPostDataValue(handler.Post, "level_up_times") is { Length: > 0 } times)
            Missions.ProgressWith(
                EquipmentRune_EnhanceCount,
                rune.EquipmentGrade,
                rune.EquipmentLevel,
                ParseInt(times)
            );
    }

    void NoteItemChange(Proto.ChangedItem change)
    {
        // Additions and subtractions are tested apart, so one change may add to both lists. The
        // handler can switch both off, while the checks further down still run.
        if (!handler.IgnoreRewardAdded && change.AddAmount > 0)
            Player.AddLastAddItemInfo(
                handler.IsRewardOverlap,
                change.UserItemId,
                change.AddAmount,
                change.ValueType,
                change.ValueSeq
            );
        if (!handler.IgnoreRewardAdded && change.SubAmount > 0)
            Player.AddLastSubItemInfo(true, change.UserItemId, change.SubAmount);

        if ((EItem)change.MstItemId is EItem.HeroJoker_Grade5_1 or EItem.HeroJoker_Grade5_2)
            SetMainThreadFindHeroFusionData(true);
        else if ((EItem)change.MstItemId == EItem.Ruby)
            Missions.Progress(change.SubAmount, ItemUsed_Ruby1, ItemUsed_Ruby2);
    }

    void DeleteItem(long unique)
    {
        if (Player.DeleteInfoItem(unique) is not { } item)
            return;
        // Marks the slot as a stored piece would, so that losing armour also starts the search for
        // better equipment.
        if (item.IsArmor)
        {
            MarkEquipmentSlot(item);
        }
        else if (
            (item.IsRune || item.IsArtifact)
            && item.EquipmentHeroUnique != 0
            && Player.GetHero(item.EquipmentHeroUnique) is { } wearer
        )
        {
            // Runes and artifacts are taken off their wearer here, since no row follows to do it.
            wearer.DeleteEquipmentInfo(item);
            MarkChanged(wearer);
        }
        category_changed[item.Category] = true;
    }

    /// <summary>
    /// The request's path tells what the list was the result of. The count is 0 when a whole list
    /// came, as that has no deletions.
    /// </summary>
    void ProgressItemPath(int deletedCount)
    {
        if (Path == "/town/forge/disassemble.php")
            Missions.ProgressIfAny(deletedCount, EquipmentRune_Decompose, EquipmentRune_Decompose2);
        else if (Path == "/item/equipment/batch_disassemble.php")
            Missions.ProgressIfAny(deletedCount, EquipmentNormal_Disassemble1, EquipmentNormal_Disassemble2);
        else if (Path is "/reward/auto.php" or "/reward/buy_auto_reward.php")
            Missions.Progress(1, StageReward, StageReward2);
        else if (Path == "/item/equipment/reset.php")
            Missions.Progress(0, EquipmentNormal_EnhanceHaveCount);
    }
}
