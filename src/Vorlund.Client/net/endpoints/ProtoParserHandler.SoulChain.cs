/*
 * Sends the soul chain requests: equipping, buying, opening and unlocking slots, and levelling up.
 * They ask for the soul chain tables that the action touches, and some also for item list changes.
 * The callbacks therefore find the new slots in the player's state.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// The equip report is added only when there is a callback; without one, nothing is reported. A
    /// character id of 0 reports false, another id true.
    /// </summary>
    public void SoulChainSlotEquip(int slot_no, long user_character_id, Action? callback = null) =>
        Request("/character/soul_chain/equip.php")
            .With(body => body.SlotEquip = new() { SlotNo = slot_no, UserCharacterId = user_character_id })
            .Wanting("UD_soul_chain_info", "UD_soul_chain_slot_info", "UD_soul_chain_slot_lock_timer")
            .Send(callback == null ? null : callback + (() => TGAWrapper.HeroSoulChain(user_character_id != 0)));

    /// <summary>
    /// Here the event is tracked after the callback, and also when the callback is null, unlike in
    /// the equip request.
    /// </summary>
    public void SoulChainSlotBuy(Action? callback = null) =>
        Request("/character/soul_chain/slot_buy.php")
            .Wanting("UD_soul_chain_info", "UD_soul_chain_slot_info")
            .WantingChanges("UD_item_list")
            .Send(callback + (() => MMPMgr.Instance.TrackEvent("gem_chain_slot")));

    public void SoulChainSlotOpen(int soul_chain_slot_id, Action? callback = null) =>
        Request("/character/soul_chain/slot_open.php")
            .With(body => body.SlotOpen = new() { MstSoulChainSlotId = soul_chain_slot_id })
            .Wanting("UD_soul_chain_info", "UD_soul_chain_slot_info")
            .Send(callback);

    public void SoulChainSlotUnlock(int slot_no, Action? callback = null) =>
        Request("/character/soul_chain/slot_unlock.php")
            .With(body => body.SlotUnlock = new() { SlotNo = slot_no })
            .Wanting("UD_soul_chain_slot_info", "UD_soul_chain_slot_lock_timer")
            .WantingChanges("UD_item_list")
            .Send(callback);

    /// <summary>
    /// The callback takes a bool, so this goes through SendTelling, where the slot requests use
    /// Send.
    /// </summary>
    public void SoulChainLevelUp(int level_up_times, Action<bool>? callback = null) =>
        Request("/character/soul_chain/perfect_level_up.php")
            .With(body => body.PerfectLevelUp = new() { LevelUpTimes = level_up_times })
            .Wanting("UD_soul_chain_info")
            .WantingChanges("UD_item_list")
            .SendTelling(callback);
}
