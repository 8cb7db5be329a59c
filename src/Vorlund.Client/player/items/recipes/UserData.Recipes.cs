namespace Vorlund.Client;

public sealed partial class UserData
{
    StructCraft _equipmentArtifactCraftCheckData;

    public StructArmorAdvance EquipmentArnorAdvance { get; set; }

    public StructArtifactTranscend EquipmentArtifactTranscend { get; set; }

    /// <summary>Every craft recipe, tested against the player's items.</summary>
    public List<StructCraft> ListEquipmentArtifactCraft { get; set; } = [];

    /// <summary>Whether any artifact can be crafted now.</summary>
    public bool IsEquipmentArtifactCraft { get; set; }

    // Each of the two fills below makes a new record, whose every field starts empty, and publishes it whole: a working
    // record kept between fills would hold nothing that the next fill does not set again.
    public void SetEquipmentArmorAdvanceData(long unique)
    {
        var recipe = new StructArmorAdvance();
        recipe.SetData(unique);
        EquipmentArnorAdvance = recipe;
    }

    public void SetEquipmentArtifactTranscendData(long unique)
    {
        var recipe = new StructArtifactTranscend();
        recipe.SetData(unique);
        EquipmentArtifactTranscend = recipe;
    }

    public void FindEquipmentArtifactCraftData()
    {
        ListEquipmentArtifactCraft.Clear();
        _equipmentArtifactCraftCheckData.Init();
        // The sample crafts no artifacts, and a missing table has no recipes.
        foreach (var row in DataMgr.Rows("ItemArtifactCraft"))
        {
            RefreshEquipmentArtifactCraft(row);
            ListEquipmentArtifactCraft.Add(_equipmentArtifactCraftCheckData);
        }
        IsEquipmentArtifactCraft = ListEquipmentArtifactCraft.Exists(recipe => recipe.PossibleCraft());
    }

    public void RefreshEquipmentArtifactCraft(DataDynamic data)
    {
        _equipmentArtifactCraftCheckData.Reset((int)data.Key1);
        foreach (var slot in UpTo(RecipeSlots.Max))
        {
            int Value(int number) => data.GetIntValue($"craft_value_{slot}_{number}");
            if (data.GetIntValue($"craft_mst_item_category_id_{slot}") is not 0 and var category)
                _equipmentArtifactCraftCheckData.SetMaterialData(
                    slot,
                    category,
                    Value(1),
                    Value(2),
                    Value(3),
                    Value(4)
                );
        }
    }
}
