/*
 * Applies the health and energy left from earlier fights to the heroes and pets about to fight.
 * The two public methods choose a source by side and battle type: the player's record tables for
 * allies and for the enemies of a retried tile, and the snapshot's defender list for guild war.
 * Carry writes the values, and heroes left without health then come off the board.
 * ResetSimulatorData and SetSimulatorInfoHero call these methods after the native setup, because
 * they work on heroes and pets already placed.
 */
namespace Vorlund.Client;

public sealed partial class BattleLogCreator
{
    /// <summary>
    /// Both Carry overloads write this to Info_CurrentType next to the values, so the kind and the
    /// numbers change together.
    /// </summary>
    const int AsShares = 1;
    const double Untouched = -1;
    const int OwnHeroKey = 1;
    const int MercenaryKey = 2;

    /// <summary>Gives a team's heroes the health and energy left from earlier fights, and takes the fallen off the board.</summary>
    public void SyncUserHeroInfo(int team, int battle_type, int wave)
    {
        // Enemies in a battle type that matches neither branch, or on a tile that is not the one
        // last tried, keep the values they have.
        if (team == Side.Ally)
            WoundAllies(battle_type, wave);
        else if (GlobalFunction.IsBattleGuildWar(battle_type))
            WoundEnemies((_, hero) => LeftOfDefender(hero.Unique));
        else if (RetriedEnemies(battle_type) is { } table)
            WoundEnemies((position, _) => LeftAt(table, position));
    }

    /// <summary>Gives a team's pets the energy left from earlier fights.</summary>
    public void SyncUserPetInfo(int team, int battle_type, int wave)
    {
        if (team == Side.Ally)
            ChargeOwnPets(battle_type);
        else if (GlobalFunction.IsBattleGuildWar(battle_type))
            ChargeEnemyPet(pet => LeftOfDefender(pet.Index).Energy);
        else if (RetriedEnemies(battle_type) is { } table)
            ChargeEnemyPet(_ => LeftAt(table, BattleConfig.PET_POS).Energy);
    }

    /// <summary>
    /// Goes through the whole roster, not just the deck, and resets each hero first, so a hero
    /// without a record does not keep values from another battle type.
    /// </summary>
    void WoundAllies(int type, int wave)
    {
        foreach (var hero in Player.ListHeroAll)
        {
            hero.ResetInfoValue();
            if (CarriedRecord(hero, type) is { } left)
                Carry(hero, (left.GetValue("character_hp"), left.GetValue("character_energy")));
            // A fallen hero outside the deck has no position above 0 and so nothing to clear.
            if (
                hero.Info_CurrentHealth <= 0
                && Player.GetDeckHeroNumber(type, wave, hero.Unique) is > 0 and var position
            )
            {
                // Both places must be cleared: with the board alone, the next fill would read the
                // hero from the deck again.
                battleLogic.SetBattleHero(Side.Ally, position, null);
                Player.SetDeckUnique(type, wave, position, 0);
            }
        }
    }

    /// <summary>
    /// The callback gets both position and hero because guild war looks up the hero's id, while a
    /// retried tile looks up the position.
    /// </summary>
    void WoundEnemies(Func<int, InfoHero, (double Health, double Energy)> leftOf)
    {
        // The board is read lazily, one position at a time, so emptying the current position does
        // not disturb the loop.
        foreach (var (position, hero) in HeroesOnBoard(Side.Enemy))
        {
            Carry(hero, leftOf(position, hero));
            if (hero.Info_CurrentHealth <= 0)
                battleLogic.SetBattleHero(Side.Enemy, position, null);
        }
    }

    static void ChargeOwnPets(int type)
    {
        foreach (var pet in Player.ListPetAll)
        {
            pet.ResetInfoValue();
            if (CarriedRecord(pet, type) is { } left)
                Carry(pet, left.GetValue("pet_energy"));
        }
    }

    /// <summary>
    /// An enemy side without a pet is left alone.
    /// </summary>
    void ChargeEnemyPet(Func<InfoPet, double> energyOf)
    {
        if (battleLogic.GetBattlePet(Side.Enemy).InfoPet is { } pet)
            Carry(pet, energyOf(pet));
    }

    IEnumerable<(int Position, InfoHero Hero)> HeroesOnBoard(int team)
    {
        foreach (var position in Positions)
        {
            if (battleLogic.GetBattleHero(team, position).Info is { } hero)
                yield return (position, hero);
        }
    }

    static void Carry(InfoHero hero, (double Health, double Energy) left) =>
        (hero.Info_CurrentType, hero.Info_CurrentHealth, hero.Info_CurrentEnergy) = (
            AsShares,
            left.Health,
            left.Energy
        );

    static void Carry(InfoPet pet, double energy) =>
        (pet.Info_CurrentType, pet.Info_CurrentEnergy) = (AsShares, energy);

    /// <summary>
    /// In the first dungeon the key is the hero's Index plus 1 for an own hero or 2 for a
    /// mercenary, so two heroes with the same Index keep separate records. Other battle types give
    /// null, and the reset values stand.
    /// </summary>
    static InfoBase? CarriedRecord(InfoHero hero, int type) =>
        (EBattleType)type switch
        {
            EBattleType.Dungeon_Tile => Find(
                CarriedTables.SanctuaryHeroes,
                hero.Index,
                hero.IsMercenary ? MercenaryKey : OwnHeroKey
            ),
            EBattleType.Dungeon_Dimension => Find(CarriedTables.RiftHeroes, hero.Unique),
            _ => null,
        };

    static InfoBase? CarriedRecord(InfoPet pet, int type) =>
        (EBattleType)type switch
        {
            EBattleType.Dungeon_Tile => Find(CarriedTables.SanctuaryPets, pet.Index),
            EBattleType.Dungeon_Dimension => Find(CarriedTables.RiftPets, pet.Index),
            _ => null,
        };

    /// <summary>The table of the enemies' wounds, when the selected tile is the one last tried.</summary>
    static string? RetriedEnemies(int type)
    {
        var table = (EBattleType)type switch
        {
            EBattleType.Dungeon_Tile => CarriedTables.SanctuaryEnemies,
            EBattleType.Dungeon_Dimension => CarriedTables.RiftEnemies,
            _ => null,
        };
        if (table is null)
            return null;
        // The answer must be null for any other tile, because LeftAt reads a missing record as
        // fallen. With a last try at (3, 5), selecting (3, 6) gives null and the enemies stay
        // whole.
        var tried = Player.Record(table);
        var isRetry =
            Player.SelectBattleValue2 == tried.GetIntValue("try_x")
            && Player.SelectBattleValue3 == tried.GetIntValue("try_y");
        return isRetry ? table : null;
    }

    /// <summary>Only the survivors of a try have a record.</summary>
    static (double Health, double Energy) LeftAt(string table, int position) =>
        Find(table, position) is { } left ? (left.GetValue("position_hp"), left.GetValue("position_energy")) : (0, 0);

    (double Health, double Energy) LeftOfDefender(long id) =>
        Profile.defender_data?.defender_deck_list?.Find(defender => defender.user_character_id == id) is { } left
            ? (left.hp, left.energy)
            : (Untouched, Untouched);

    /// <summary>
    /// Asks for null when there is no record, since callers tell "nothing carried" from a record by
    /// that null.
    /// </summary>
    static InfoBase? Find(string table, long key1, long key2 = 0) =>
        Player.GetDynamicInfoData(table, key1, key2, not_null: false);
}
