/*
 * Sends the requests that change equipment and runes: taking apart, equipping, enhancing,
 * resetting, transcending, advancing and rerolling options. Each method builds its own body
 * message from plain arguments and names UD_item_list in WantingChanges, as the call alters the
 * player's items. The way an outcome is told differs: some callbacks take nothing, some a bool,
 * and some an int in which Succeeded stands for success. Rune enchanting also reports mission
 * progress before it calls back.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Wraps the ids in RuneInfo messages that hold nothing but UserItemId. EquipmentDisassemble
    /// works alike with another message and path, so rune ids belong here and equipment ids there.
    /// </summary>
    public void EquipmentStoneDecompose(long[]? list, Action? callback = null) =>
        Request("/town/forge/disassemble.php")
            .With(body =>
                body.RunDisassembled = new()
                {
                    Material = { Each(list, rune => new Proto.RuneInfo { UserItemId = rune }) },
                }
            )
            .WantingChanges("UD_item_list")
            .Send(callback);

    public void EquipmentDisassemble(long[]? list, Action? callback = null) =>
        Request("/item/equipment/batch_disassemble.php")
            .With(body =>
                body.EquipmentDisassemble = new()
                {
                    DisassembleList = { Each(list, item => new Proto.EquipmentInfo { EquipmentUuid = item }) },
                }
            )
            .WantingChanges("UD_item_list")
            .Send(callback);

    /// <summary>
    /// Entries are read by the keys part_type and user_item_id, and a missing key gives 0 instead
    /// of an exception. An entry with part_type 2 and user_item_id 9001 becomes PartType 2 and
    /// UserItemId 9001; without the second key it is sent with UserItemId 0.
    /// </summary>
    public void EquipmentEquip(
        int equip_method,
        long user_character_id,
        List<Dictionary<string, long>>? equipment_list,
        Action? callback = null
    ) =>
        Request("/character/equipment/equip.php")
            .With(body =>
                body.HeroEquipEquipment = new()
                {
                    EquipMethod = equip_method,
                    UserCharacterId = user_character_id,
                    EquipInfo =
                    {
                        Each(
                            equipment_list,
                            item => new Proto.EquipInfo
                            {
                                PartType = (int)item.GetValueOrDefault("part_type"),
                                UserItemId = item.GetValueOrDefault("user_item_id"),
                            }
                        ),
                    },
                }
            )
            .WantingChanges("UD_item_list")
            .Send(callback);

    /// <summary>
    /// One callback serves both outcomes, so it has to test the flag: a failure gives false with
    /// the error code, a success gives true with Succeeded.
    /// </summary>
    public void EquipmentEnhance(long user_item_id, int level_up_times, Action<bool, int>? callback = null) =>
        Request("/item/equipment/enchant.php")
            .With(body => body.EquipmentLevelUp = new() { EquipmentUuid = user_item_id, LevelUpTimes = level_up_times })
            .WantingChanges("UD_item_list")
            .OnFailure(code => callback?.Invoke(false, code))
            .Send(() => callback?.Invoke(true, Succeeded));

    public void EquipmentReset(long user_item_id, Action? callback = null) =>
        Request("/item/equipment/reset.php")
            .With(body => body.EquipmentReset = new() { EquipmentUuid = user_item_id })
            .WantingChanges("UD_item_list")
            .Send(callback);

    /// <summary>
    /// EquipInfo is a single message here, so a call equips one rune, where EquipmentEquip takes a
    /// list.
    /// </summary>
    public void EquipmentRuneEquip(long user_character_id, long user_item_id, int part_type, Action? callback = null) =>
        Request("/character/rune/equip.php")
            .With(body =>
                body.HeroEquipRune = new()
                {
                    UserCharacterId = user_character_id,
                    EquipInfo = new() { UserItemId = user_item_id, PartType = part_type },
                }
            )
            .WantingChanges("UD_item_list")
            .Send(callback);

    public void EquipmentRuneEnchant(int user_item_id, int level_up_times, Action<bool>? callback = null) =>
        Request("/item/rune/enchant.php")
            .With(body => body.RuneLevelUp = new() { UserItemId = user_item_id, LevelUpTimes = level_up_times })
            .WantingChanges("UD_item_list")
            .Then(_ =>
            {
                // Read after the reply, so the item must still be in the player's data under this
                // id; the ! relies on that. Reading it once gives both grade reports below the
                // same value.
                var grade = Player.GetInfoItem(user_item_id, true)!.EquipmentGrade;
                TellScripts(() =>
                {
                    // Tries are counted, not calls: with level_up_times 5 the first action
                    // advances by 5, and the other two get 5 along with the grade.
                    Missions.Progress(level_up_times, EMissionActionId.EquipmentRune_AllEnhanceTry);
                    Missions.ProgressWith(EMissionActionId.EquipmentRune_EnhanceTry, grade, 0, level_up_times);
                    Missions.ProgressWith(EMissionActionId.EquipmentRune_EnhanceTry2, grade, 0, level_up_times);
                });
                callback?.Invoke(true);
            });

    /// <summary>
    /// Both callbacks take an int but are kept apart: callback receives Succeeded, fail_callback
    /// the code of the failure.
    /// </summary>
    public void EquipmentTranscend(
        long user_item_id,
        Action<int>? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/item/equipment/transcend.php")
            .With(body => body.EquipmentTranscend = new() { EquipmentUuid = user_item_id })
            .WantingChanges("UD_item_list")
            .OnFailure(fail_callback)
            .Send(() => callback?.Invoke(Succeeded));

    public void RuneReRandom(
        long user_item_id,
        int sub_option_slot_id,
        bool is_fix_myth_option,
        long fix_mst_sub_option_id,
        Action<bool>? callback = null
    ) =>
        Request("/item/rune/re_random")
            .With(body =>
                body.RuneReRandom = new()
                {
                    RuneUuid = user_item_id,
                    SlotId = sub_option_slot_id,
                    FixMythOption = is_fix_myth_option,
                    FixMstSubOptionId = fix_mst_sub_option_id,
                }
            )
            .WantingChanges("UD_item_list")
            .Send(() => callback?.Invoke(true));

    /// <summary>
    /// The order of the array matters: Numbered gives a material the number that is sent as
    /// ConditionSeq, so reordering the array ties materials to other conditions. The caller must
    /// pass an array, which the ! asserts.
    /// </summary>
    public void EquipmentAdvance(
        long equipment_uuid,
        long[]? material_item,
        Action<int>? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/Vorlund/game/equipment/advance")
            .With(body =>
                body.AdvanceEquipmentReq = new()
                {
                    EquipmentUuid = equipment_uuid,
                    MaterialItemInfo =
                    {
                        material_item!
                            .Numbered()
                            .Select(material => new Proto.AdvanceEquipmentMaterialItem
                            {
                                UserItemId = material.Item,
                                ConditionSeq = material.Number,
                            }),
                    },
                }
            )
            .WantingChanges("UD_item_list")
            .OnFailure(fail_callback)
            .Send(() => callback?.Invoke(Succeeded));
}
