namespace Vorlund.Client.Tests;

/// <summary>What a script writes into the player's records, recipes and rows, as the native readers meet it later.</summary>
public sealed class ScriptedRecordTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    string Run(string code) => $"{game.Run(code)}";

    [Theory]
    [InlineData("player:IsContentOpen(1020)", "false")]
    [InlineData("player:GetDynamicInfoList('UD_contents_info', 2, 'open').Count", "1")]
    [InlineData("player:GetDynamicInfoData('UD_contents_info', 1020, true).Key1", "1020")]
    [InlineData(
        "player:GetDynamicInfoDictData(player:GetDynamicInfoDict('UD_contents_info'), 1020, 0, 0, 0, 0, true).Key1",
        "1020"
    )]
    public void A_nil_stored_as_a_record_is_refused_and_each_reader_of_its_table_answers_as_before(
        string reader,
        string answer
    )
    {
        game.Player.Record("UD_contents_info", 1021).SetValue("open", true);

        var refusal = Run(
            "local ok, problem = pcall(function() "
                + "Native.UserData.Instance:SetDynamicInfoData(nil, 'UD_contents_info', 1020) end) "
                + "return tostring(problem)"
        );

        var read = Run(
            $"local player = Native.UserData.Instance "
                + $"local ok, found = pcall(function() return {reader} end) return tostring(found)"
        );

        Assert.Equal(
            ("UserData.SetDynamicInfoData needs argument 1 (info), and was given nil", answer),
            (refusal[(refusal.IndexOf(": ", StringComparison.Ordinal) + 2)..], read)
        );
    }

    [Fact]
    public void The_empty_entries_of_the_higher_equipment_finder_read_as_absent_records()
    {
        game.Player.FindHigherEquipment();

        var answered = Run(
            "local player = Native.UserData.Instance "
                + "return tostring(player:IsDynamicInfoData('HigherEquipment', 4, 3)) "
                + "  .. ' ' .. tostring(player:GetDynamicInfoData('HigherEquipment', 4, 3)) "
                + "  .. ' ' .. player:GetDynamicInfoList('HigherEquipment', 2, 'equipment_grade').Count "
                + "  .. ' ' .. player:GetDynamicInfoData('HigherEquipment', 4, 3, true).Key1"
        );

        Assert.Equal("true nil 12 4", answered);
    }

    [Fact]
    public void A_value_that_a_script_writes_into_the_empty_row_of_a_missing_one_shows_in_no_other_answer()
    {
        var answered = Run(
            "Native.DataMgr.GetDynamicData('Hero', 404, true):SetValue('price', 3) "
                + "return Native.DataMgr.GetDynamicData('Hero', 405, true):GetIntValue('price') "
                + "  .. ' ' .. Native.DataMgr.GetDynamicFirstData('Nothing', 0, 0, true):GetIntValue('price')"
        );

        Assert.Equal("0 0", answered);
    }

    [Fact]
    public void Before_the_table_store_exists_a_look_up_that_may_not_give_none_gives_an_empty_row()
    {
        DataMgr.Instance.SceneObject.DestroyNow();

        Assert.Equal(0, DataMgr.GetDynamicData("Hero", 1, notnull: true)?.GetIntValue("id"));
    }

    // Every slot of the recipe asks for the main hero and is filled, so only the count decides.
    [Theory]
    [InlineData(-1, "true true")]
    [InlineData(0, "false true")]
    [InlineData(2, "true true")]
    [InlineData(4, "true true")]
    [InlineData(5, "false false")]
    [InlineData(6, "false false")]
    [InlineData(int.MaxValue, "false false")]
    [InlineData(int.MinValue, "true true")]
    public void A_count_that_a_script_sets_counts_the_slots_beyond_the_last_as_empty(int count, string answer)
    {
        var answered = Run(
            $$"""
            local recipe = Native.StructHeroFusion()
            for slot = 0, 3 do recipe:SetRecipe(slot, 70 + slot) end
            recipe.recipe_type1, recipe.recipe_type2, recipe.recipe_type3, recipe.recipe_type4 = 1, 1, 1, 1
            recipe.totalCount = {{count}}
            return tostring(recipe:VerifyRecipe()) .. ' ' .. tostring(recipe:IsTypeSame(1))
            """
        );

        Assert.Equal(answer, answered);
    }

    [Theory]
    [InlineData(
        "Native.StructCraft()",
        "r:SetMaterialValue(2, 7, 3, 4, 5, 6) r:SetMaterialUnique(2, 11) r:SetMaterialSameUnique(2, 12) r:SetMaterialValid(2, true)",
        "r._material_category_2, r._material_value1_2, r._material_value2_2, r._material_value3_2, r._material_value4_2, r._material_unique_2, r._material_same_unique_2, r._material_possible_2, r._material_possible_1",
        "7 3 4 5 6 11 12 true false"
    )]
    [InlineData(
        "Native.StructCraft()",
        "r._material_category_5 = 8 r._material_value2_5 = 40 r._material_unique_1 = 9 r._material_same_unique_3 = 6 r._material_category_4 = 2 r._material_possible_4 = true",
        "r:GetMaterialCategory(5), r:GetMaterialValue(5, 2), r:GetMaterialUnique(1), r:GetMaterialSameUnique(3), r:IsMaterialPossible(4), r:GetMaterialCount()",
        "8 40 9 6 true 2"
    )]
    [InlineData(
        "Native.StructArtifactTranscend()",
        "r._recipe_type_3 = 2 r._material_unique_3 = 4 r._material_possible_4 = true r.main_grade = 5",
        "r:GetRecipeType(3), r:GetMaterialUnique(3), r:GetMaterialValue(3, 1), r._material_possible_4, r._material_possible_1, r:VerifyArtifactTranscend()",
        "2 4 5 true false true"
    )]
    [InlineData(
        "Native.StructArmorAdvance()",
        "r._recipe_type_1 = 9 r._recipe_index_1 = 30 r._recipe_amount_1 = 2 r._material_unique_5 = 5",
        "r:GetMaterialValue(1, 1), r:GetMaterialValue(1, 2), r:GetMaterialValue(1, 3), r:GetMaterialUnique(5), r:VerifyEquipmentAdvance()",
        "9 30 2 5 false"
    )]
    [InlineData(
        "Native.StructHeroFusion()",
        "r.recipe_grade2 = 5 r.recipe_type2 = 1 r.recipe_grade4 = 6 r.recipe_type4 = 3",
        "r:GetRecipeGrade(1), r:GetRecipeType(1), r:GetRecipeGrade(3), r:GetRecipeType(3), r:GetRecipeCount()",
        "5 1 6 3 2"
    )]
    [InlineData("Native.UserData.Instance", "r.SET_hero_fusion_grade_max = 9", "r.SET_hero_fusion_grade_max", "9")]
    public void A_script_reads_and_sets_each_slot_of_a_recipe_by_its_own_name(
        string record,
        string writes,
        string reads,
        string answer
    )
    {
        var answered = Run(
            $"local r = {record} {writes} "
                + $"local values = {{ {reads} }} "
                + "for i = 1, #values do values[i] = tostring(values[i]) end "
                + "return table.concat(values, ' ')"
        );

        Assert.Equal(answer, answered);
    }
}
