namespace Ostrel.BattleLogic;

/// <summary>The soul chain's rules, the same for the player's heroes and an opponent's.</summary>
static class SoulChain
{
    /// <summary>The mode in which the top five, too, take the chain's level in place of their own.</summary>
    public const int EveryoneShares = 2;

    const int TopSlots = 5;

    public static void Seat(InfoHero hero, UD_soul_chain_slot_info slot)
    {
        hero.SoulChainEquip = true;
        hero.SoulChainTop5Order = slot.slot_no <= TopSlots ? slot.slot_no : 0;
    }

    public static void ShareLevel(IEnumerable<InfoHero> heroes, UD_soul_chain_info? chain)
    {
        if (chain is not { soul_chain_mode: >= 1 })
            return;
        foreach (var hero in heroes)
        {
            if (chain.soul_chain_mode == EveryoneShares)
                hero.SoulChainTop5Order = 0;
            if (hero.SoulChainEquip)
                hero.SoulChainLevel = chain.soul_chain_level;
        }
    }
}
