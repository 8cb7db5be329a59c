namespace Vorlund.Client;

/// <summary>An artifact's recipe, tested against the player's items, and the items chosen for it. Slots count from 1.</summary>
public partial struct StructCraft
{
    public int craft_index;

    /// <summary>The pieces that are neither worn nor in a preset. All copies of a record share these lists.</summary>
    public List<InfoItem>? listEquipmentArmor;

    public List<InfoItem>? listEquipmentRune;
    public List<InfoItem>? listEquipmentArtifact;

    RecipeSlots<CraftSlot> slots;
    Dictionary<int, long>? _dictMaterialUnique;
    bool _isSameMaterial;

    // The number of slots, the same for every recipe of this kind.
    public readonly int _material_count => RecipeSlots.Max;

    readonly CraftSlot[] Slots => slots.Take(RecipeSlots.Max);

    /// <summary>Takes stock of the player's free equipment.</summary>
    public void Init()
    {
        static List<InfoItem> Free(EItemType category) =>
            UserData.Instance.GetItemList((int)category, e_mount: false, e_preset_mount: false);
        listEquipmentArmor = Free(EItemType.EquipmentArmor);
        listEquipmentRune = Free(EItemType.EquipmentRune);
        listEquipmentArtifact = Free(EItemType.EquipmentArtifact);
        _dictMaterialUnique = [];
        _isSameMaterial = false;
    }

    /// <summary>Starts on another recipe.</summary>
    public void Reset(int c_id)
    {
        craft_index = c_id;
        slots = default;
        _dictMaterialUnique?.Clear();
        _isSameMaterial = false;
    }

    /// <summary>Sets what a slot needs, and tries to satisfy it from the player's items.</summary>
    public void SetMaterialData(int idx, int category, int value1, int value2, int value3, int value4)
    {
        SetMaterialValue(idx, category, value1, value2, value3, value4);
        if (FreePieces(category) is { } pieces)
            GivePiece(idx, pieces);
        else if (UserData.Instance.GetInfoItemByIndex(value1) is { } goods)
        {
            SetMaterialUnique(idx, goods.Unique);
            SetMaterialValid(idx, UserData.Instance.IsItemCount(goods.Unique, value2));
        }
    }

    public void SetMaterialValue(int idx, int category, int value1, int value2, int value3, int value4)
    {
        ref var slot = ref slots[RecipeSlots.Place(idx)];
        (slot.Category, slot.Value1, slot.Value2, slot.Value3, slot.Value4) = (
            category,
            value1,
            value2,
            value3,
            value4
        );
    }

    /// <param name="same">Another slot has been given the piece already.</param>
    public void SetEquipmentMaterial(bool same, int idx, long unique)
    {
        (_dictMaterialUnique ??= [])[idx] = unique;
        SetMaterialValid(idx, true);
        foreach (var (holder, piece) in _dictMaterialUnique)
        {
            if (same && piece == unique)
                SetMaterialSameUnique(holder, unique);
        }
    }

    public void SetMaterialUnique(int idx, long unique) => slots[RecipeSlots.Place(idx)].Chosen = unique;

    public void SetMaterialSameUnique(int idx, long unique)
    {
        slots[RecipeSlots.Place(idx)].Shared = unique;
        _isSameMaterial |= unique != 0;
    }

    public void SetMaterialValid(int idx, bool valid) => slots[RecipeSlots.Place(idx)].IsSatisfied = valid;

    public readonly long GetMaterialUnique(int idx) => Slot(idx).Chosen;

    public readonly long GetMaterialSameUnique(int idx) => Slot(idx).Shared;

    public readonly int GetMaterialCategory(int idx) => Slot(idx).Category;

    public readonly int GetMaterialValue(int idx, int num) =>
        num switch
        {
            1 => Slot(idx).Value1,
            2 => Slot(idx).Value2,
            3 => Slot(idx).Value3,
            4 => Slot(idx).Value4,
            _ => 0,
        };

    public readonly int GetMaterialCount() => Slots.Count(slot => slot.Category != 0);

    /// <summary>Whether a slot needs no further choice.</summary>
    public readonly bool IsMaterialUnique(int idx) => Slot(idx) is { Category: 0 } or { Chosen: > 0 };

    /// <summary>Whether the player has chosen all materials.</summary>
    public readonly bool VerifyCraft() => Enumerable.Range(1, RecipeSlots.Max).All(IsMaterialUnique);

    /// <summary>Whether the player's items suffice for the whole recipe.</summary>
    public readonly bool PossibleCraft() =>
        !_isSameMaterial && Enumerable.Range(1, RecipeSlots.Max).All(IsMaterialPossible);

    public readonly bool IsMaterialPossible(int idx)
    {
        var slot = Slot(idx);
        var chosen = Array.ConvertAll(Slots, each => each.Chosen);
        if (FreePieces(slot.Category)?.Exists(piece => !chosen.Contains(piece.Unique) && slot.Accepts(piece)) == false)
            return false;
        if (slot.Shared != 0 && chosen.Where((_, place) => place != RecipeSlots.Place(idx)).Contains(slot.Shared))
            return false;
        return slot.Category == 0 || slot.IsSatisfied;
    }

    public readonly bool AlreadyIsMaterial(long unique) => Slots.Any(slot => slot.Chosen == unique);

    readonly CraftSlot Slot(int idx) => slots[RecipeSlots.Place(idx)];

    /// <summary>Null for a category that is not equipment.</summary>
    readonly List<InfoItem>? FreePieces(int category) =>
        (EItemType)category switch
        {
            EItemType.EquipmentArmor => listEquipmentArmor ?? [],
            EItemType.EquipmentRune => listEquipmentRune ?? [],
            EItemType.EquipmentArtifact => listEquipmentArtifact ?? [],
            _ => null,
        };

    void GivePiece(int idx, List<InfoItem> pieces)
    {
        var given = _dictMaterialUnique ??= [];
        var fitting = pieces.Where(Slot(idx).Accepts);
        if (
            (fitting.FirstOrDefault(piece => !given.ContainsValue(piece.Unique)) ?? fitting.LastOrDefault()) is
            { } taken
        )
            SetEquipmentMaterial(given.ContainsValue(taken.Unique), idx, taken.Unique);
    }
}
