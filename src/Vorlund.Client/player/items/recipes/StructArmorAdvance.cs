namespace Vorlund.Client;

/// <summary>What advancing a piece of armour takes, and the items chosen for it. Slots count from 1.</summary>
public partial struct StructArmorAdvance
{
    public long main_unique;
    public int main_index;

    RecipeSlots<(int Type, int Index, int Amount, long Chosen)> slots;

    // The number of slots, the same for every recipe of this kind.
    public readonly int _material_count => RecipeSlots.Max;

    public void SetData(long unique)
    {
        var armor = UserData.Instance.GetInfoItem(unique)!;
        this = new() { main_unique = unique, main_index = armor.Index };
        // The sample advances no armour, and a missing row is an empty recipe.
        var recipe = DataMgr.Row("ItemEquipmentAdvancement", armor.EquipmentGrade, armor.EquipmentTranscend);
        var copies = recipe.GetIntValue("advance_eqpt_count");
        for (var place = 0; place < RecipeSlots.Max; place++)
        {
            var goods = place + 1 - copies;
            var index = recipe.GetIntValue($"advance_mst_item_id_{goods}");
            slots[place] =
                place < copies
                    ? ((int)EItemType.EquipmentArmor, main_index, 1, 0)
                    : (index == 0 ? 0 : (int)EItemType.Goods, index, recipe.GetIntValue($"item_amount_{goods}"), 0);
        }
    }

    /// <summary>A slot's item category (1), master index (2) or amount (3).</summary>
    public readonly int GetMaterialValue(int idx, int num)
    {
        var slot = slots[RecipeSlots.Place(idx)];
        return num switch
        {
            1 => slot.Type,
            2 => slot.Index,
            3 => slot.Amount,
            _ => 0,
        };
    }

    public readonly long GetMaterialUnique(int idx) => slots[RecipeSlots.Place(idx)].Chosen;

    public void SetMaterialUnique(int idx, long unique) => slots[RecipeSlots.Place(idx)].Chosen = unique;

    public readonly bool VerifyEquipmentAdvance() =>
        slots.Take(RecipeSlots.Max).All(slot => slot.Type == 0 || slot.Chosen > 0);

    public readonly bool AlreadyIsMaterial(long unique) =>
        slots.Take(RecipeSlots.Max).Any(slot => slot.Chosen == unique);
}
