/*
 * Maps numbered properties onto the recipe's inline slots, where a name ending in 1 means slots[0]
 * and one ending in 5 means slots[4]. SetData fills type, index and amount and clears the choice,
 * so values set here last only until the next fill. The setters check nothing. UserData hands this
 * record out by value, so a change made to such a copy reaches the stored record only when the
 * whole record is assigned back.
 */
namespace Vorlund.Client;

// Scripts read and set each slot by these names. The slots stay one inline array, so that the per-slot operations
// index them and every copy of the record has slots of its own.
public partial struct StructArmorAdvance
{
    /// <summary>
    /// Type 0 marks an unused slot, which VerifyEquipmentAdvance passes without a chosen item.
    /// </summary>
    public int _recipe_type_1
    {
        readonly get => slots[0].Type;
        set => slots[0].Type = value;
    }

    public int _recipe_type_2
    {
        readonly get => slots[1].Type;
        set => slots[1].Type = value;
    }

    public int _recipe_type_3
    {
        readonly get => slots[2].Type;
        set => slots[2].Type = value;
    }

    public int _recipe_type_4
    {
        readonly get => slots[3].Type;
        set => slots[3].Type = value;
    }

    public int _recipe_type_5
    {
        readonly get => slots[4].Type;
        set => slots[4].Type = value;
    }

    /// <summary>
    /// The slots for copies of the main armour come first and hold main_index; goods follow. With
    /// two copies, slot 3 takes its index from advance_mst_item_id_1.
    /// </summary>
    public int _recipe_index_1
    {
        readonly get => slots[0].Index;
        set => slots[0].Index = value;
    }

    public int _recipe_index_2
    {
        readonly get => slots[1].Index;
        set => slots[1].Index = value;
    }

    public int _recipe_index_3
    {
        readonly get => slots[2].Index;
        set => slots[2].Index = value;
    }

    public int _recipe_index_4
    {
        readonly get => slots[3].Index;
        set => slots[3].Index = value;
    }

    public int _recipe_index_5
    {
        readonly get => slots[4].Index;
        set => slots[4].Index = value;
    }

    /// <summary>
    /// A slot for a copy of the armour has amount 1; the others take theirs from the recipe row.
    /// </summary>
    public int _recipe_amount_1
    {
        readonly get => slots[0].Amount;
        set => slots[0].Amount = value;
    }

    public int _recipe_amount_2
    {
        readonly get => slots[1].Amount;
        set => slots[1].Amount = value;
    }

    public int _recipe_amount_3
    {
        readonly get => slots[2].Amount;
        set => slots[2].Amount = value;
    }

    public int _recipe_amount_4
    {
        readonly get => slots[3].Amount;
        set => slots[3].Amount = value;
    }

    public int _recipe_amount_5
    {
        readonly get => slots[4].Amount;
        set => slots[4].Amount = value;
    }

    /// <summary>
    /// Must be above 0 in each slot with a type before VerifyEquipmentAdvance succeeds.
    /// </summary>
    public long _material_unique_1
    {
        readonly get => slots[0].Chosen;
        set => slots[0].Chosen = value;
    }

    public long _material_unique_2
    {
        readonly get => slots[1].Chosen;
        set => slots[1].Chosen = value;
    }

    public long _material_unique_3
    {
        readonly get => slots[2].Chosen;
        set => slots[2].Chosen = value;
    }

    public long _material_unique_4
    {
        readonly get => slots[3].Chosen;
        set => slots[3].Chosen = value;
    }

    public long _material_unique_5
    {
        readonly get => slots[4].Chosen;
        set => slots[4].Chosen = value;
    }
}
