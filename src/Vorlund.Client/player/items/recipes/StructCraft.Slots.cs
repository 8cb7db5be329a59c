/*
 * Exposes the fields of the five CraftSlot values under numbered names, the suffix being one more
 * than the place in the array. The setters write a single field and run none of the matching that
 * SetMaterialData does, so a changed requirement leaves the earlier choice and result in place.
 * Reset clears all of these fields together. The list in UserData holds records by value, so a
 * changed copy has to be stored back to take effect there.
 */
namespace Vorlund.Client;

// Scripts read and set each slot by these names. The slots stay one inline array, so that the per-slot operations
// index them and every copy of the record has slots of its own.
public partial struct StructCraft
{
    /// <summary>
    /// SetMaterialData fills this for goods only. A piece of equipment that it finds goes into
    /// _dictMaterialUnique instead, so VerifyCraft still waits for a choice in that slot.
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

    /// <summary>
    /// When one piece has to serve two slots, both get its unique here: if piece 70 is all that
    /// fits slots 1 and 2, each holds 70. SetMaterialSameUnique also raises _isSameMaterial for a
    /// value other than 0, which makes PossibleCraft false until Init or Reset; these setters write
    /// the slot alone.
    /// </summary>
    public long _material_same_unique_1
    {
        readonly get => slots[0].Shared;
        set => slots[0].Shared = value;
    }

    public long _material_same_unique_2
    {
        readonly get => slots[1].Shared;
        set => slots[1].Shared = value;
    }

    public long _material_same_unique_3
    {
        readonly get => slots[2].Shared;
        set => slots[2].Shared = value;
    }

    public long _material_same_unique_4
    {
        readonly get => slots[3].Shared;
        set => slots[3].Shared = value;
    }

    public long _material_same_unique_5
    {
        readonly get => slots[4].Shared;
        set => slots[4].Shared = value;
    }

    /// <summary>
    /// Category 0 means that the slot needs nothing: GetMaterialCount skips it and VerifyCraft
    /// passes it. Any other value decides which free pieces are searched and how the four values
    /// below are read.
    /// </summary>
    public int _material_category_1
    {
        readonly get => slots[0].Category;
        set => slots[0].Category = value;
    }

    public int _material_category_2
    {
        readonly get => slots[1].Category;
        set => slots[1].Category = value;
    }

    public int _material_category_3
    {
        readonly get => slots[2].Category;
        set => slots[2].Category = value;
    }

    public int _material_category_4
    {
        readonly get => slots[3].Category;
        set => slots[3].Category = value;
    }

    public int _material_category_5
    {
        readonly get => slots[4].Category;
        set => slots[4].Category = value;
    }

    /// <summary>
    /// The grade asked of a piece of equipment, but the master index by which SetMaterialData looks
    /// up goods.
    /// </summary>
    public int _material_value1_1
    {
        readonly get => slots[0].Value1;
        set => slots[0].Value1 = value;
    }

    public int _material_value1_2
    {
        readonly get => slots[1].Value1;
        set => slots[1].Value1 = value;
    }

    public int _material_value1_3
    {
        readonly get => slots[2].Value1;
        set => slots[2].Value1 = value;
    }

    public int _material_value1_4
    {
        readonly get => slots[3].Value1;
        set => slots[3].Value1 = value;
    }

    public int _material_value1_5
    {
        readonly get => slots[4].Value1;
        set => slots[4].Value1 = value;
    }

    /// <summary>
    /// The part for armour, the master index for runes and artifacts, and the amount needed for
    /// goods.
    /// </summary>
    public int _material_value2_1
    {
        readonly get => slots[0].Value2;
        set => slots[0].Value2 = value;
    }

    public int _material_value2_2
    {
        readonly get => slots[1].Value2;
        set => slots[1].Value2 = value;
    }

    public int _material_value2_3
    {
        readonly get => slots[2].Value2;
        set => slots[2].Value2 = value;
    }

    public int _material_value2_4
    {
        readonly get => slots[3].Value2;
        set => slots[3].Value2 = value;
    }

    public int _material_value2_5
    {
        readonly get => slots[4].Value2;
        set => slots[4].Value2 = value;
    }

    /// <summary>
    /// The attribute for armour. For an artifact it is the transcend step, which must match
    /// exactly, so 0 accepts only an artifact at step 0. Runes and goods don't use it.
    /// </summary>
    public int _material_value3_1
    {
        readonly get => slots[0].Value3;
        set => slots[0].Value3 = value;
    }

    public int _material_value3_2
    {
        readonly get => slots[1].Value3;
        set => slots[1].Value3 = value;
    }

    public int _material_value3_3
    {
        readonly get => slots[2].Value3;
        set => slots[2].Value3 = value;
    }

    public int _material_value3_4
    {
        readonly get => slots[3].Value3;
        set => slots[3].Value3 = value;
    }

    public int _material_value3_5
    {
        readonly get => slots[4].Value3;
        set => slots[4].Value3 = value;
    }

    /// <summary>
    /// Read for armour only, as the exact transcend step: a value of 2 turns away pieces at steps 1
    /// and 3.
    /// </summary>
    public int _material_value4_1
    {
        readonly get => slots[0].Value4;
        set => slots[0].Value4 = value;
    }

    public int _material_value4_2
    {
        readonly get => slots[1].Value4;
        set => slots[1].Value4 = value;
    }

    public int _material_value4_3
    {
        readonly get => slots[2].Value4;
        set => slots[2].Value4 = value;
    }

    public int _material_value4_4
    {
        readonly get => slots[3].Value4;
        set => slots[3].Value4 = value;
    }

    public int _material_value4_5
    {
        readonly get => slots[4].Value4;
        set => slots[4].Value4 = value;
    }

    /// <summary>
    /// Set once a fitting piece is found, or to the result of the count check for goods.
    /// IsMaterialPossible can still answer false while this is true, because it first looks for a
    /// fitting free piece that no slot has chosen.
    /// </summary>
    public bool _material_possible_1
    {
        readonly get => slots[0].IsSatisfied;
        set => slots[0].IsSatisfied = value;
    }

    public bool _material_possible_2
    {
        readonly get => slots[1].IsSatisfied;
        set => slots[1].IsSatisfied = value;
    }

    public bool _material_possible_3
    {
        readonly get => slots[2].IsSatisfied;
        set => slots[2].IsSatisfied = value;
    }

    public bool _material_possible_4
    {
        readonly get => slots[3].IsSatisfied;
        set => slots[3].IsSatisfied = value;
    }

    public bool _material_possible_5
    {
        readonly get => slots[4].IsSatisfied;
        set => slots[4].IsSatisfied = value;
    }
}
