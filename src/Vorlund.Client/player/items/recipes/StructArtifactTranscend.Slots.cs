namespace Vorlund.Client;

// Scripts read and set each slot by these names. The slots stay one inline array, so that the per-slot operations
// index them and every copy of the record has slots of its own.
public partial struct StructArtifactTranscend
{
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

    public bool _material_possible_1
    {
        readonly get => slots[0].IsPossible;
        set => slots[0].IsPossible = value;
    }

    public bool _material_possible_2
    {
        readonly get => slots[1].IsPossible;
        set => slots[1].IsPossible = value;
    }

    public bool _material_possible_3
    {
        readonly get => slots[2].IsPossible;
        set => slots[2].IsPossible = value;
    }

    public bool _material_possible_4
    {
        readonly get => slots[3].IsPossible;
        set => slots[3].IsPossible = value;
    }
}
