/*
 * Exercises the player's collection through UserData: hero lists, album, decks, equipment presets,
 * fusion, crafting and dismantling. The constructor loads a small set of tables that most tests
 * rely on, then each test gives heroes and items through the TablesHost and calls a Find, Set or
 * Sync method. Those methods leave their results in lists and properties of the shared Player, so
 * they have to be called again after the data changes. Two tests use random input and reset that
 * shared state at the start of each sample.
 */
using CsCheck;

namespace Vorlund.Client.Tests;

public sealed class CollectionTests : IDisposable
{
    const int Arena = (int)EBattleType.ArenaAttack;
    const int Sword = 900;
    const int Charm = 700;
    /// <summary>
    /// Its table row is for job 1000 alone, whereas the Charm row carries 1111. Hero index 1 has
    /// job 1000 and the others loaded here have 100, so only the first can use this one.
    /// </summary>
    const int WarriorsCharm = 701;

    readonly TablesHost game = new();

    /// <summary>
    /// Each string gives a table's name, a mark for every key column, the column names and then the
    /// rows. ItemEquipment, for example, marks two columns and is keyed by id and grade.
    /// </summary>
    public CollectionTests() =>
        game.Load(
            "GlobalSetting: k, / global_setting_key,global_setting_value / CharacterGrade4UpgradeMax,6 / CharacterGrade5UpgradeMax,7",
            "Character: k,,, / id,base_grade,tribe_type,character_job / 1,4,1000,1000 / 2,4,1000,100 / 3,4,100,100 / 4,5,1000,100",
            "CharacterGrade: k,,,,, / seq,grade,recipe_grade_1_1,recipe_type_1_1,recipe_grade_1_2,recipe_type_1_2 / 1,4,4,2,4,2 / 2,5,5,1,0,0",
            "Item: k, / id,mst_item_category / 700,7 / 701,7 / 900,9",
            "ItemEquipment: k,k,, / id,grade,mst_equip_type,equip_possible_attr / 900,1,1,1 / 900,2,1,1",
            "ItemEquipmentGrade: k,, / grade,view_grade,max_enhance / 1,1,10 / 2,2,10",
            "ItemArtifact: k,,, / id,mst_equip_type,mst_artifact_rarity,character_job / 700,6,3,1111 / 701,6,3,1000",
            "ItemArtifactCraft: k,, / id,craft_mst_item_category_id_1,craft_mst_item_category_id_2 / 1,7,7",
            "ItemArtifactTranscend: k,k,,,, / grade,transcend,recipe_type_1,recipe_type_2,recipe_type_3,recipe_type_4 / 3,1,1,3,0,0",
            "ItemEquipmentAdvancement: k,k,,,,, / grade,transcend,advance_eqpt_count,advance_mst_item_id_1,item_amount_1,advance_mst_item_id_2,item_amount_2 / 1,0,2,2003,30,0,0"
        );

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hero_list_leads_with_the_chosen_deck_and_shows_only_allowed_tribes()
    {
        game.GiveHero(1, index: 1, level: 10);
        game.GiveHero(2, index: 2, level: 30);
        game.GiveHero(3, index: 1, level: 5).DeckNo = 3;
        game.GiveHero(4, index: 3, level: 99);

        // Filter 8 is 1000 in binary, the tribe digits of hero indexes 1 and 2. Hero 4 has tribe
        // 100 and is left out in spite of level 99. The rest follow by level: 30, 10, 5.
        Player.SetHeroTribeFilterData(0, 8);
        Assert.Equal([2, 1, 3], Player.ListHeroFilter.Select(hero => hero.Unique));

        // Hero 3 is in deck 3 and moves to the front although his level is the lowest.
        Player.SetHeroFilterList(0, deck_no: 3);
        Assert.Equal([3, 2, 1], Player.ListHeroFilter.Select(hero => hero.Unique));
    }

    [Fact]
    public void The_album_counts_a_heros_first_run_of_attained_grades()
    {
        game.Load(
            "Character: k,,, / mst_character_id,character_type,base_grade / 11,1,3 / 12,1,4 / 13,2,4 / 14,1,4 / 15,1,3"
        );
        // Each letter is the state of one grade, counted from 1, with A for a grade not attained.
        Player.Record("HeroAlbum", 11).SetValue("reward_data", "ABCA");
        Player.Record("HeroAlbum", 12).SetValue("reward_data", "BABC");
        Player.Record("HeroAlbum", 13).SetValue("reward_data", "CCC");
        Player.Record("HeroAlbum", 14).SetValue("reward_data", "ABC");

        // The result is the place where the first run of letters other than A ends. In "ABCA" the
        // run BC ends at place 3, in "BABC" the run B ends at place 1, and a hero without a record
        // gives 0.
        Assert.Equal(
            (3, 1, 0),
            (Player.GetHeroAlbumHigher(11), Player.GetHeroAlbumHigher(12), Player.GetHeroAlbumHigher(9))
        );
        // Places 0 and 5 lie outside "ABC" and hero 9 has no record; all three read as A instead
        // of failing.
        Assert.Equal(
            ('A', 'C', 'A', 'A', 'B'),
            (
                (char)Player.GetHeroAlbumState(14, 5),
                (char)Player.GetHeroAlbumState(14, 3),
                (char)Player.GetHeroAlbumState(9, 1),
                (char)Player.GetHeroAlbumState(14, 0),
                (char)Player.GetHeroAlbumState(11, 2)
            )
        );
        // A reward can be received when some letter is B: "ABCA" has one, "CCC" has none.
        Assert.Equal(
            (true, false, false),
            (Player.GetHeroAlbumReceiveEnable(11), Player.GetHeroAlbumReceiveEnable(13), Player.IsHeroAlbum(9))
        );
        // Counts heroes of base grade 4 whose first run reaches at least the given place. Hero 12
        // reaches 1 and hero 14 reaches 3, giving two and one. Hero 13 would qualify for both but
        // is of type 2 and is not counted.
        Assert.Equal((2, 1), (Player.GetHeroAlbumGradeCount(4, 1), Player.GetHeroAlbumGradeCount(4, 3)));

        Player.ResetHeroAlbumList();
        // Base grade comes first, then the higher id. Hero 15 is listed without a record, and hero
        // 13 is missing because of his type.
        Assert.Equal([14, 12, 15, 11], Player.ListHeroAlbum.Select(row => row.Key1));
    }

    /// <summary>
    /// The key is built from battle type, wave and position. Some types write the first wave as 0
    /// and others as 1, while wave 2 stays 2 even for ArenaDefend, whose first wave is 0.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.ArenaDefend, 1, "15_0_1")]
    [InlineData(EBattleType.ArenaAdvancedDefend, 1, "18_1_1")]
    [InlineData(EBattleType.Dungeon_Endless, 1, "2_1_1")]
    [InlineData(EBattleType.CasualFieldDefend1, 1, "53_0_1")]
    [InlineData(EBattleType.Temp, 1, "100_1_1")]
    [InlineData(EBattleType.ArenaDefend, 2, "15_2_1")]
    [InlineData(EBattleType.Chapter, 1, "1_0_1")]
    public void A_deck_keeps_its_first_wave_under_the_number_its_battle_type_uses(
        EBattleType type,
        int wave,
        string key
    )
    {
        var json = new Newtonsoft.Json.Linq.JObject();
        Player.SetData_DeckValue(json, (int)type, wave, 1, 42);
        Assert.Equal([key], json.Properties().Select(property => property.Name));
    }

    [Fact]
    public void Moving_a_hero_changes_positions_but_not_members()
    {
        game.GiveHero(42, 1);
        Player.SelectBattleType = Arena;
        Player.SetDeckUnique(Arena, 1, 1, 42);
        // Takes the snapshot that the later change checks compare against, so it has to follow the
        // first placement.
        Player.CopyPlayerPrefs();

        // Hero 42 already stands at position 1, and setting him again at 5 does not count as a
        // move.
        Player.SetDeckUnique(Arena, 1, 5, 42);
        Assert.False(Player.IsDeckChangePosition());

        // The swap does move him, from 1 to the pet position, which is recorded as 8. The deck
        // still has the same member, so only the position check reports a change.
        Player.SwapDeckIndex(Arena, 1, 1, BattleConfig.PET_POS);
        Assert.Equal((false, true), (Player.IsDeckChangeCharacter(), Player.IsDeckChangePosition()));
        Assert.Equal(8, Player.DeckCheckPosition_Changed[42].GetIntValue("Current_Position"));
    }

    /// <summary>
    /// Hero 1 takes item 12 from hero 2, who should get item 11 in return. His job is 100: a Charm
    /// suits him and ends up with holder 2, while a WarriorsCharm does not and is left with holder
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(Charm, 2)]
    [InlineData(WarriorsCharm, 0)]
    public void An_artifacts_former_holder_gets_the_other_one_only_if_he_can_use_it(int offered, long holder)
    {
        game.GiveHero(1, index: 1);
        game.GiveHero(2, index: 2);
        var own = game.GiveItem(11, offered);
        game.GiveItem(12, Charm);
        Player.SyncDeckEquipmentPreset(Arena, 1, 11, 6);
        Player.SyncDeckEquipmentPreset(Arena, 2, 12, 6);

        Player.SyncDeckEquipmentPreset(Arena, 1, 12, 6);

        // The holder is kept both on the item and in the preset table, and the two have to agree.
        Assert.Equal(holder, own.GetEquipmentPreset(Arena));
        Assert.Equal(holder, Player.GetDeckEquipmentPresetHeroUnique(Arena, 11, 6));
    }

    /// <summary>
    /// Each edit is a triple of kind, hero and item. Hero 5 is never created and item 0 does not
    /// exist, so edits with unknown ids are covered too. Samples run on one thread because they
    /// share a single Player.
    /// </summary>
    [Fact]
    public void After_any_edits_each_item_is_marked_with_the_one_hero_who_holds_it() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[1, 5], Gen.Int[0, 6])
            .Array[1, 40]
            .Sample(
                edits =>
                {
                    // Clears what the previous sample left behind.
                    Player.InitUserData(all_init: false);
                    var items = Enumerable
                        .Range(1, 6)
                        .Select(id =>
                            game.GiveItem(
                                id,
                                id <= 3 ? Sword
                                    : id == 4 ? Charm
                                    : WarriorsCharm
                            )
                        )
                        .ToList();
                    // Items 1 to 4 are worn by heroes with the same ids; 5 and 6 start without an
                    // owner.
                    items.Take(4).ForEach(item => game.GiveHero(item.Unique, (int)item.Unique).AddEquipmentInfo(item));
                    foreach (var (kind, hero, item) in edits)
                    {
                        Edit(kind, hero, item);
                        // Checked after every edit so that a failure points at the step that
                        // caused it. SingleOrDefault throws if two presets hold the same item, and
                        // an item in no preset must be marked 0.
                        Assert.All(
                            items,
                            each =>
                                Assert.Equal(
                                    each.GetEquipmentPreset(Arena),
                                    Player
                                        .GetDynamicInfoList(UserData.PresetTable)
                                        .SingleOrDefault(preset =>
                                            preset.GetLongValue($"{each.EquipmentPart}") == each.Unique
                                        )
                                        ?.Key2
                                        ?? 0
                                )
                        );
                    }
                },
                iter: Soak.Count(200, 10_000),
                threads: 1
            );

    [Fact]
    public void Fusion_proposals_are_complete_and_never_use_a_hero_twice()
    {
        // Counts proposals over all samples, since the checks inside would also pass if nothing
        // were ever proposed.
        var proposed = 0;
        Gen.Select(Gen.Int[1, 4], Gen.Int[3, 6])
            .Array[0, 40]
            .Sample(
                heroes =>
                {
                    Player.DictHero.Clear();
                    // Ids start at 1 because 0 stands for an unused recipe slot, which the
                    // distinctness check filters out.
                    heroes.Index().ForEach(hero => game.GiveHero(hero.Index + 1, hero.Item.Item1, hero.Item.Item2));

                    Player.FindHeroFusionData();

                    proposed += Player.ListHeroAutoFusion.Count;
                    Assert.All(Player.ListHeroAutoFusion, proposal => Assert.True(proposal.VerifyRecipe()));
                    Assert.Distinct(
                        Player
                            .ListHeroAutoFusion.SelectMany(proposal =>
                                new[] { proposal.main_unique, proposal.recipe1, proposal.recipe2 }
                            )
                            .Where(id => id != 0)
                    );
                },
                iter: Soak.Count(200, 10_000),
                threads: 1
            );
        Assert.NotEqual(0, proposed);
    }

    [Fact]
    public void A_joker_completes_a_recipe_without_raising_the_red_dot()
    {
        // There is no second hero to serve as material, so only item 8001 can fill the slot that
        // the grade 5 recipe asks for.
        var hero = game.GiveHero(1, index: 4, grade: 5);
        game.GiveItem(1, 8001);

        Player.FindHeroFusionData();

        Assert.Equal((true, false), (hero.IsFusionMain, Player.IsHeroFusionRedDot));
    }

    [Fact]
    public void Free_pieces_stack_behind_a_worn_one_and_the_best_free_piece_may_be_of_a_lower_grade()
    {
        var swords = Enumerable.Range(1, 4).Select(id => game.GiveItem(id, Sword)).ToList();
        // A worn sword is listed alone and first, as (4, 1). The three free ones form one stack
        // under the lowest id, as (1, 3).
        swords[3].EquipmentHeroUnique = 9;
        Assert.Equal([(4, 1), (1, 3)], Player.GetEquipmentMergeArmor().Select(entry => (entry.Unique, entry.Count)));

        // At grade 2 this becomes the best free sword. Once it is worn below, the search must fall
        // back to grade 1 and replace the earlier result.
        swords[2].EquipmentGrade = 2;
        Player.FindHigherEquipment();
        Assert.Same(swords[2], Player.GetDynamicInfoData("HigherEquipment", 1, 1));

        swords[2].EquipmentHeroUnique = 8;
        Player.FindHigherEquipment();
        Assert.Same(swords[0], Player.GetDynamicInfoData("HigherEquipment", 1, 1));
    }

    [Fact]
    public void One_artifact_cannot_fill_two_slots_of_a_recipe()
    {
        // The recipe asks for category 7 twice. The single Charm is put into the first slot and
        // may not be used again for the second, so the craft stays unavailable until another one
        // is given.
        game.GiveItem(1, Charm);
        Player.FindEquipmentArtifactCraftData();
        Assert.Equal(
            (false, 1),
            (Player.IsEquipmentArtifactCraft, Player.ListEquipmentArtifactCraft[0].GetMaterialSameUnique(0))
        );

        game.GiveItem(2, Charm);
        Player.FindEquipmentArtifactCraftData();
        Assert.True(Player.IsEquipmentArtifactCraft);
    }

    [Fact]
    public void A_script_keeps_the_materials_it_chose_in_the_recipe_it_holds_until_it_publishes_them()
    {
        game.GiveItem(5, Charm);
        Player.SetEquipmentArtifactTranscendData(5);
        NotingScript.Start();

        // The script changes the recipe object it holds, not the player's. Slot 9 is beyond the
        // four slots and its value lands in slot 4, as the read further down shows.
        NotingScript.Run(
            "held = Native.UserData.Instance.EquipmentArtifactTranscend held:SetMaterialUnique(2, 6) held:SetMaterialUnique(9, 7)"
        );
        Assert.Equal(
            (0, 0),
            (
                Player.EquipmentArtifactTranscend.GetMaterialUnique(2),
                Player.EquipmentArtifactTranscend.GetMaterialUnique(4)
            )
        );

        // The global `held` survives from one Run to the next with its choices intact.
        Assert.Equal(
            "5 6 7",
            NotingScript.Run(
                "return held.main_unique .. ' ' .. held:GetMaterialUnique(2) .. ' ' .. held:GetMaterialUnique(4)"
            )
        );
        // Assigning the object back is what makes the script's choices visible to the player.
        NotingScript.Run("Native.UserData.Instance.EquipmentArtifactTranscend = held");
        Assert.Equal(6, Player.EquipmentArtifactTranscend.GetMaterialUnique(2));
    }

    [Fact]
    public void Spare_copies_are_offered_but_never_the_best_one_nor_one_in_a_soul_chain()
    {
        const int Rare = 4;
        game.GiveHero(1, Rare, grade: 7, level: 10);
        game.GiveHero(2, Rare, grade: 7, level: 12);
        game.GiveHero(3, Rare, grade: 6, level: 50);
        game.GiveHero(4, Rare, grade: 20);
        game.GiveHero(9, Rare, grade: 5);
        game.GiveHero(8, Rare, grade: 5);
        game.GiveHero(7, Rare, grade: 6).SoulChainEquip = true;
        game.GiveHero(6, index: 1, grade: 8);
        game.GiveHero(5, index: 3, grade: 8);
        game.GiveHero(10, index: 2, grade: 3);
        // Kept to prove that the search refills the existing list, so a reference taken earlier
        // stays valid.
        var decompose = Player.ListHeroDecompose;

        Player.FindHeroDecomposeList();
        Player.FindHeroRestoreList();
        Player.FindHeroEventRestoreList(Rare);

        Assert.Same(decompose, Player.ListHeroDecompose);
        // Heroes 8 and 9 are still at their base grade of 5 and precede 5 and 6, whose grade is 8
        // but whose base grade is only 4. Rare heroes raised above their base grade are not
        // offered here.
        Assert.Equal([8L, 9L, 5L, 6L, 10L], Player.ListHeroDecompose.Select(hero => hero.Unique));
        // Grade outranks level: hero 3 has level 50 but grade 6 and comes last. Hero 4, at grade
        // 20, appears only in the event list, and hero 7 in none because of his soul chain.
        Assert.Equal([2L, 1L, 3L], Player.ListHeroRestore.Select(hero => hero.Unique));
        Assert.Equal([4L, 2L, 1L, 3L], Player.ListHeroEventRestore.Select(hero => hero.Unique));
    }

    [Fact]
    public void An_armour_advancement_asks_for_its_copies_first_and_an_artifact_transcend_for_its_likenesses()
    {
        var armor = game.GiveItem(1, Sword);
        var artifact = game.GiveItem(2, Charm);
        // The transcend recipe is keyed by grade 3 and transcend 1, so the Charm of rarity 3 must
        // be at step 1 to match it.
        artifact.EquipmentTranscend = 1;

        Player.SetEquipmentArmorAdvanceData(armor.Unique);
        Player.SetEquipmentArtifactTranscendData(artifact.Unique);

        var advance = Player.EquipmentArnorAdvance;
        // Each triple holds category, item id and amount. The required count of 2 puts two copies
        // of the sword in slots 1 and 2, which moves the 30 of item 2003 to slot 3. Slot 0 reads
        // like slot 1, and slot 5 reads as empty.
        Assert.Equal(
            [(9, Sword, 1), (9, Sword, 1), (2, 2003, 30), (0, 0, 0), (0, 0, 0), (9, Sword, 1)],
            new[] { 1, 2, 3, 4, 5, 0 }.Select(slot =>
                (
                    advance.GetMaterialValue(slot, 1),
                    advance.GetMaterialValue(slot, 2),
                    advance.GetMaterialValue(slot, 3)
                )
            )
        );
        var transcend = Player.EquipmentArtifactTranscend;
        Assert.Equal(
            (3, 1, 0),
            (transcend.GetMaterialValue(1, 1), transcend.GetMaterialValue(2, 3), transcend.GetMaterialValue(1, 2))
        );
        // Recipe types 3 and 4 are zero, so the check passes as soon as slots 1 and 2 are filled.
        Assert.False(transcend.VerifyArtifactTranscend());
        transcend.SetMaterialUnique(1, 5);
        transcend.SetMaterialUnique(2, 6);
        Assert.True(transcend.VerifyArtifactTranscend());
    }

    /// <summary>
    /// Kinds 4 to 6 all equip an item, making that the most frequent edit. Kind 0 uses the item
    /// number as a deck position instead. Items up to 3 go to part 1, where swords belong, and the
    /// rest to the artifact part 6.
    /// </summary>
    void Edit(int kind, int hero, int item)
    {
        Action edit = kind switch
        {
            0 => () => Player.SetDeckUnique(Arena, 1, item, hero),
            1 => () => Player.SyncDeckEquipmentPresetEmpty(Arena, add_equipment: true),
            2 => () => Player.CopyTempDeckEquipmentPreset(Arena),
            3 => () => Player.SaveTempDeckEquipmentPreset(Arena),
            _ => () => Player.SyncDeckEquipmentPreset(Arena, hero, item, item <= 3 ? 1 : 6),
        };
        edit();
    }
}
