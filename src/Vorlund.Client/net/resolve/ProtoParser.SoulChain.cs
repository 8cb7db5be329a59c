/*
 * Stores the soul chain's mode, level and slots, marks the heroes in it, and marks the heroes tied
 * by the hero-link event. The two soul chain steps only write the record and the hero flags and
 * then set isChangeHero. ChangeHeroData sees that flag after the steps and calls
 * ShareSoulChainLevel, which reads the record and flags back and gives the level to the heroes.
 * The hero-link step stands apart: it clears the old links and sets the new ones by itself.
 */
namespace Vorlund.Client;

// The soul chain, by which heroes share a level, and the links of the hero-link event.
public sealed partial class ProtoParser
{
    /// <summary>
    /// In this mode the shared level follows the lowest hero of slots 1 to 5, but does not drop
    /// below the stored level.
    /// </summary>
    const int LowestOfTopFiveMode = 1;
    /// <summary>
    /// In this mode the stored level is used as it is, and no hero keeps a top-five order.
    /// </summary>
    const int ServerLevelMode = 2;
    const int TopSlots = 5;

    static InfoBase SoulChain => Record("UD_soul_chain_info");

    void Resolve_UD_soul_chain_info()
    {
        if (userDataRes.SoulLinkInfo is not { } info)
            return;
        var chain = SoulChain
            .Put("user_mission_value", info.NextSlotMissionValue)
            .Copy(info, "soul_chain_mode", "soul_chain_level", "next_slot_no");
        // The sample runs no soul chain, so it has no table of its slots.
        if (FindRow("SoulChainInfo", info.NextSlotNo) is { } slot)
        {
            // The row of the next slot names both the mission that opens it and its price. When
            // there is no row, these fields are not written.
            var mission = slot.GetLongValue("slot_open_mst_mission_id");
            LuaGlobal.SetInfoMissionData("UD_soul_chain_info", chain, mission, 0, 0, 0);
            chain
                .Put("next_slot_mission_id", mission)
                .Put("next_slot_price_index", slot.GetValue("slot_open_mst_item_id"))
                .Put("next_slot_price_count", slot.GetValue("slot_open_item_amount"));
        }
        // A new mode or level reaches the heroes only through ShareSoulChainLevel, which
        // ChangeHeroData runs for this flag.
        isChangeHero = true;
    }

    void Resolve_UD_soul_chain_slot_info()
    {
        if (userDataRes.SoulLinkSlotInfo is not { } slots)
            return;
        // Every owned hero is unmarked first, so one that has left the chain does not stay in it.
        foreach (var hero in Player.DictHero.Values)
            (hero.SoulChainEquip, hero.SoulChainTop5Order) = (false, 0);
        // Sorted in the reply itself, which the endpoint's callback reads next.
        Proto.SoulLinkSlotItem[] sorted = [.. slots.SlotInfo.OrderBy(slot => slot.SlotNo)];
        // The array is already filled here. A lazy ordering would read the list after it was
        // emptied and give nothing.
        slots.SlotInfo.Clear();
        slots.SlotInfo.Add(sorted);
        // A hero in slot 3 gets order 3, while one in slot 8 gets order 0: in the chain, but
        // outside the top five. Heroes that are not found are dropped as null, and Distinct spares
        // a second write when both lookups give the same hero.
        foreach (var slot in slots.SlotInfo)
        {
            Record("UD_soul_chain_slot_info", slot.SlotNo)
                .Put("slot_no", slot.SlotNo)
                .Put("slot_hero_unique", slot.UserCharacterId)
                .Put("is_vip_slot", IsVipSlot(slot.SlotNo));
            // The chain's level is shared among the owned heroes, also while a set of clones is selected.
            foreach (
                var hero in new[] { Player.GetOriginalHero(slot.UserCharacterId), Player.GetHero(slot.UserCharacterId) }
                    .OfType<InfoHero>()
                    .Distinct()
            )
                (hero.SoulChainEquip, hero.SoulChainTop5Order) = (true, slot.SlotNo <= TopSlots ? slot.SlotNo : 0);
        }
        isChangeHero = true;
    }

    /// <summary>
    /// A slot counts as a VIP slot when the mission that opens it has the VIP level action. If
    /// either row is missing, the answer is false.
    /// </summary>
    static bool IsVipSlot(int slot) =>
        FindRow("SoulChainInfo", slot) is { } row
        && FindRow("Mission", row.GetLongValue("slot_open_mst_mission_id"))?.GetIntValue("action_id")
            == (int)EMissionActionId.VipLevel;

    void Resolve_UD_soul_chain_slot_lock_timer()
    {
        foreach (var slot in userDataRes.SoulLinkSlotLockTimer?.SlotInfo ?? [])
            SetTimer(ETimer.SoulChainSlot, (float)slot.RemainLockTime, offset: slot.SlotNo);
    }

    /// <summary>
    /// Works from the stored record and hero flags, not from the reply, so a reply that brings only
    /// the slots still gets the right mode and level.
    /// </summary>
    static void ShareSoulChainLevel()
    {
        var (mode, level) = (SoulChain.GetIntValue("soul_chain_mode"), SoulChain.GetIntValue("soul_chain_level"));
        if (mode == LowestOfTopFiveMode)
        {
            var topFive = Player.DictHero.Values.Where(hero => hero.SoulChainEquip && hero.SoulChainTop5Order != 0);
            // The search starts from 0, which stands for none yet, so a level of 0 gives way to the next hero's.
            var lowest = topFive.Aggregate(
                0,
                (found, hero) => found == 0 || hero.OriginLevel < found ? hero.OriginLevel : found
            );
            // With a stored level of 40 and top-five levels 60, 55 and 70 the result is 55; with
            // 58 stored it stays 58. Without top-five heroes the lowest is 0 and the stored level
            // stands.
            level = Math.Max(level, lowest);
            SoulChain.Put("soul_chain_level", level);
        }
        // Mode 0, as when no chain information has been stored, shares nothing.
        if (mode < LowestOfTopFiveMode)
            return;
        foreach (var hero in Player.DictHero.Values)
        {
            if (mode == ServerLevelMode)
                hero.SoulChainTop5Order = 0;
            if (hero.SoulChainEquip)
                hero.SoulChainLevel = level;
        }
    }

    void Resolve_UD_hero_link_info()
    {
        // An empty list may only mean that the field was not sent, so the present links are kept.
        if (userDataRes.EventHeroLinkInfoRes.Count == 0)
            return;
        foreach (var hero in Player.DictHero.Values.Concat(Player.DictCloneHero.Values))
            (hero.IsLinked, hero.LinkActivityID) = (false, 0);

        // One timer serves all the links and must end with the soonest. Ends 500, -20 and 300
        // seconds away set it to 500, skip the one already over, then set it to 300.
        var nearest = long.MaxValue;
        foreach (var link in userDataRes.EventHeroLinkInfoRes)
        {
            var record = Record("UD_hero_link_info", link.ActivityId).Copy(link, "link_user_character_id");
            if (ServerTime.SecondsUntil(record.GetLongValue("EndTime")) is > 0 and var left && left < nearest)
                SetTimer(ETimer.Hero_Link_Event, nearest = left);
            // The owned hero and its clone are both marked; whichever does not exist is dropped as
            // null.
            foreach (
                var hero in new[]
                {
                    Player.GetOriginalHero(link.LinkUserCharacterId),
                    Player.GetCloneHero(link.LinkUserCharacterId),
                }.OfType<InfoHero>()
            )
                (hero.IsLinked, hero.LinkActivityID) = (true, link.ActivityId);
        }
    }
}
