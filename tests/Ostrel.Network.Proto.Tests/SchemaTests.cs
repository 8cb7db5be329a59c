/*
 * Pins the compiled protocol to what its peers expect, at two levels. Hand-worked byte strings fix
 * how single messages are written and read, and lists of names fix the order of messages and
 * imports inside each file's descriptor. The tables WorkedOut and Declared feed the theories by
 * name, while Files gathers the descriptors from the compiled assembly by reflection. The last
 * tests cover input that no table can list: unknown fields, cut messages and random bytes.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Network.Proto.Tests;

/// <summary>
/// The expected values are written out by hand rather than taken from the generated code. A change
/// to a .proto file therefore fails here until the tables are changed too, which should happen only
/// together with the peers.
/// </summary>
public sealed class SchemaTests
{
    /// <summary>
    /// A field starts with a tag, its number times 8 plus the wire type: 3A is 58 = 7 × 8 + 2, so
    /// field 7 with a length in front. Numbers go in groups of seven bits, lowest first, with the
    /// top bit set on all but the last byte, so 300 becomes AC 02. A plain field at its default is
    /// left out, as in the gear at level 0, but a oneof member and an entry of a list are written
    /// even when zero or empty. Spaces only group the bytes for the reader.
    /// </summary>
    static readonly Dictionary<string, (IMessage Message, string Bytes)> WorkedOut = new()
    {
        ["a lone field 7"] = (new BattleHeroDeckItem { HeroUnique = { 1 } }, "3A01 01"),
        ["dark before light"] = (
            new UserTalentSystem { MajorDarkTalentCurrentLevel = 5, MajorLightTalentCurrentLevel = 6 },
            "1005 1806"
        ),
        ["a oneof member at its default"] = (new Value { Int32Value = 0 }, "1000"),
        ["a packed list"] = (new Int64Array { Items = { 1, 300 } }, "0A03 01 AC02"),
        ["a map"] = (new UserSwitch { KeyValue = { ["a"] = 1 } }, "0A05 0A0161 1001"),
        ["the highest uint64"] = (new BlockListPostData { BlockUserId = ulong.MaxValue }, "08 FFFFFFFFFFFFFFFFFF01"),
        ["an empty request in its envelope"] = (new RequestMessageBody { OpenContents = new() }, "9201 00"),
        ["a number sent as its text"] = (new ArenaBattleHistoryPostData { LastUserBattleId = "0" }, "0A01 30"),
        ["a bot named by its negative id"] = (
            new RequestMessageBody { AdvancedArenaChallengerInfoPostData = new() { DefenderUsid = "-12" } },
            "D207 05 0A03 2D3132"
        ),
        ["a rune's part before its id"] = (new RuneInfo { PartType = 3, UserItemId = 4 }, "0803 1004"),
        ["packed deck types"] = (new UnEquipPresetReq { DeckTypeList = { 45, 47 } }, "1202 2D2F"),
        ["a map of messages"] = (
            new ExclusiveEquipmentHandbook
            {
                EquipmentInfo =
                {
                    [3] = new() { MstExclusiveEquipmentId = 3, Level = 2 },
                },
            },
            "0A08 0803 1204 0803 1002"
        ),
        ["a growth gear at level 0"] = (
            new GrowthSystemInfoRes
            {
                GrowthSystemInfoDetail =
                {
                    new GrowthSystemInfoDetail { MstGrowthGearId = 3, GrowthLevel = 4 },
                    new GrowthSystemInfoDetail { MstGrowthGearId = 5 },
                },
            },
            "0A04 0803 1004 0A02 0805"
        ),
        ["empty wave ids keep their place"] = (
            new SaveBattlePostData { BattleLogIds = { "" }, Tokens = { "" } },
            "9A03 00 CA03 00"
        ),
        ["an empty step in its envelope"] = (new RequestMessageBody { CaveExplore = new() }, "9A03 00"),
        ["a claim of the first time reward"] = (
            new RequestMessageBody { GetTimeReward = new() { MstTimeRewardId = 1 } },
            "4A02 0801"
        ),
        ["a shop purchase in its envelope"] = (
            new RequestMessageBody
            {
                BuyAdvancedArenaShopRequest = new() { ProductUniqueID = 77, PurchaseCount = 1 },
            },
            "9A07 04 084D 1001"
        ),
    };

    /// <summary>
    /// Hands the theory the names alone, since a string shows up readably in the test report and
    /// can be stored by the runner; the test then looks the message up again by its name.
    /// </summary>
    public static TheoryData<string> Cases => [.. WorkedOut.Keys];

    // A message's index in its file's descriptor, and the order of the file's imports, are part of what the
    // peers share. Each line: file: imports | messages, each list in file order; "?" where the order is not fixed.
    const string DeclaredInOrder = """
        common.proto: | CustomData Value StringArray Int32Array Int64Array FloatArray DoubleArray BoolArray Int64 Float String
        deck.proto: hero.proto pet.proto | DeckV2 DeckWithInfo DeckPositionInfo DeckPositionPetInfo DeckV3 DeckPositionUnitInfo
        event_quiz.proto: | EventQuizInfo DailyQuizInfo QuizAnswerInfo EventQuizClaimRewardReq
        exclusive_equipment_handbook.proto: | ExclusiveEquipmentInfo ExclusiveEquipmentHandbook
        gacha.proto: | ?
        hero.proto: | HeroInfoV2
        mission.proto: | ?
        pet.proto: | ?
        request_batch_get_character_reward.proto: | BatchGetCharacterReward
        request_event_bingo.proto: | GetEventBingoBoardInfoReq OpenEventBingoBoardCellReq CompleteBingoRewardReq ResetEventBingoBoardReq
        request_event_card_monte.proto: | EventCardMonteOpenCardReq EventCardMonteStartReq
        request_event_catch_mimic.proto: | EventCatchMimicGetInfoReq EventCatchMimicUseTicketReq EventCatchMimicUseBombReq
        request_event_double_dice.proto: | ?
        request_event_gacha.proto: | ?
        request_event_hero_link.proto: | ?
        request_event_monopoly.proto: | ?
        request_event_roulette.proto: | ?
        request_event_rune_alchemy.proto: | ?
        request_event_secret_sanctuary.proto: | ?
        request_event_select_battle.proto: | ?
        request_event_treasure_hunt.proto: | ?
        request_growth_system.proto: | GrowthSystemInfoReq GrowthSystemLevelUpReq
        request_update_talent_info.proto: | UpdateTalentSystem
        request_user_achievement.proto: | ?
        request_user_activity.proto: | ReceiveActivityRewardData MissionIdInfo ReceiveActivityBonusData ExchangeParam GetExchangeParamData ActivityLeaderboardParamData GetActivityTaskParamData ClaimActivityTaskReward ActivityUseItemBuyReq
        request_user_artifact.proto: | EquipArtifactReq EnhanceArtifactReq TranscendArtifactReq DisassembleArtifactReq CraftArtifactReq MaterialItem
        request_user_battle.proto: deck.proto | BattleStartPostData SaveBattlePostData BattleRepayPostData SuggestionDeckPostData GetChapterBonusPostData BattleResultSavePostData UsedCharactersInfo BattlePlayPostData BattleHeroDeckItem BattlePlaySavePostData BattlePlayRoundResult BattlePlayCharacterInfo BattlePlayClientResult BattleLog GetChallengerInfoReq
        request_user_deck.proto: | Deck DeckPosition SaveDeckReq EquipPreset UnEquipPresetReq
        request_user_engraving.proto: | EngLevelUpPostData
        request_user_equipment.proto: | EquipmentLevelUpPostData EquipmentResetPostData EquipmentTranscendPostData EquipmentDisassemblePostData EquipmentInfo AdvanceEquipmentReq AdvanceEquipmentMaterialItem
        request_user_gacha.proto: | ?
        request_user_handbook.proto: | GetHeroHandBookRewardPostData
        request_user_hero.proto: request_user_rune.proto | HeroLevelUpPostData HeroInfo HeroDisassemblePostData HeroResetPostData EquipInfo HeroEquipPostData HeroFusionCostInfo HeroFusionInfo HeroFusionPostData HeroEquipRunePostData BuyHeroMaxCountPostData HeroRollbackReq HeroEquipSkinReq
        request_user_item.proto: | UseItemPostData ChoiceItem
        request_user_mission.proto: | ?
        request_user_npc.proto: | NpcSkinEquipReq
        request_user_package.proto: | GetPopUpPackage GetPopUpPackageValue1 BattleResultSave UpdateUserGiftWhenPop GetPopUpPackageValue1Int
        request_user_quest.proto: | ?
        request_user_reward.proto: | UserSurveyProgressReq UserSurveyCompleteReq
        request_user_rune.proto: | RuneLevelUpPostData RuneInfo RuneDisassemblePostData RuneReRandomPostData
        request_user_sanctum_pass.proto: | ?
        request_user_setting.proto: | SetAutoDisassemblePostData SetEquipmentDisassemblePostData SetRuneDisassemblePostData SetArtifactDisassemblePostData SetAutoEquipDisassemblePostData
        request_user_shop.proto: | ResetShopPostData ShopBuyPostData
        request_user_soul_link.proto: | SoulLinkSlotUnlockPostData SoulLinkSlotEquipPostData SoulLinkPerfectLevelUpPostData SoulLinkSlotOpenPostData SoulLinkSlotBuyPostData
        response_server_info.proto: response_user.proto response_user_version.proto | ServerInfo ServerInfoData SelectedServer ResponseMessageBody CommonPostMessageBodyV2 ErrorRes MaintenanceInfo
        response_user.proto: common.proto response_user_setting.proto response_user_tutorial.proto response_user_content.proto response_user_quest.proto response_user_battle.proto response_user_afk.proto response_user_item.proto response_user_sercert_sanctuary.proto response_user_hero.proto response_user_handbook.proto response_user_soul_chain.proto response_user_arena.proto response_user_shop.proto response_user_cave.proto response_user_reward.proto response_user_gacha.proto response_user_hof.proto response_user_survey.proto response_user_ranking.proto response_user_activity.proto response_user_mission.proto response_user_achievement.proto response_user_tomb.proto response_user_others.proto response_user_month_card.proto response_user_guild.proto response_user_package.proto response_user_server_list.proto response_user_vip.proto request_user_battle.proto response_user_block_list.proto response_user_business.proto response_user_talent.proto response_user_hero_gacha_reward.proto response_user_dimension_rift.proto response_user_sanctum_pass.proto response_user_advanced_arena.proto response_user_event_bingo.proto response_user_hero_skin.proto response_user_event_gacha_card.proto response_user_monopoly.proto response_user_npc_skin.proto response_user_dimensional_rift.proto response_cs_tool.proto response_user_roulette.proto response_user_return.proto response_user_event_double_dice.proto response_user_event_catch_mimic.proto response_champions_arena.proto response_user_deck.proto user_event_special_boss.proto user_activity_login_pass.proto user_activity_mission_pass.proto response_user_growth_system.proto pet.proto gacha.proto deck.proto response_user_event_select_battle.proto mission.proto event_quiz.proto casual_field.proto response_user_event_card_monte.proto user_base_extension.proto world_arena.proto response_user_event_hero_link.proto response_user_event_treasure_hunt.proto season_pass.proto response_world_arena.proto response_user_novice_boost.proto exclusive_equipment_handbook.proto | LoginInfo Recording UserBaseInfo UserLevelInfo UserAccountLevelInfo UserAccountExpInfo UserSetting AccountTitleItem AccountPortraitItem AccountBoardItem CharacterChangeStatus DefenceDeckPositionItem HallOfFame HallOfFamePersonalInfo MissionValue MissionAction AbyssRecord AbyssInfo RelicInfo MailInfo UserDataRes
        response_user_achievement.proto: | ?
        response_user_activity.proto: | EventGrowingFundEventInfo EventMissionInfo LoginEventInfo EventNewBieEventInfo EventNewBieMissionInfo EventMissionInfosWrapper UdEventInfo UdEventInfoV2 ActivitySubList ArenaHistory ExchangeData EventActivity ActivityQuestList ActivityQuest ActivityUseItemBuyInfoRes ActivityUseItemBuyInfoList
        response_user_arena.proto: response_user_soul_chain.proto response_user_battle.proto response_user_hero_skin.proto response_user_growth_system.proto deck.proto response_user_talent.proto exclusive_equipment_handbook.proto | ArenaBattleResultInfo GetChallengerInfoResponse DefenderHero GetArenaDefenderListResponse GetBattleHistoryResponse GetUDArenaInfoResponse GetUDArenaGradeInfoResponse GetUdArenaNewSeasonResponse ArenaDefenderInfo ArenaBattleInfo DefenceDeckPosition ArenaReward ArenaRewardStatus ArenaUserInfo RewardGradeInfo
        response_user_artifact.proto: |
        response_user_deck.proto: request_user_deck.proto | GetDeckRes
        response_user_dimensional_rift.proto: deck.proto | ?
        response_user_event_bingo.proto: | EventBingoBoardInfo EventBingoBoardCell
        response_user_event_card_monte.proto: | ?
        response_user_event_catch_mimic.proto: | CatchMimicInfoRes MimicInfo CatchMimicBoardInfo CatchMimicUseBombRes CoordinateInfo
        response_user_event_double_dice.proto: | ?
        response_user_event_gacha_card.proto: | ?
        response_user_event_hero_link.proto: | ?
        response_user_event_select_battle.proto: response_user_battle.proto | ?
        response_user_event_treasure_hunt.proto: | ?
        response_user_gacha.proto: | ?
        response_user_growth_system.proto: | GrowthSystemInfoRes GrowthSystemInfoDetail
        response_user_handbook.proto: | HeroStarReward HeroStarRewardOfUpdating HeroStarRewardItem NewHeroRewardItem
        response_user_hero.proto: | HeroListOfQuerying HeroListOfUpdating ChangedHero DelHero Hero HeroInventoryInfo
        response_user_hero_gacha_reward.proto: | HeroGachaReward HeroGachaRewardMap
        response_user_hero_skin.proto: | HeroSkinInfo HeroSkinHandbook
        response_user_item.proto: common.proto | ItemListOfQuerying ItemListOfUpdating ChangedItem DelItem ItemListOfBattle
        response_user_mission.proto: | ?
        response_user_monopoly.proto: | ?
        response_user_month_card.proto: | ?
        response_user_npc_skin.proto: | NpcSkinInfo NpcSkinHandbook
        response_user_package.proto: | GetPopUpPackageResponse PopGift
        response_user_quest.proto: | ?
        response_user_ranking.proto: | Ranking RankingDataForMy RankingData PlayerInfo
        response_user_reward.proto: | ?
        response_user_roulette.proto: | ?
        response_user_sanctum_pass.proto: | ?
        response_user_shop.proto: | TownShopInfoItem TownShopData
        response_user_soul_chain.proto: | SoulLinkInfo SoulLinkSlotItem SoulLinkSlotInfo SoulLinkSlotLockItem SoulLinkSlotLockTimer
        response_user_survey.proto: | ?
        response_user_talent.proto: | UserTalentSystem
        response_world_arena.proto: | WorldArenaHofInfoRes WorldArenaRankInfo
        season_pass.proto: | ?
        user_activity_login_pass.proto: | ?
        user_activity_mission_pass.proto: | ?
        user_event_special_boss.proto: | ?
        world_arena.proto: | WorldArenaUser WorldArenaDefenderUser
        """;

    /// <summary>
    /// Cuts each line at its first colon and then at the bar. The line for deck.proto gives the
    /// imports "hero.proto pet.proto" and the messages from DeckV2 on, and
    /// "response_user_artifact.proto: |" gives two empty texts. A line without a bar or a file
    /// listed twice throws here, and as this is a static field, that would fail the whole class and
    /// not one case. Trim also removes a carriage return left by Windows line ends.
    /// </summary>
    static readonly Dictionary<string, (string Imports, string Messages)> Declared = DeclaredInOrder
        .Split('\n')
        .Select(line => line.Split(':', 2))
        .ToDictionary(line => line[0].Trim(), line => (line[1].Split('|')[0].Trim(), line[1].Split('|')[1].Trim()));

    /// <summary>
    /// One case per listed file, so a wrong order is reported under the name of its file.
    /// </summary>
    public static TheoryData<string> DeclaredFiles => [.. Declared.Keys];

    /// <summary>
    /// Guards against a schema file dropping out of the build, which the tests by name would miss
    /// for a file that they do not list. Adding a file, a message or an envelope field means
    /// raising the matching number here.
    /// </summary>
    [Fact]
    public void The_whole_protocol_is_compiled()
    {
        var files = Files();

        // MessageTypes holds top-level messages only, so nested types, such as the entry types
        // behind map fields, are not part of the 501.
        Assert.Equal((128, 501), (files.Count, files.Sum(file => file.MessageTypes.Count)));
        // The number covers every field of the message, whether or not it belongs to a oneof.
        Assert.Equal(178, UserDataRes.Descriptor.Fields.InDeclarationOrder().Count);
        // Single throws if the envelope ever gets a second oneof, so the test also fixes that its
        // request fields share one. Setting one of them clears the one set before.
        Assert.Equal(179, RequestMessageBody.Descriptor.Oneofs.Single().Fields.Count);
    }

    /// <summary>
    /// An index counts from 0 in the order of declaration. Hero has 4 because four messages stand
    /// above it in its file, and a new message placed above it would make it 5 and shift its
    /// neighbours as well. A new message therefore belongs at the end of its file.
    /// RequestMessageBody is on none of the lines of DeclaredInOrder, so its index is held here
    /// alone.
    /// </summary>
    [Fact]
    public void Messages_keep_their_place_in_their_file()
    {
        // A message's index in its file's descriptor is part of what the peers share.
        Assert.Equal(
            [2, 3, 0, 1, 0, 4],
            new[]
            {
                RequestMessageBody.Descriptor.Index,
                ResponseMessageBody.Descriptor.Index,
                BattleStartPostData.Descriptor.Index,
                HeroListOfUpdating.Descriptor.Index,
                DeckV2.Descriptor.Index,
                Hero.Descriptor.Index,
            }
        );
    }

    /// <summary>
    /// Order counts here, not just presence: sorting the import lines would compile to the same
    /// messages but to a different descriptor.
    /// </summary>
    [Fact]
    public void The_envelope_names_its_imports_in_the_order_of_the_shared_descriptor()
    {
        // The list is not alphabetical, and gacha.proto, for one, follows
        // request_growth_system.proto. Keep it as it stands and do not tidy it.
        string[] imports =
        [
            "common.proto",
            "request_user_afk.proto",
            "request_user_achievement.proto",
            "request_user_content.proto",
            "request_user_gacha.proto",
            "request_user_handbook.proto",
            "request_user_hero.proto",
            "request_user_mission.proto",
            "request_user_quest.proto",
            "request_user_rune.proto",
            "request_user_secret_sanctuary.proto",
            "request_user_setting.proto",
            "request_user_shop.proto",
            "request_user_cave.proto",
            "request_user_soul_link.proto",
            "request_user_arena.proto",
            "request_user_base.proto",
            "request_user_equipment.proto",
            "request_user_item.proto",
            "request_user_battle.proto",
            "request_user_activity.proto",
            "request_user_reward.proto",
            "request_user_hof.proto",
            "request_user_guild.proto",
            "request_user_client_data.proto",
            "request_user_package.proto",
            "request_user_others.proto",
            "request_user_engraving.proto",
            "request_update_talent_info.proto",
            "request_user_dimension_rift.proto",
            "request_user_sanctum_pass.proto",
            "request_user_advanced_arena.proto",
            "request_batch_get_character_reward.proto",
            "request_event_bingo.proto",
            "request_event_gacha.proto",
            "request_event_secret_sanctuary.proto",
            "request_cs_tool.proto",
            "request_user_artifact.proto",
            "request_user_dimensional_rift.proto",
            "request_event_monopoly.proto",
            "request_user_npc.proto",
            "request_event_roulette.proto",
            "request_event_double_dice.proto",
            "request_event_catch_mimic.proto",
            "request_user_deck.proto",
            "request_user_fcm.proto",
            "user_event_special_boss.proto",
            "request_growth_system.proto",
            "gacha.proto",
            "pet.proto",
            "mission.proto",
            "request_event_select_battle.proto",
            "event_quiz.proto",
            "casual_field.proto",
            "request_event_card_monte.proto",
            "world_arena.proto",
            "request_event_hero_link.proto",
            "request_event_treasure_hunt.proto",
            "season_pass.proto",
            "request_world_arena.proto",
            "request_event_rune_alchemy.proto",
        ];

        // Both sequences are compared place by place and by length, so an added, a missing or a
        // moved import fails.
        Assert.Equal(imports, RequestServerInfoReflection.Descriptor.Dependencies.Select(file => file.Name));
    }

    /// <summary>
    /// Takes each line of DeclaredInOrder against the compiled descriptor. Imports and messages are
    /// checked separately, so a file whose message order is open can still have its imports fixed.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeclaredFiles))]
    public void A_file_declares_its_imports_and_messages_in_the_order_that_peers_index(string name)
    {
        // The name comes from the keys of the same dictionary, so the lookup cannot miss.
        var (imports, messages) = Declared[name];
        // Fails both when no compiled file has this name and when several do, and otherwise
        // returns the one found. A file that was renamed or left out of the build is noticed here.
        var file = Assert.Single(Files(), file => file.Name == name);

        // An empty text is not the same as "?": it demands that the file import nothing, because
        // joining no names gives an empty text as well.
        if (imports != "?")
            Assert.Equal(imports, string.Join(' ', file.Dependencies.Select(dependency => dependency.Name)));
        // Names contain no spaces, so two different lists cannot join to the same text. A message
        // added at the end fails too, and has to be added to the line in DeclaredInOrder.
        if (messages != "?")
            Assert.Equal(messages, string.Join(' ', file.MessageTypes.Select(message => message.Name)));
    }

    /// <summary>
    /// Finds the files without a list of their own, so a new .proto file is seen as soon as it is
    /// compiled in. Generated classes for files and for messages both have a static Descriptor
    /// property, but only the former yields a FileDescriptor; OfType drops the message descriptors
    /// as well as the nulls from types without such a property. The order follows GetTypes, so
    /// callers search by name or add up and do not rely on positions.
    /// </summary>
    static List<FileDescriptor> Files() =>
        typeof(UserDataRes)
            .Assembly.GetTypes()
            .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
            .OfType<FileDescriptor>()
            .ToList();

    /// <summary>
    /// Checks both directions, as neither is enough alone. A reader accepts fields in any order and
    /// lists packed or not, so only the written bytes prove the exact form, and only the read
    /// proves that the bytes lead back to the same values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_message_is_written_and_read_as_its_bytes(string name)
    {
        // The message is typed as IMessage here, as the cases are of many different types.
        var (message, hex) = WorkedOut[name];
        // Convert.FromHexString rejects spaces, so the ones that group the bytes are taken out
        // first.
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        // Compares the bytes one by one, which also fixes the order of the fields: 1005 1806 puts
        // field 2 before field 3.
        Assert.Equal(bytes, message.ToByteArray());
        // The parser comes from the message's own descriptor, so one line serves every type.
        // Generated messages compare by their field values, not by reference.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(bytes));
    }

    /// <summary>
    /// A client older than its server must not lose data that it merely passes on.
    /// </summary>
    [Fact]
    public void A_field_of_a_newer_server_survives_a_read_and_a_write()
    {
        // The first two bytes are field 1 with the value 7. C0 3E is the tag 64 + 62 × 128 = 8000
        // = 1000 × 8 + 0, so field 1000 as a plain number, and the last byte is its value 1.
        byte[] withField1000 = [0x08, 0x07, 0xC0, 0x3E, 0x01];

        // If unknown fields were thrown away on reading, only 08 07 would be written back.
        Assert.Equal(withField1000, DelHero.Parser.ParseFrom(withField1000).ToByteArray());
    }

    /// <summary>
    /// Callers that handle bad input need to catch just one exception type, and this test keeps
    /// that so.
    /// </summary>
    [Fact]
    public void Cut_or_random_bytes_give_a_parse_error_and_nothing_worse()
    {
        // The length byte promises three bytes and only one follows, so the reader runs out of
        // input in the middle of the list.
        Assert.Throws<InvalidProtocolBufferException>(() => Int64Array.Parser.ParseFrom([0x0A, 0x03, 0x01]));
        // Tries 5000 arrays of 0 to 64 random bytes. Some of them are valid messages by chance,
        // and the empty array is one for certain, so no exception is as good an outcome as a parse
        // error. Any other exception makes the condition false, and CsCheck then looks for a
        // smaller failing input and reports a seed to repeat it. Record.Exception returns the
        // exception instead of letting it through, which lets the pattern judge it.
        Gen.Byte.Array[0, 64]
            .Sample(
                bytes =>
                    Record.Exception(() => UserDataRes.Parser.ParseFrom(bytes))
                        is null
                            or InvalidProtocolBufferException,
                iter: 5000
            );
    }
}
