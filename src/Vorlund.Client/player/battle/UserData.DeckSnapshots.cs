using static Ostrel.BattleLogic.EBattleType;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const int PetSlots = 20;
    const string SaveDeckPower = "PREFN_save_deck_power";

    readonly InfoPet?[] deck_pet = new InfoPet?[PetSlots];

    /// <summary>In the order in which they are measured and reported.</summary>
    readonly DeckSnapshot[] snapshots =
    [
        new(ArenaDefend, firstPetSlot: 0, waves: 1, "PREFN_save_arena_def_power", "arena_def_power"),
        new(
            ArenaAdvancedDefend,
            firstPetSlot: 1,
            waves: 3,
            "PREFN_save_advanced_arena_def_power",
            "advanced_arena_def_power"
        ),
        new(ArenaAdvancedAttack, firstPetSlot: 4, waves: 3),
        new(GuildWarDefend, firstPetSlot: 7, waves: 3, "PREFN_save_guild_war_def_power", "guild_war_def_power"),
        new(GuildWarAttack, firstPetSlot: 10, waves: 3),
        new(
            ArenaChampionDefend,
            firstPetSlot: 13,
            waves: 3,
            "PREFN_save_champion_arena_def_power",
            "champion_arena_def_power"
        ),
        new(CasualFieldDefend1, firstPetSlot: 16, waves: 1, SaveDeckPower),
        new(CasualFieldDefend2, firstPetSlot: 17, waves: 1, SaveDeckPower),
        new(CasualFieldDefend3, firstPetSlot: 18, waves: 1, SaveDeckPower),
        new(ArenaWorldDefend, firstPetSlot: 19, waves: 1, SaveDeckPower),
    ];

    /// <summary>The copies of one wave's heroes by position; null for a deck whose power is not kept.</summary>
    public InfoHero?[]? GetHeroDeck(int battle_type, int wave) =>
        SnapshotOf(battle_type)?.Heroes is { } decks
            ? decks.ElementAtOrDefault(decks.Length == 1 ? 0 : wave - 1)
            : null;

    public void PowerDeckSetting(int battle_type, bool force = false) =>
        SnapshotOf(battle_type)?.Waves.ForEach(each => DeckCheck(battle_type, each.PetSlot, each.Wave, force));

    /// <summary>Copies anew whoever has changed places in one wave, or everyone when forced.</summary>
    public void DeckCheck(int battle_type, int pet_slot, int wave, bool force = false)
    {
        if (GetHeroDeck(battle_type, wave) is not { } copies)
            return;
        foreach (var position in HeroPositions)
        {
            var hero = GetDeckInfoHero(battle_type, wave, position);
            if (copies[position]?.Unique != (hero?.Unique ?? 0) || (force && hero is not null))
                copies[position] = ToMeasure(hero);
        }

        var pet = GetDeckInfoPet(battle_type, wave);
        if (deck_pet[pet_slot]?.Unique != (pet?.Unique ?? 0) || (force && pet is not null))
            deck_pet[pet_slot] = ToMeasure(pet);
    }

    /// <summary>Copies a hero anew if he stands at this position, and tells whether he does.</summary>
    public bool DeckHeroDirtyCheck(int battle_type, int wave, int position, InfoHero hero)
    {
        if (GetHeroDeck(battle_type, wave) is not { } copies || copies[position]?.Unique != hero.Unique)
            return false;
        copies[position] = ToMeasure(hero);
        return true;
    }

    public void DeckPetDirtyCheck(int pet_slot, InfoPet pet)
    {
        if (deck_pet[pet_slot]?.Unique == pet.Unique)
            deck_pet[pet_slot] = ToMeasure(pet);
    }

    /// <summary>Works out the changed heroes again and renews their copies.</summary>
    public void PowerDeckHeroDirty(bool refresh = true)
    {
        foreach (var hero in DictHero.Values.Where(hero => hero.IsChanged))
        {
            hero.IsChanged = false;
            RefreshStats(hero);
            foreach (var deck in snapshots)
                RenewFirstCopy(deck, hero);
        }
        if (refresh)
            PowerDeckRefresh();
    }

    /// <summary>Copies the hero anew at the first position, and the first wave there, where the deck holds him.</summary>
    /// <remarks>A login may change thousands of heroes, so this walks the copies without a closure.</remarks>
    void RenewFirstCopy(DeckSnapshot deck, InfoHero hero)
    {
        foreach (var position in HeroPositions)
        {
            for (var wave = 1; wave <= deck.Heroes.Length; wave++)
            {
                if (DeckHeroDirtyCheck(deck.Type, wave, position, hero))
                    return;
            }
        }
    }

    public void PowerDeckPetDirty(bool refresh = true)
    {
        foreach (var pet in DictPet.Values.Where(pet => pet.IsChanged))
        {
            pet.IsChanged = false;
            for (var slot = 0; slot < PetSlots; slot++)
                DeckPetDirtyCheck(slot, pet);
        }
        if (refresh)
            PowerDeckRefresh();
    }

    public void PowerDeckDirty()
    {
        PowerDeckPetDirty(refresh: false);
        PowerDeckHeroDirty(refresh: true);
    }

    static InfoHero ToMeasure(InfoHero? hero)
    {
        var copy = hero?.Clone() ?? new InfoHero();
        copy.IsChanged = true;
        return copy;
    }

    static InfoPet ToMeasure(InfoPet? pet)
    {
        var copy = pet?.Clone() ?? new InfoPet();
        copy.IsChanged = true;
        return copy;
    }

    DeckSnapshot? SnapshotOf(int battleType)
    {
        foreach (var deck in snapshots)
        {
            if (deck.Type == battleType)
                return deck;
        }
        return null;
    }

    DeckSnapshot SnapshotOf(EBattleType battleType) => SnapshotOf((int)battleType)!;
}
