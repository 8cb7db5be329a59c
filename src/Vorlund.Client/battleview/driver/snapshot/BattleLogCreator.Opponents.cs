namespace Vorlund.Client;

public sealed partial class BattleLogCreator
{
    const int DeckHeroType = 1;

    /// <summary>Makes another player the snapshot's opponent. A part that the server left out counts as empty.</summary>
    public void SettingDefender(
        IList<Proto.DefenderHero> heroes,
        Proto.GetChallengerChainInfo? chain,
        IList<Proto.SoulLinkSlotItem> slots,
        Proto.UserTalentSystem? talent,
        Proto.HeroSkinHandbook? skins,
        Proto.GrowthSystemInfoRes? growth,
        DeckPositionPetInfo? pet
    ) =>
        Profile.defender_data = new()
        {
            defender_deck_list = [.. heroes.Select(OpponentParts.Hero)],
            deck_position_pet_info_list = pet is { pet_info: not null, position_info: not null } ? [pet] : [],
            soul_chain_info = OpponentParts.Chain(chain ?? new()),
            slot_info = [.. slots.Select(OpponentParts.ChainSlot)],
            talent_info = OpponentParts.Talents(talent ?? new()),
            hero_skin_handbook = OpponentParts.Skins(skins ?? new()),
            growth_system_info = new()
            {
                // A message cannot tell no details from an empty list: gear that is not there is no list, and the
                // log then names no gear for the side.
                growth_system_info_detail = growth?.GrowthSystemInfoDetail is { Count: > 0 } details
                    ? [.. details.Select(OpponentParts.Gear)]
                    : null,
            },
        };

    /// <summary>The same from a challenger's deck for a wave. Without such a deck nothing changes.</summary>
    public void SettingChallenger(int wave, Proto.ChallengerInfo challenger)
    {
        if (challenger.DeckList.FirstOrDefault(each => each.DeckIndex == wave) is not { } deck)
            return;
        // A unit that names no place is no hero, and a hero place without its hero stands for nobody, as the line-up has it.
        var units = deck.PositionUnitInfoList.ToLookup(unit => unit.PositionInfo?.Type == DeckHeroType);
        var pet = units[false].LastOrDefault(unit => unit.PetInfo is { MstId: not 0 });
        var chain = challenger.SoulLinkInfo ?? new();
        SettingDefender(
            [.. units[true].Where(unit => unit.HeroInfo != null).Select(OpponentParts.ChallengerHero)],
            new() { SoulChainMode = chain.SoulChainMode, SoulChainLevel = chain.SoulChainLevel },
            challenger.SlotInfo,
            challenger.TalentInfo,
            challenger.HeroSkinHandbook,
            challenger.GrowthSystemInfo,
            pet is null ? null : OpponentParts.ChallengerPet(pet)
        );
    }

    /// <summary>The same for the advanced arena, where <paramref name="pets"/> has an entry for each wave.</summary>
    public void SettingArenaDefender(
        int wave,
        Proto.GetAdvancedArenBattleChallengerInfoResponse response,
        Proto.HeroSkinHandbook? skins,
        IList<Proto.DeckPositionPetInfo> pets
    )
    {
        if (response.ChallengerHeroInfoList.FirstOrDefault(each => each.DeckIndex == wave) is not { } deck)
            return;
        SettingDefender(
            [.. deck.DefenderDeckList.Select(InfoBattleMatch.AsDefenderHero)],
            response.SoulChainInfo,
            response.SlotInfo,
            response.TalentInfo,
            skins,
            response.GrowthSystemInfo,
            pets.ElementAtOrDefault(wave - 1) is { PetInfo: { } pet, PositionInfo: { } place }
                ? OpponentParts.ArenaPet(place, pet)
                : null
        );
    }
}
