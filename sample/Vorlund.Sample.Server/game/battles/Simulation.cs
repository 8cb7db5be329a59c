/*
 * Turns a stored order and the player's state into the battle library's input, runs one wave and
 * packs the results for the reply. Battles.Fight calls Run once for each wave and
 * RiftCards.Advance once for each step, both with the seed kept in the PlayedBattle. Of the heroes
 * the order gives ids and places, while their grade, level and gear come from PlayerState. Report
 * adds the battle's id and token, which the client must send back to Battles.Save.
 */
using Google.Protobuf;
using Ostrel.BattleLogic;
using Ostrel.BattleLogicRunner;

namespace Vorlund.Sample.Server;

/// <summary>Plays a wave with the player's heroes as the server knows them, whatever the client believes of them.</summary>
internal static class Simulation
{
    const int Slots = 8;
    const int TeamLimit = 5;

    /// <summary>Runs share the library's table source; the database's one transaction at a time keeps them apart.</summary>
    public static RunnerResult Run(Visit visit, PlayedBattle battle, int wave, Action<RunnerParameters>? adjust = null)
    {
        var order = battle.ReadOrder();
        // A deck holds the slots of its waves end to end, so wave 2 skips 8 ids and takes the 9th
        // to the 16th. Without a deck, the order's plain list serves, from its start.
        var places = (order.HeroDeck.FirstOrDefault()?.HeroUnique.Skip((wave - 1) * Slots) ?? order.HeroUnique)
            .Take(Slots)
            .ToArray();
        // An id of 0 is an empty slot. HeroOf throws for an id that the player does not have, and
        // comparing by Index below refuses two copies of one character as well as one hero placed
        // twice.
        var team = places.Where(id => id != 0).Select(visit.State.HeroOf).ToList();
        if (
            places.Length != Slots
            || team.Count > TeamLimit
            || team.DistinctBy(hero => hero.Index).Count() < team.Count
        )
            throw GameError.Senseless;

        var parameters = new RunnerParameters
        {
            seed = battle.Seed,
            userId = (ulong)visit.Player.Id,
            type = order.Type,
            value1 = order.Value1,
            value2 = order.Value2,
            value3 = order.Value3,
            wave = wave,
            waveCount = order.WaveCount,
            heroUnique = places,
            userData = ProfileOf(
                visit,
                team,
                order.PetDeckList.ElementAtOrDefault(wave - 1)?.PetPositionInfoList.FirstOrDefault()?.Uid
            ),
        };
        // Comes after the common values are filled in, so that a caller can add to them or replace
        // them, as RiftCards does with its step, card and log.
        adjust?.Invoke(parameters);
        // A false return ends the request with an error. A lost battle is not one: it comes back
        // as a result whose IsWin is false.
        return new Runner().RunBattle(new() { dataManager = visit.Rules.Tables }, parameters, out var result)
            ? result
            : throw GameError.Senseless;
    }

    /// <summary>On the wire a log is the cipher's bytes, not their Base64 text.</summary>
    public static Proto.BattlePlayClientResult Report(PlayedBattle battle, params IEnumerable<RunnerResult> waves) =>
        new()
        {
            Seed = battle.Seed,
            Result = battle.IsWon,
            TransId = battle.Id,
            Token = battle.Token,
            Logs = { waves.Select(wave => new Proto.BattleLog { Log = ByteString.FromBase64(wave.BattleLog) }) },
        };

    /// <summary>
    /// Takes in just the gear whose wearer is on the team. A pet is matched against those the rules
    /// grant this state, so a null id or one not granted leaves the pet list empty.
    /// </summary>
    static UserProfile ProfileOf(Visit visit, List<Hero> team, long? pet) =>
        new()
        {
            UD_character_list =
            [
                .. team.Select(hero => new UD_character_list
                {
                    hero_uuid = hero.Id,
                    hero_id = hero.Index,
                    star = hero.Grade,
                    level = hero.Level,
                }),
            ],
            UD_item_list = new()
            {
                select =
                [
                    .. visit
                        .State.Items.Where(item => team.Exists(hero => hero.Id == item.Wearer))
                        .Select(item => new Int64Array { items = StateReport.RowOf(item, visit.Player) }),
                ],
            },
            deck_position_pet_info_list =
            [
                .. visit.Rules.PetsOf(visit.State).Where(owned => owned == pet).Select(PetOf),
            ],
            UD_abyss_info = new() { abyss_boss_type = 1 },
            UD_adventure_info = new() { season_id = 1 },
        };

    /// <summary>
    /// PlayerState keeps no pets of its own, so a pet's id serves as both uid and mst_id, with the
    /// same count and level of 1 that StateReport sends.
    /// </summary>
    static DeckPositionPetInfo PetOf(long pet) =>
        new()
        {
            position_info = new()
            {
                type = BattleConfig.DECK_PET_TYPE,
                index = BattleConfig.PET_POS,
                uid = pet,
            },
            pet_info = new()
            {
                mst_id = pet,
                count = 1,
                level = 1,
            },
        };
}
