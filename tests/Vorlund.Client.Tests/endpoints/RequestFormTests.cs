/*
 * Checks what a call puts on the wire: the path, the data and the user data partitions it asks
 * back. Most tests prepare the player's state, make a call and take the request from Sent, which
 * waits until the server has received it. A standing success answers whatever is sent, since the
 * replies do not matter here. Two tests look at BattleSave.OfSelection directly, because what a
 * save contains is settled there from the selected battle and its log.
 */
using Google.Protobuf;

namespace Vorlund.Client.Tests;

/// <summary>What goes on the wire, for the endpoints that differ in kind. Each is called as a script would call it.</summary>
public sealed class RequestFormTests : IDisposable
{
    /// <summary>
    /// The partitions that endpoints with rewards ask for. The order counts, as the test joins the
    /// partitions in the order they are sent.
    /// </summary>
    const string Rewards =
        "UD_item_list:change UD_character_list:change UD_character_grade_reward:change UD_new_character_reward:change";

    readonly EndpointHost game = new();

    public RequestFormTests()
    {
        // The number appears in the path of RequestServerList, so it has to be set before a call
        // is made.
        game.Player.Usid = 123;
        game.Server.Spoil("/", TransportHost.Success, FaultProxy.Always);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A row gives the call, its path, its data and its partitions, each a key with its parameters
    /// after colons. Zeros are treated by endpoint: ExplorationDispatch passes over mission 0,
    /// InventoryItemUse leaves out a choice with count 0, and TownHeroFusion turns hero 0 into a
    /// joker card. Sequence numbers start at 1. A nil list may still send an empty part, as in
    /// EquipmentDisassemble. Where a value cannot be filled in, such as 1 &lt;&lt; 32 in
    /// ArtifactTranscend or the -4 in TownShopBuy, the data is missing but the partitions still go
    /// out.
    /// </summary>
    [Theory]
    [InlineData("RequestServerList()", "/v2/users/123/serverList", "", "")]
    [InlineData("ArenaRankList(nil, 1, 50)", "/user/get_data.php", "", "GD_ranking_range:3:1:50")]
    [InlineData("RechargeItem()", "/user/get_data.php", "", "UD_item_recharge_info UD_item_list:change fn_recharge")]
    [InlineData(
        "AlbumCharacterReward({5, 2, 9})",
        "/character/album/batch_get_character_reward.php",
        "batch_get_character_reward: {hero_ids: [5, 2, 9]}",
        Rewards
    )]
    [InlineData(
        "AlbumCharacterReward(nil)",
        "/character/album/batch_get_character_reward.php",
        "batch_get_character_reward: {}",
        Rewards
    )]
    [InlineData(
        "ExplorationDispatch({5, 0, 7}, {{1, 2}}, {{100, 200}})",
        "/dungeon/abyss_cave/exploration/dispatch.php",
        """
            exploration_into: {exploration_info: [
                {mst_exploration_mission_id: 5, exploration_list: [{exploration_idx: 1, user_character_id: 100}, {exploration_idx: 2, user_character_id: 200}]},
                {mst_exploration_mission_id: 7, exploration_list: [{}]}]}
            """,
        "UD_abyss_cave_exploration:change"
    )]
    [InlineData(
        "TownHeroFusion({9}, {{0, 31}})",
        "/town/character/fusion.php",
        """
            hero_fusion: {characters: [{main_user_character_id: 9, select_character_list: [
                {condition_seq: 1, use_joker_card: true}, {condition_seq: 2, user_character_id: 31}]}]}
            """,
        "UD_soul_chain_info UD_soul_chain_slot_info UD_user_deck_info_list " + Rewards
    )]
    [InlineData(
        "EquipmentEquip(1, 8, {{part_type = 2, user_item_id = 55}, {user_item_id = 56}})",
        "/character/equipment/equip.php",
        "hero_equip_equipment: {equip_method: 1, user_character_id: 8, equip_info: [{part_type: 2, user_item_id: 55}, {user_item_id: 56}]}",
        "UD_item_list:change"
    )]
    [InlineData(
        "EquipmentAdvance(10, {21, 22})",
        "/Vorlund/game/equipment/advance",
        "advance_equipment_req: {equipment_uuid: 10, material_item_info: [{user_item_id: 21, condition_seq: 1}, {user_item_id: 22, condition_seq: 2}]}",
        "UD_item_list:change"
    )]
    [InlineData(
        "EquipmentDisassemble(nil)",
        "/item/equipment/batch_disassemble.php",
        "equipment_disassemble: {}",
        "UD_item_list:change"
    )]
    [InlineData(
        "HeroEngravingLevelUp(-1, 2)",
        "/character/engraving/levelUp",
        "eng_level_up: {hero_uuid: -1, level_up_times: 2}",
        "UD_item_list:change UD_character_list:change"
    )]
    [InlineData(
        "InventoryItemUse(4, 2, {[5001] = 2, [5002] = 0})",
        "/item/use.php",
        "item_use: {user_item_id: '4', item_amount: '2', choice_list: [{mst_reward_id: 5001, reward_count: 2}]}",
        Rewards
    )]
    [InlineData(
        "ReqPopupPackage(nil, 7, nil, nil)",
        "/giftPackage/getPopUpPackage",
        "get_popup_package: {sub_type: [112], value0: '7', custom_param: '2'}",
        ""
    )]
    [InlineData(
        "CS_RecvCustomReward(1, 201, {6, 7})",
        "/Vorlund/cs_tool/custom_reward",
        "cs_tool_add_custom_reward_req: {reward_amount: 1, reward_type: 201, value_01: '6', value_02: 7}",
        ""
    )]
    [InlineData(
        "CS_RecvItem(2001, 5)",
        "/Vorlund/cs_tool/item_add",
        "cs_tool_item_add_req: {mst_item_id: '2001', item_amount: '5'}",
        ""
    )]
    [InlineData(
        "CS_RecvCustomReward(1, 501, nil)",
        "/Vorlund/cs_tool/custom_reward",
        "cs_tool_add_custom_reward_req: {reward_amount: 1, reward_type: 501}",
        ""
    )]
    [InlineData(
        "CS_ConsumeItem(2001, 10)",
        "/Vorlund/cs_tool/item_use",
        "cs_tool_item_use_req: {mst_item_id: '2001', item_amount: '0'}",
        ""
    )]
    [InlineData("ArtifactTranscend(3, {{9001, 1 << 32}})", "/Vorlund/game/artifact/transcend", "", "")]
    [InlineData(
        "TownShopBuy(-2, 4, 7, 3)",
        "/town/shop/buy",
        "shop_buy: {user_shop_id: -2, user_shop_product_id: 4, shop_cycle: 7, buy_count: 3}",
        Rewards
    )]
    [InlineData("TownShopBuy(1, -4, 7, 3)", "/town/shop/buy", "", Rewards)]
    [InlineData(
        "UserSetting_HeroDisassemble(1)",
        "/user/set_auto_disassemble.php",
        "set_hero_auto_disassemble: {character_auto_disassemble_3s: 1}",
        "UD_user_personal_setting"
    )]
    [InlineData(
        "UserSetting_EquipmentDisassembleSetting(2)",
        "/user/save_user_equipment_disassemble_setting.php",
        "set_equipment_disassemble: {equipment_disassemble_setting: 2}",
        "UD_user_personal_setting"
    )]
    [InlineData(
        "UserSetting_EquipmentRuneDisassembleSetting(3)",
        "/user/save_user_rune_disassemble_setting.php",
        "set_rune_disassemble: {rune_disassemble_setting: 3}",
        "UD_user_personal_setting"
    )]
    [InlineData(
        "UserSetting_EquipmentArtifactDisassembleSetting(-4)",
        "/user/save_user_artifact_disassemble_setting.php",
        "set_artifact_disassemble: {artifact_disassemble_setting: -4}",
        "UD_user_personal_setting"
    )]
    [InlineData(
        "UserSetting_AbyssCaveEquipmentDisassembleSetting(0)",
        "/user/save_user_abysscave_equipment_disassemble_setting.php",
        "set_auto_equip_disassemble: {}",
        "UD_user_personal_setting"
    )]
    [InlineData(
        "DimensionRiftDeckSave({5, 6}, nil)",
        "/Vorlund/game/dimensional_rift/save_deck",
        "dimensional_rift_save_deck_req: {character_list: [5, 6]}",
        ""
    )]
    [InlineData(
        "DimensionRiftRecovery(2, 3, 1, {101, 102})",
        "/Vorlund/game/dimensional_rift/recovery_fountain",
        "dimensional_rift_recovery_fountain_req: {x_point: 2, y_point: 3, recovery_type: 1, target_character_list: [101, 102]}",
        ""
    )]
    [InlineData("Abyss_Init(nil, 1, 50)", "/user/get_data.php", "", "GD_ranking_range:0:1:50:1")]
    [InlineData(
        "HallOfFameRefreshSingle(nil, 3)",
        "/user/get_data.php",
        "",
        "GD_hall_of_fame_single:3 UD_hall_of_fame_reward"
    )]
    [InlineData(
        "EventMissionClear(7, 2, nil)",
        "/event/mission_clear.php",
        "event_mission_clear: {mst_event_id: '7', mst_event_no: '2'}",
        "UD_event_info " + Rewards
    )]
    [InlineData("EventMissionClear(7, 2, {{1, 2}})", "/event/mission_clear.php", "", "UD_event_info " + Rewards)]
    // A list that the endpoint needs and the script leaves out fails the filler, and the request goes without its data.
    [InlineData("SetMissionValue(nil)", "/mission/group/count", "", "")]
    [InlineData("BattleDeckInfo(nil)", "/Vorlund/game/deck/info/list", "", "")]
    public void An_endpoint_sends_its_path_data_and_partitions(string call, string path, string data, string partitions)
    {
        // The five errors are announced for every row, though a row causes one of them at most.
        // Expect thus permits an error without demanding it.
        game.Log.Expect("Data Resolve Error! url: /Vorlund/game/artifact/transcend");
        game.Log.Expect("Data Resolve Error! url: /town/shop/buy");
        game.Log.Expect("Data Resolve Error! url: /mission/group/count");
        game.Log.Expect("Data Resolve Error! url: /Vorlund/game/deck/info/list");
        game.Log.Expect("Data Resolve Error! url: /event/mission_clear.php");

        var sent = Sent(() => NotingScript.Run($"Native.ProtoParserHandler.Instance:{call}"));

        Assert.Equal(path, game.Server.Requests[0].Target);
        Assert.Equal(
            partitions,
            string.Join(
                ' ',
                sent.ResponseUserData.Select(wanted => string.Join(':', [wanted.Key, .. wanted.Parameters]))
            )
        );
        // These fields are removed before the comparison because the expected text does not give
        // them. The partitions were checked just above, so clearing them has to come after that.
        sent.ResponseUserData.Clear();
        (sent.VersionData, sent.DataContentType) = (null, 0);
        // Messages are equal only if all their fields are, so data that the row does not name
        // fails the test too.
        Assert.Equal(EndpointHost.Message<Proto.RequestMessageBody>(data), sent);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_tile_request_carries_the_picked_way_and_joins_its_numbers(int group, int steps)
    {
        game.Player.Record("UD_SS_user_data").Put("select_group", group).Put("select_line", 5).Put("server_cycle", 9);

        var sent = Sent(() =>
            game.Api.GetDungeonSSRecoveryFountain(
                1,
                2,
                3,
                [
                    [11, 1],
                    [12, 0],
                ]
            )
        );

        // The count is checked on its own because Assert.All also passes for an empty list.
        Assert.Equal(steps, sent.PreProcessData.Count);
        Assert.All(
            sent.PreProcessData,
            step => Assert.Equal(("PREFN_SS_select_way", "5"), (step.Key, step.Parameters["line"].StringValue))
        );
        // Each pair is split: the first numbers form the list 11, 12, and the second numbers, 1
        // and 0, are joined without a separator into "10". The session is the server_cycle of the
        // record, 9.
        Assert.Equal([11, 12], sent.SsRecoveryFountain.RecoveryValue1);
        Assert.Equal(("10", 9), (sent.SsRecoveryFountain.RecoveryValue2, sent.SsRecoveryFountain.SessionId));
    }

    /// <summary>
    /// Both rows select -42, a bot. ArenaAttack sends it as 42 with a 2 beside it, while
    /// ArenaAdvancedAttack keeps the sign and sends 0. Of three waves only the first has a log id:
    /// ArenaAttack keeps empty places for the other two, and ArenaAdvancedAttack sends just the
    /// one.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.ArenaAttack, 42, 2, new[] { "first", "", "" })]
    [InlineData(EBattleType.ArenaAdvancedAttack, -42, 0, new[] { "first" })]
    public void A_save_names_a_duels_bot_apart_and_keeps_the_places_of_its_waves(
        EBattleType type,
        long value1,
        long value2,
        string[] ids
    )
    {
        game.SelectBattle(type, -42, waves: 3);
        game.Player.SetBattleWaveBattleLogId(1, "first");

        var save = BattleSave.OfSelection();

        Assert.Equal((value1, value2), (save.BattleValue01, save.BattleValue02));
        Assert.Equal(ids, save.BattleLogIds);
        // Tokens and log ids belong together by place, so both lists must be of the same length.
        Assert.Equal(ids.Length, save.Tokens.Count);
    }

    // Enemy 2 took 500 and healed 20 at rate index 0; enemy 3 took 700 and healed 30 at rate index 4.
    [Theory]
    [InlineData(EBattleType.Dungeon_AbyssCave1, 1200, 5)]
    [InlineData(EBattleType.Event_SpecialBossAttack, 1150, 4)]
    public void A_saved_boss_battle_reports_the_damage_and_the_phase_by_the_rules_of_its_kind(
        EBattleType type,
        long damage,
        long level
    )
    {
        game.SelectBattle(type, 1);
        var battle = BattleLogCreator.Instance.battleLogic;
        // In a unit's text the third number is the rate index, the eleventh the damage taken and
        // the thirteenth the healing. The cave adds up 500 + 700 = 1200 and reports the highest
        // index plus one, 5. The special boss takes off the healing, 1200 - 20 - 30 = 1150, and
        // reports the index itself, 4. The first unit is on side 1, and its 9 and 99s must not
        // show in either result.
        battle.SetLogResultData(
            """
            {"battle_result": {"result": 1, "result_unit_info": [
                "1,1,9,0,0,0,0,0,0,0,99,0,99,0,0",
                "2,2,0,0,0,0,0,0,0,0,500,0,20,0,0",
                "2,3,4,0,0,0,0,0,0,0,700,0,30,0,0"]},
             "battle_data": [], "first_unit_info": []}
            """
        );

        var save = BattleSave.OfSelection();

        Assert.Equal((damage, level), (save.BattleResultValue01, save.BattleResultValue02));
    }

    [Fact]
    public void A_deck_save_leaves_an_empty_wave_out()
    {
        const int Defence = (int)EBattleType.ArenaAdvancedDefend;
        // Waves 1 and 3 get one hero each and wave 2 stays empty. The request must hold two decks
        // and not a blank one between them.
        game.Player.SetDeckUnique(Defence, 1, 3, game.GiveHero(1, 101).Unique);
        game.Player.SetDeckUnique(Defence, 3, 8, game.GiveHero(2, 102).Unique);
        game.Player.SetHeroTribeFilterData(0, 63);

        var sent = Sent(() => game.Api.BattleDeckSave(Defence, equipment_preset: 0));

        Assert.Equal(
            [(3, 1), (8, 2)],
            sent.SaveDeckReq.DeckList.Select(deck => deck.DeckPositionList.Single())
                .Select(place => (place.PositionIndex, place.CharacterUid))
        );
    }

    /// <summary>
    /// A script may pass a number or a boolean. Lua itself counts 0 as true, so the endpoint has to
    /// treat 0 as off on its own account.
    /// </summary>
    [Theory]
    [InlineData("1", "7:1=20,2=0,3=0,4=0 rune=31 artifact=0")]
    [InlineData("0", "")]
    [InlineData("true", "7:1=20,2=0,3=0,4=0 rune=31 artifact=0")]
    [InlineData("false", "")]
    public void A_scripts_deck_save_sends_the_changed_presets_when_its_flag_is_true_or_not_zero(
        string flag,
        string presets
    )
    {
        // Only part 1 and the rune, under key 5, are set. The other parts and the artifact have no
        // value and are sent as 0, not left out.
        game.Player.Record(UserData.PresetTable, 18, 7).Put("1", 20).Put("5", 31);

        var sent = Sent(() => NotingScript.Run($"Native.ProtoParserHandler.Instance:BattleDeckSave(18, {flag})"));

        Assert.Equal(
            presets,
            string.Join(
                ' ',
                sent.SaveDeckReq.EquipPresetMap.Select(entry =>
                    $"{entry.Key}:{string.Join(',', entry.Value.EquipmentUuidMap.Select(part => $"{part.Key}={part.Value}"))}"
                    + $" rune={entry.Value.RuneUuid} artifact={entry.Value.ArtifactUuid}"
                )
            )
        );
    }

    [Fact]
    public void One_requests_flags_and_partitions_never_reach_the_next()
    {
        // The first request asks for partitions and shows no indicator, the second does the
        // opposite. Whatever was carried over from one to the other would show in one of the
        // checks.
        Sent(() => game.Api.UserTitle(1));
        Assert.False(game.Popups.IsLoading());

        game.Api.AccountDelete();
        // Checked right after the call, while the request is still under way; once it is answered
        // the indicator may be gone.
        Assert.True(game.Popups.IsLoading());
        // Sent would return at once here, since a request has already been recorded, so the test
        // waits for the second one itself.
        game.Until(() => game.Server.Requests.Count == 2);

        Assert.Equal((0, default), (game.LastRequest.ResponseUserData.Count, game.LastRequest.DataCase));
    }

    [Theory]
    [InlineData(0, new byte[] { 0x4A, 0x02, 0x08, 0x01 })]
    [InlineData(int.MaxValue, new byte[] { 0x4A, 0x06, 0x08, 0x80, 0x80, 0x80, 0x80, 0x08 })]
    public void A_time_reward_claim_asks_for_the_one_after_the_last_claimed_without_wrapping_at_32_bits(
        long last,
        byte[] member
    )
    {
        // For 0 no record is made at all, so that row covers a player who has never claimed and
        // must ask for 1. After 2147483647 the next is 2147483648, which a 32-bit number would
        // turn negative.
        if (last != 0)
            game.Player.Record("UserTimeReward").Put("last_time_reward_id", last);

        var sent = Sent(() => NotingScript.Run("Native.ProtoParserHandler.Instance:GetTimeReward()"));

        // The claim is put alone into a new body, so that only its own bytes are compared and the
        // rest of the request does not matter.
        Assert.Equal(member, new Proto.RequestMessageBody { GetTimeReward = sent.GetTimeReward }.ToByteArray());
    }

    /// <summary>
    /// The player holds 10, so 50 is cut to 10 and 4 stays 4. The third id is 2^32 + 2001: cut to
    /// 32 bits it would pass for the item held, but it is another one, of which there are 0.
    /// </summary>
    [Theory]
    [InlineData("2001, 50", "2001", "10")]
    [InlineData("2001, 4", "2001", "4")]
    [InlineData("4294969297, 5", "4294969297", "0")]
    public void An_item_is_used_up_to_what_the_player_holds_of_that_very_item(
        string arguments,
        string id,
        string amount
    )
    {
        game.Player.DictItem[1] = new InfoItem(1, 2001, 10);

        var sent = Sent(() => NotingScript.Run($"Native.ProtoParserHandler.Instance:CS_ConsumeItem({arguments})"));

        Assert.Equal((id, amount), (sent.CsToolItemUseReq.MstItemId, sent.CsToolItemUseReq.ItemAmount));
    }

    /// <summary>
    /// Waits for the first request of the test and returns the latest one. It is meant for a single
    /// call per test, because with an earlier request on record the wait ends at once.
    /// </summary>
    Proto.RequestMessageBody Sent(Action call)
    {
        call();
        game.Until(() => game.Server.Requests.Count > 0);
        return game.LastRequest;
    }
}
