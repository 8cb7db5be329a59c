namespace Vorlund.Client;

/// <summary>What raising an artifact's transcend step takes, and the artifacts chosen for it. Slots count from 1.</summary>
public partial struct StructArtifactTranscend
{
    const int SlotCount = 4;

    // Each recipe type asks for one more likeness to the main artifact than the one before.
    const int SameGrade = 1;
    const int SameKind = 2;
    const int SameStep = 3;

    public long main_unique;
    public int main_index;
    public int main_grade;
    public int main_transcend;

    // Nothing here sets a slot's possible flag; filling the record clears it.
    RecipeSlots<(int Type, long Chosen, bool IsPossible)> slots;

    // The number of slots, the same for every recipe of this kind.
    public readonly int _material_count => SlotCount;

    public void SetData(long unique)
    {
        var artifact = UserData.Instance.GetInfoItem(unique)!;
        this = new()
        {
            main_unique = unique,
            main_index = artifact.Index,
            main_grade = artifact.EquipmentGrade,
            main_transcend = artifact.EquipmentTranscend,
        };
        // The sample transcends no artifacts, and a missing row is an empty recipe.
        var recipe = DataMgr.Row("ItemArtifactTranscend", main_grade, main_transcend);
        for (var place = 0; place < SlotCount; place++)
            slots[place].Type = recipe.GetIntValue($"recipe_type_{place + 1}");
    }

    public readonly long GetRecipeType(int idx) => slots[RecipeSlots.Place(idx, SlotCount)].Type;

    public readonly long GetMaterialUnique(int idx) => slots[RecipeSlots.Place(idx, SlotCount)].Chosen;

    public void SetMaterialUnique(int idx, long unique) => slots[RecipeSlots.Place(idx, SlotCount)].Chosen = unique;

    /// <summary>The grade (1), master index (2) or transcend step (3) that a slot asks for, or 0.</summary>
    public readonly int GetMaterialValue(int idx, int num) =>
        (GetRecipeType(idx), num) switch
        {
            (SameGrade or SameKind or SameStep, 1) => main_grade,
            (SameKind or SameStep, 2) => main_index,
            (SameStep, 3) => main_transcend,
            _ => 0,
        };

    public readonly bool VerifyArtifactTranscend() =>
        slots.Take(SlotCount).All(slot => slot.Type == 0 || slot.Chosen > 0);

    public readonly bool AlreadyIsMaterial(long unique) => slots.Take(SlotCount).Any(slot => slot.Chosen == unique);
}
