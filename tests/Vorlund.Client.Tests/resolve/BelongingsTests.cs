/*
 * Checks how replies add, change and remove the player's heroes, items, pets and decks, and which
 * of those changes are listed as the last gains and losses. The constructor loads two heroes as a
 * refresh, so every test starts from heroes 1 and 2 and an empty progress list. Tests that need
 * master tables open a second host of their own and load the same heroes there. Several tests
 * switch HeroFilterOriginal or PetFilterOriginal off to select clones, and then check that the
 * owned objects are still found and updated.
 */
namespace Vorlund.Client.Tests;

/// <summary>How replies change the heroes, items, pets and decks.</summary>
public sealed class BelongingsTests : IDisposable
{
    /// <summary>
    /// Later expectations rest on these levels and stars: 25 is the lowest level of the two, and
    /// hero 2 can still be raised from star 3 to 4.
    /// </summary>
    const string TwoHeroes =
        "hero_select: {select: [{hero_uuid: 1, hero_id: 101, star: 4, level: 30}, {hero_uuid: 2, hero_id: 102, star: 3, level: 25}]}";
    /// <summary>
    /// An equipment row, read by position: the first field is the item's own id, the third its
    /// master id, the sixth its grade and the seventh the hero who wears it, where 0 means nobody.
    /// </summary>
    const string Sword = "20,77,9011,1,0,1,0,0,0,0";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this host and its heroes
    /// are not shared between cases.
    /// </summary>
    readonly ResolveHost game = new();

    public BelongingsTests()
    {
        game.Resolve(TwoHeroes, ResolveHost.Refresh);
        // Throws away the progress noted while the heroes were loaded, so that a test sees only
        // its own notes.
        NotingScript.TakeProgress();
    }

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_a_delta_removes_heroes_and_only_new_or_raised_ones_are_shown_as_gained()
    {
        // A selection adds hero 3 but neither removes the two it leaves out nor reports a gain.
        game.Resolve("hero_select: {select: [{hero_uuid: 3, hero_id: 102, star: 3, level: 1}]}");
        Assert.Equal([1, 2, 3], Player.DictHero.Keys.Order());
        Assert.Empty(Player.ListLastAddHero);

        // Each row covers one case: 3 is deleted, 99 is not held and is passed over, 1 only gains
        // a level and is not shown, 2 is shown for its higher star, 4 is new but of a kind already
        // held, and 5 is of a new kind and takes reward 9, which names its id.
        game.Resolve(
            """
            reward_info: [{mst_reward_id: 9, characters: [{user_character_id: 5}]}],
            hero_updating: {delete: [{hero_uuid: 3}, {hero_uuid: 99}], update: [
                {hero_uuid: 1, hero_id: 101, star: 4, level: 31}, {hero_uuid: 2, hero_id: 102, star: 4, level: 25},
                {hero_uuid: 4, hero_id: 101, star: 4, level: 1}, {hero_uuid: 5, hero_id: 103, star: 3, level: 1}]}
            """,
            "/town/gacha/character.php"
        );

        Assert.Equal(
            [(2, false, 0), (4, false, 0), (5, true, 9)],
            Player.ListLastAddHero.Select(hero => (hero.Unique, hero.IsNew, hero.RewardId))
        );
        Assert.Equal(3, Assert.Single(Player.ListLastDeleteHero).Unique);
        Assert.Equal(31, Player.DictHero[1].Level);
        // Notes of +0 are filtered out, and the order of the others is part of the expectation.
        Assert.Equal(["1069+1", "1005+4", "1011+4"], NotingScript.TakeProgress().Where(told => !told.EndsWith("+0")));
    }

    [Fact]
    public void While_clones_are_selected_what_has_no_clone_is_still_owned()
    {
        game.Resolve("pet_handbook: {pet_info: {501: {mst_id: 501, count: 2, level: 7}}}");
        // Both objects are fetched before clones are selected, so that the Same assertions prove
        // an update in place and not a replacement.
        var (hero, pet) = (Player.DictHero[1], Player.DictPet[501]);
        Player.HeroFilterOriginal = Player.PetFilterOriginal = false;

        // No clone was made, so the owned objects must be found instead. Otherwise hero 1 would
        // count as newly gained and the pet would start afresh. The pet's amount is added, 2 + 3 =
        // 5, and its level stays 7.
        game.Resolve(
            """
            hero_updating: {update: [{hero_uuid: 1, hero_id: 101, star: 4, level: 31}], delete: [{hero_uuid: 2}]},
            reward_pet_info: {create_list: [{mst_pet_id: 501, pet_amount: 3}]}
            """
        );

        Assert.Same(hero, Assert.Single(Player.DictHero.Values));
        Assert.Same(pet, Player.DictPet[501]);
        Assert.Equal((31, 5, 7), (hero.Level, pet.Count, pet.Level));
        Assert.Empty(Player.ListLastAddHero);
    }

    [Fact]
    public void While_clones_are_selected_an_owned_hero_without_a_clone_still_takes_its_skin()
    {
        using var skins = new ResolveHost(
            "Skin: k,k,k,, / kind,character,no,skin_mst_item_id,skin_seq / 2,101,1,9001,3"
        );
        skins.Resolve(TwoHeroes, ResolveHost.Refresh);
        // No clone is added, so hero 1 has to be reached as an owned hero. Its skin is the
        // skin_seq of the table row for 9001, which is 3.
        skins.Player.HeroFilterOriginal = false;

        skins.Resolve("hero_skin_handbook: {skin_info: {9001: {mst_item_id: 9001, equip_character_id: 1}}}");

        Assert.Equal(3, skins.Player.DictHero[1].Skin);
    }

    [Fact]
    public void Skins_are_replaced_by_each_handbook_and_an_opponents_never_become_the_players()
    {
        using var skins = new ResolveHost(
            "Skin: k,k,k,, / kind,character,no,skin_mst_item_id,skin_seq / 2,101,1,9001,3 / 2,101,2,9002,5"
        );
        skins.Resolve(TwoHeroes, ResolveHost.Refresh);

        // The entry is keyed 7 but filed under its mst_item_id, 9002. Hero 1 gets the skin_seq of
        // that row, 5.
        skins.Resolve("hero_skin_handbook: {skin_info: {7: {mst_item_id: 9002, equip_character_id: 1}}}");
        // On this path the hero handbook belongs to an opponent and is skipped, so hero 1 keeps
        // skin 5. The entry for npc 4 is recorded all the same, while the 906 in equip_npc leaves
        // npc_equip_item_id at 0.
        skins.Resolve(
            """
            hero_skin_handbook: {skin_info: {1: {mst_item_id: 9001, equip_character_id: 1}}},
            npc_skin_handbook: {skin_info: {3: {mst_item_id: 905, equip_npc_id: 4}}, equip_npc: {2: 906}}
            """,
            "/Vorlund/event/select_battle/deck_info"
        );

        Assert.Equal(5, skins.Player.DictHero[1].Skin);
        skins.AssertRecord("UD_hero_skin_handbook 9002", "user_character_id=1");
        skins.AssertRecord("UD_npc_skin_handbook 4", "equip_item_id=905");
        skins.AssertRecord("UD_npc_skin_handbook", "npc_equip_item_id=0");

        // A skin that the wearer's hero has no row for, and one worn by a hero held elsewhere, change no hero.
        skins.Resolve(
            "hero_skin_handbook: {skin_info: {1: {mst_item_id: 9003, equip_character_id: 1}, 2: {mst_item_id: 9001, equip_character_id: 55}}}"
        );
        Assert.Equal((5, 0), (skins.Player.DictHero[1].Skin, skins.Player.DictHero[2].Skin));
        skins.AssertRecord("UD_hero_skin_handbook 9001", "user_character_id=55");
        // The handbook was replaced as a whole: 9002 is gone from it although hero 1 still shows
        // its skin.
        skins.AssertRecord("UD_hero_skin_handbook 9002", "user_character_id=none");

        // A handbook that is present but empty clears the table.
        skins.Resolve("hero_skin_handbook: {}");
        Assert.Empty(skins.Player.GetDynamicInfoDict("UD_hero_skin_handbook"));
    }

    [Fact]
    public void A_pet_is_named_by_its_own_id_and_keeps_its_added_stats_when_a_reply_sends_none()
    {
        // The map key 9 differs from mst_id 501 on purpose, so that filing the pet under the key
        // would be noticed.
        game.Resolve(
            "pet_handbook: {pet_info: {9: {mst_id: 501, count: 2, level: 7, add_stats: [1, 2, 3], new_add_stats: [4, 5, 6]}}}"
        );
        // Count and level are replaced, not added. The added stats 1, 2, 3 stay because none are
        // sent, whereas the new added stats fall back to 0.
        game.Resolve("pet_handbook: {pet_info: {501: {mst_id: 501, count: 1, level: 8}}}");

        var pet = Assert.Single(Player.DictPet.Values);
        Assert.Equal((501L, 501, 8, 1), (pet.Unique, pet.Index, pet.Level, pet.Count));
        Assert.Equal(
            [1f, 2f, 3f, 0f, 0f, 0f],
            Enumerable.Range(0, 3).Select(pet.GetAddStat).Concat(Enumerable.Range(0, 3).Select(pet.GetNewAddStat))
        );
    }

    [Fact]
    public void While_clones_are_selected_the_soul_chain_still_marks_the_owned_heroes()
    {
        // Only hero 1 gets a clone, so the reply meets one hero with a clone and one without.
        Player.AddCloneHero(Player.DictHero[1]);
        Player.HeroFilterOriginal = false;

        // Slot 2 gives a place among the top five. Slot 7 lies beyond them, so its hero is chained
        // but has order 0.
        game.Resolve(
            "soul_link_slot_info: {slot_info: [{slot_no: 2, user_character_id: 1}, {slot_no: 7, user_character_id: 2}]}"
        );

        Assert.Equal(
            [(true, 2), (true, 0)],
            Player.DictHero.Values.Select(hero => (hero.SoulChainEquip, hero.SoulChainTop5Order))
        );
    }

    /// <summary>
    /// Heroes 1 and 2 hold top slots with levels 30 and 25, so the lowest is 25. In mode 1 the
    /// larger of that and the sent level is shared: 28 against 25 gives 28, and 20 against 25 gives
    /// 25. Mode 2 takes the sent 20 as it is and gives no top five order.
    /// </summary>
    [Theory]
    [InlineData(1, 28, 28, 2)]
    [InlineData(1, 20, 25, 2)]
    [InlineData(2, 20, 20, 0)]
    public void The_soul_chain_shares_the_lowest_top_level_or_the_servers(int mode, int sent, int shared, int order)
    {
        // Hero 3, of level 1, stands in slot 7. His level must not pull the lowest one down, yet
        // he receives the shared level.
        game.Resolve(
            $$"""
            hero_select: {select: [{hero_uuid: 3, hero_id: 103, star: 3, level: 1}]},
            soul_link_info: {soul_chain_mode: {{mode}}, soul_chain_level: {{sent}} },
            soul_link_slot_info: {slot_info: [
                {slot_no: 7, user_character_id: 3}, {slot_no: 2, user_character_id: 1}, {slot_no: 5, user_character_id: 2}]}
            """
        );

        Assert.Equal(
            (shared, 0, order),
            (
                Player.DictHero[3].SoulChainLevel,
                Player.DictHero[3].SoulChainTop5Order,
                Player.DictHero[1].SoulChainTop5Order
            )
        );
    }

    [Fact]
    public void A_top_hero_of_level_0_leaves_the_soul_chain_s_lowest_level_to_the_heroes_after_him()
    {
        // Level 0 is passed over when the lowest is sought. If it counted, the sent 20 would win
        // over 0. Instead hero 2 supplies 25, which is shared with both.
        Player.DictHero[1].Level = 0;

        game.Resolve(
            """
            soul_link_info: {soul_chain_mode: 1, soul_chain_level: 20},
            soul_link_slot_info: {slot_info: [{slot_no: 2, user_character_id: 1}, {slot_no: 5, user_character_id: 2}]}
            """
        );

        Assert.Equal((25, 25), (Player.DictHero[1].SoulChainLevel, Player.DictHero[2].SoulChainLevel));
    }

    [Fact]
    public void Equipment_moves_between_heroes_and_a_deleted_rune_leaves_its_wearer()
    {
        game.Resolve("item_select: {select: ['10,77,7101,1,0,1,1,0,0,0', '11,77,8101,1,0,1,1,0,0,0']}");
        Assert.Equal([10, 11], WornBy(1));

        // The new wearer in the seventh field must take item 10 away from hero 1 as well as give
        // it to hero 2. Deleting 11 also frees its wearer, and the unknown 99 leaves no trace in
        // the list of deletions.
        game.Resolve(
            "item_updating: {update: ['10,77,7101,1,0,1,2,0,0,0'], delete: [{user_item_id: 11}, {user_item_id: 99}]}"
        );

        Assert.Empty(WornBy(1));
        Assert.Equal([10], WornBy(2));
        Assert.Equal(11, Assert.Single(Player.ListLastDeleteItem).Unique);
    }

    [Fact]
    public void A_new_rune_whose_options_come_first_is_a_whole_new_item()
    {
        // The option row speaks of item 11 while no such item is held. The item must still come
        // out with its ids, its rune kind and its grade from the update row, and with both option
        // pairs.
        game.Resolve("item_updating: {option: ['11,1,1,2,2'], update: ['11,77,8101,1,0,2,0,0,0,0']}");

        var rune = Player.DictItem[11];
        Assert.Equal((11, 8101, true, 2), (rune.Unique, rune.Index, rune.IsRune, rune.EquipmentGrade));
        Assert.Equal(2, rune.GetEquipmentRuneOptionCount());
        // The gain must be noted too, so an item first met through its options may not pass for
        // one held before.
        Assert.Contains("1145+1", NotingScript.TakeProgress());
    }

    /// <summary>
    /// Two gains of 5 are shown as one 10 when merging is asked for and as 5 and 5 when not. Hiding
    /// leaves none, even if merging is asked for too.
    /// </summary>
    [Theory]
    [InlineData(true, false, new long[] { 10 })]
    [InlineData(false, false, new long[] { 5, 5 })]
    [InlineData(true, true, new long[0])]
    public void Gains_are_merged_or_hidden_as_the_request_asked(bool merges, bool hides, long[] shown)
    {
        const string Gain = "{user_item_id: 30, mst_item_id: 2003, add_amount: 5, sub_amount: 2}";

        game.Resolve(
            $"item_updating: {{update: ['30,77,2003,106'], change: [{Gain}, {Gain}]}}",
            prepare: reply => (reply.IsRewardOverlap, reply.IgnoreRewardAdded) = (merges, hides)
        );

        Assert.Equal(shown, Player.ListLastAddItem.Select(item => item.Count));
        // Losses do not follow the merge flag: 2 + 2 is one entry of 4 in both visible cases.
        Assert.Equal(hides ? [] : [4], Player.ListLastSubItem.Select(item => item.Count));
        // The count comes from the update row alone. The changes only describe how it came about
        // and are not added to it.
        Assert.Equal(106, Player.DictItem[30].Count);
        // Progress is noted for each change on its own, also when the gains are merged or hidden.
        Assert.Equal(["1054+2", "1078+2", "1054+2", "1078+2"], NotingScript.TakeProgress());
    }

    /// <summary>
    /// The rows fail in different ways: an id that is no number, an item without its amount, an
    /// equipment row that breaks off after six fields, and an option without its second half.
    /// </summary>
    [Theory]
    [InlineData("update: ['x,77,2001,5']")]
    [InlineData("update: ['31,77,2001']")]
    [InlineData("update: ['31,77,9011,1,0,1']")]
    [InlineData("option: ['31,1']")]
    public void A_bad_row_ends_its_own_reply_only(string rows)
    {
        const string Later = "account_exp: {account_exp: 500}";
        game.Log.Expect(ResolveHost.FailureLog);

        game.Resolve($"character_inventory_size: 80, item_updating: {{{rows}}}, {Later}");
        // The inventory size is read before the items and stays applied, while the experience
        // comes after them and is lost with the rest of the reply.
        Assert.Equal((80, 0), (Player.GetDynamicIntValue("HeroInventorySize"), Player.AccountExp));

        // The next reply is read in full, so the failure leaves nothing behind that blocks later
        // ones, and the log holds just the one error.
        game.Resolve($"item_updating: {{update: ['{Sword}']}}, {Later}");
        Assert.Equal((9011, 500), (Player.DictItem[20].Index, Player.AccountExp));
        Assert.Single(game.Log.Errors, error => error.Contains(ResolveHost.FailureLog));
    }

    [Theory]
    [InlineData("add_stats: [1, 2, 3, 4]")]
    [InlineData("new_add_stats: [5, 6, 7, 8]")]
    public void A_pet_with_more_than_three_added_stats_ends_its_reply(string stats)
    {
        game.Log.Expect(ResolveHost.FailureLog);

        game.Resolve(
            $"pet_handbook: {{pet_info: {{501: {{mst_id: 501, level: 7, {stats}}}}}}}, character_inventory_size: 80"
        );

        // The level was already stored when the fourth stat ended the reply, and the inventory
        // size, read after the pets, was not reached.
        Assert.Equal((7, 0), (Player.DictPet[501].Level, Player.GetDynamicIntValue("HeroInventorySize")));
        Assert.Single(game.Log.Errors, error => error.Contains(ResolveHost.FailureLog));
    }

    [Theory]
    [InlineData("GetEventActDataMgr = nil")]
    [InlineData("function GetEventActDataMgr() return nil end")]
    [InlineData("function GetEventActDataMgr() return {} end")]
    public void Items_are_read_whatever_the_scripts_keep_of_the_event_manager(string script)
    {
        // Making _ENV a local table sends the script's global assignments into it, so the returned
        // table contains only what the script defined: no manager, a function that returns nil, or
        // one that returns an empty table.
        var main = (Vorlund.Engine.Lua.LuaTable)NotingScript.Run($"local _ENV = {{}} {script} return _ENV")!;
        LuaMgr.Instance.luaTable = main;

        game.Resolve($"item_updating: {{update: ['{Sword}']}}");

        Assert.Equal(9011, Player.DictItem[20].Index);
    }

    [Fact]
    public void Rows_read_before_a_bad_row_still_ask_for_the_craft_lists_again()
    {
        game.Log.Expect(ResolveHost.FailureLog);
        // Cleared first, since the flag sits on a shared instance and could still be set.
        NetworkMgr.Instance.isMainThread_FindArtifactCraft = false;

        game.Resolve($"item_updating: {{update: ['{Sword}', 'x,77,2001,5']}}");

        Assert.Equal(9011, Player.DictItem[20].Index);
        // The good row has already changed the items, so the request for new craft lists must be
        // raised even though the next row ends the reply.
        Assert.True(NetworkMgr.Instance.isMainThread_FindArtifactCraft);
    }

    [Fact]
    public void A_grant_takes_the_oldest_reward_id_filed_under_its_row_and_amount()
    {
        // Rewards 7 and 9 are filed in this order under row 30 with amount 3. Reward 8 holds
        // nothing and is not listed, and the second 7 does not list that id again.
        game.Resolve(
            """
            reward_info: [
                {mst_reward_id: 7, items: [{user_item_id: 30, item_amount: 3}]}, {mst_reward_id: 8},
                {mst_reward_id: 9, items: [{user_item_id: 30, item_amount: 3}], characters: [{user_character_id: 5}]},
                {mst_reward_id: 7, characters: [{user_character_id: 6}]}]
            """
        );
        Assert.Equal([7, 9], Player.ListRewardID);

        (int Count, int Gain)[] grants = [(3, 3), (6, 3), (10, 4)];
        // Select is lazy, so the grants are resolved only when the comparison below walks through
        // them. Walking through them again would resolve them once more, with the filed rewards
        // already used up.
        var rewardIds = grants.Select(grant =>
        {
            game.Resolve(
                $"item_updating: {{update: ['30,77,2003,{grant.Count}'], "
                    + $"change: [{{user_item_id: 30, mst_item_id: 2003, add_amount: {grant.Gain}}}]}}, reward_info: []"
            );
            return Assert.Single(Player.ListLastAddItem).RewardId;
        });

        // The first gain of 3 takes 7 and the second takes 9. Nothing is filed under an amount of
        // 4, so that grant gets 0.
        Assert.Equal([7, 9, 0], rewardIds);
        Assert.Equal([7, 9], Player.ListRewardID);
    }

    [Fact]
    public void Pets_that_were_taken_apart_at_once_are_hidden_from_the_reward_and_the_reply_keeps_what_was_left()
    {
        // Parsed here and passed as an object, because the resolver changes the reply itself and
        // the test looks at it afterwards.
        var reply = Google.Protobuf.JsonParser.Default.Parse<Proto.UserDataRes>(
            """
            {"reward_pet_info": {
                "total_list": [{"mst_pet_id": 501}, {"mst_pet_id": 502}, {"mst_pet_id": 501}, {"mst_pet_id": 501}],
                "create_list": [{"mst_pet_id": 501, "pet_amount": 1}],
                "disassemble_list": [{"mst_pet_id": 501, "pet_amount": 2}, {"mst_pet_id": 502, "pet_amount": 3}]}}
            """
        );

        game.Resolve(reply);

        // The total list is walked in order, and each entry uses up one disassembled pet of its
        // kind. The 2 of kind 501 hide its first two entries, so its third is shown. Kind 502 uses
        // one of its 3, which leaves 0 and 2 in the reply.
        Assert.Equal([false, false, false, true], Player.ListLastAddPet.Select(pet => pet.RewardView));
        Assert.Equal([0, 2], reply.RewardPetInfo.DisassembleList.Select(pet => pet.PetAmount));
        Assert.Equal((true, 4, 1), (Player.DictPet[501].IsNew, Player.DictPet[501].Grade, Player.DictPet[501].Count));
    }

    [Fact]
    public void An_empty_defence_clears_the_first_wave_only_and_a_hero_stands_once()
    {
        game.Resolve(
            """
            deck_info_list: [{deck_type: 18, deck_list: [
                {deck_position_list: [{position_index: 2, character_uid: 1}, {position_index: 3, character_uid: 1}]},
                {deck_position_list: [{position_index: 1, character_uid: 2}]}]}]
            """
        );
        // Hero 1 was sent for positions 2 and 3 but is found once.
        Assert.Equal([1], Placed(wave: 1));

        // Without a deck list only wave 1 is emptied, and hero 2 keeps his place in wave 2.
        game.Resolve("deck_info_list: [{deck_type: 18}]");

        Assert.Empty(Placed(wave: 1));
        Assert.Equal([2], Placed(wave: 2));

        // An empty position reads as 0 and is dropped, so the result lists just the heroes that
        // stand in the wave.
        IEnumerable<long> Placed(int wave) =>
            Enumerable
                .Range(1, 8)
                .Select(position => Player.GetDeckUnique(18, wave, position))
                .Where(unique => unique != 0);
    }

    [Fact]
    public void A_fusion_forgets_the_presets_that_it_does_not_send_again()
    {
        // The sword has to be held as well, because the preset is also marked on the item. Slots
        // that the map leaves out are stored as 0.
        game.Resolve(
            $$"""
            item_select: {select: ['{{Sword}}']},
            deck_info_list: [{deck_type: 15, equip_preset_map: {2: {equipment_uuid_map: {1: 20} } } }]
            """
        );
        game.AssertRecord($"{UserData.PresetTable} 15 2", "1=20 5=0");
        Assert.True(Player.DictItem[20].IsEquipmentPresetSomewhere());

        // On the fusion path a deck without presets means that they are gone. Both the record and
        // the mark on the item have to be cleared.
        game.Resolve("deck_info_list: [{deck_type: 15}]", "/town/character/fusion.php");

        game.AssertRecord($"{UserData.PresetTable} 15 2", "1=none");
        Assert.False(Player.DictItem[20].IsEquipmentPresetSomewhere());
    }

    [Fact]
    public void Equipment_that_moves_between_shown_copies_moves_between_the_owned_heroes_too()
    {
        game.Resolve("item_select: {select: ['10,77,7101,1,0,1,1,0,0,0']}");
        // The copies are made after hero 1 has put on item 10, so the first copy starts with one
        // piece and the second with none.
        var copies = new[] { Player.AddCloneHero(Player.DictHero[1]), Player.AddCloneHero(Player.DictHero[2]) };
        Player.HeroFilterOriginal = false;

        // The move has to be made twice, on the copies and on the owned heroes. Both copies are
        // marked as changed, the one that loses the item as well as the one that gains it.
        game.Resolve("item_updating: {update: ['10,77,7101,1,0,1,2,0,0,0']}");

        Assert.Equal([0, 1], copies.Select(copy => copy.ListEquipment.Count));
        Assert.All(copies, copy => Assert.True(copy.IsChanged));
        Assert.Empty(WornBy(1));
        Assert.Equal([10], WornBy(2));
    }

    /// <summary>
    /// Sorted by id, so that the order in which a hero keeps his equipment does not matter to the
    /// tests.
    /// </summary>
    IEnumerable<long> WornBy(long hero) => Player.DictHero[hero].ListEquipment.Select(item => item.Unique).Order();

    [Fact]
    public void The_hero_link_timer_ends_three_seconds_after_the_nearest_running_event()
    {
        var now = VorUtil.UnixTimeNow();
        // The end times are stored beforehand because the reply does not carry them. Event 3 ended
        // 40 seconds ago and must be passed over, although its end is the smallest.
        foreach (var (activity, end) in new[] { (1, now + 100), (2, now + 40), (3, now - 40) })
            Player.Record("UD_hero_link_info", activity).Put("EndTime", end);

        game.Resolve(
            "event_hero_link_info_res: [{activity_id: 1, link_user_character_id: 2}, {activity_id: 2}, {activity_id: 3}]"
        );

        // The nearest running event ends in 40 seconds, and 40 + 3 = 43. The range allows one
        // second to pass during the test.
        Assert.InRange(Player.GetTimer(27), 42, 43);
        Assert.Equal((true, 1L), (Player.DictHero[2].IsLinked, Player.DictHero[2].LinkActivityID));
        Assert.False(Player.DictHero[1].IsLinked);
    }

    [Fact]
    public void A_reply_that_asks_to_keep_the_last_gains_keeps_them_but_its_mission_values_are_always_new()
    {
        game.Resolve(
            "hero_updating: {update: [{hero_uuid: 9, hero_id: 101, star: 4, level: 1}]}",
            prepare: reply => reply.IgnoreRewardClear = true
        );
        // Placed by hand between the replies, so that the next one has a mission value to clear.
        Player.Record("ClearMissionValue", 3).Put("counted", 1);

        // The same flag keeps the last gains, here hero 9, but has no hold on the mission values.
        game.Resolve("item_updating: {}", prepare: reply => reply.IgnoreRewardClear = true);
        Assert.Equal([9], Player.ListLastAddHero.Select(hero => hero.Unique));
        Assert.Empty(Player.GetDynamicInfoDict("ClearMissionValue"));

        // Without IgnoreRewardClear the list of gains is emptied, even when the reply changes no
        // hero.
        game.Resolve("character_inventory_size: 0", prepare: reply => reply.IsRewardInclude = true);
        Assert.Empty(Player.ListLastAddHero);
    }

    // 3 marks a reward that a login found claimable; only a claim, 2, moves it on.
    [Theory]
    [InlineData(ResolveHost.Refresh, 0, 1, 5, "reward_state=3 reward_talent_state=3")]
    [InlineData("/call", 0, 1, 5, "reward_state=1 reward_talent_state=1")]
    [InlineData("/call", 3, 1, 5, "reward_state=3 reward_talent_state=3")]
    [InlineData("/call", 3, 0, 5, "reward_state=3 reward_talent_state=3")]
    [InlineData("/call", 3, 2, 5, "reward_state=2 reward_talent_state=3")]
    [InlineData(ResolveHost.Refresh, 3, 2, 0, "reward_state=2 reward_talent_state=2")]
    public void A_new_hero_reward_found_claimable_at_login_stays_so_until_it_is_claimed(
        string path,
        int stored,
        int status,
        long stone,
        string expected
    )
    {
        // Both states start from the same stored value, so that a difference afterwards comes from
        // the reply alone.
        Player.Record("UD_new_character_reward", 7).Put("reward_state", stored).Put("reward_talent_state", stored);

        game.Resolve(
            $"new_character_reward: [{{hero_id: 7, new_hero_reward_status: {status}, talent_stone_reward_id: {stone}, talent_stone_current_star: 2}}]",
            path
        );

        // Claiming the hero reward moves only reward_state to 2 while a talent stone is named.
        // With a stone id of 0, both states become 2. The stone id and its star are stored as sent
        // in each case.
        game.AssertRecord(
            "UD_new_character_reward 7",
            $"{expected} reward_talent_item_id={stone} reward_talent_item_star=2"
        );
    }
}
