/*
 * Builds the battle requests for the game server, the guild boss and the guild war from the
 * player's current selection and decks. The first two start from Selection, which fills the shared
 * fields, and then add heroes and pets; the guild war fills the guild service's own message types.
 * Heroes and the two pet deck methods read one wave at a time, and empty places are kept where
 * position carries meaning.
 */
using System.Globalization;
using Guild = Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>Writes the player's battle selection and decks as the request that each server expects.</summary>
static class BattleRequests
{
    static UserData Player => UserData.Instance;
    static IEnumerable<int> Waves => Enumerable.Range(1, Player.GetBattleWaveCount());

    /// <summary>
    /// The type argument picks the decks, while the request's own Type comes from the player's
    /// selection, so callers must pass the selected type.
    /// </summary>
    public static Proto.BattlePlayPostData ForGame(int type, int buff)
    {
        var request = Selection();
        request.MstBuffId = buff;
        request.Value4 = Player.SelectBattleValue4 ?? "";
        if (type == (int)EBattleType.ArenaAdvancedAttack)
        {
            // The server expects the heroes of all waves in one item.
            request.HeroDeck.Add(
                new Proto.BattleHeroDeckItem { HeroUnique = { Waves.SelectMany(wave => Heroes(type, wave)) } }
            );
            // A wave without a pet adds an empty deck, so that the list index still matches the
            // wave.
            request.PetDeckList.AddRange(Waves.Select(wave => PetDeck(type, wave) ?? new()));
        }
        else
        {
            request.HeroUnique.AddRange(Heroes(type, request.Wave));
            request.PetDeckList.Add(PetDeck(type, request.Wave) ?? new());
        }
        return request;
    }

    /// <summary>
    /// Unlike ForGame, this leaves the pet list empty when no pet is set.
    /// </summary>
    public static Proto.BattlePlayPostData ForGuildBoss(int type)
    {
        var request = Selection();
        request.HeroUnique.AddRange(Heroes(type, request.Wave));
        if (PetDeck(type, request.Wave) is { } deck)
            request.PetDeckList.Add(deck);
        return request;
    }

    /// <summary>A wave that is already cleared keeps its place, with nobody in it.</summary>
    public static Guild.WarBattleStart.Request ForGuildWar(int type, string opponent)
    {
        var request = new Guild.WarBattleStart.Request
        {
            user_id = Player.Usid.ToString(CultureInfo.InvariantCulture),
            match_user_id = opponent,
        };
        // The hero list is flat, so each wave must add UNIT_EQUIP_MAX entries. If that were 5,
        // wave 2 would start at index 5 even with wave 1 cleared; skipping a wave would shift all
        // later ones.
        foreach (var wave in Waves)
        {
            var isCleared = Player.GetBattleWaveClear(wave);
            request.hero_unique.AddRange(Heroes(type, wave).Select(unique => isCleared ? 0 : unique));
            request.pet_deck_list.Add(isCleared ? new() : WarPetDeck(type, wave));
        }
        return request;
    }

    static Proto.BattlePlayPostData Selection() =>
        new()
        {
            Type = Player.SelectBattleType,
            Value1 = Player.SelectBattleValue1,
            Value2 = Player.SelectBattleValue2,
            Value3 = Player.SelectBattleValue3,
            Wave = Player.SelectBattleWave,
            WaveCount = Player.GetBattleWaveCount(),
            TryCount = Player.NextBattleTryCount(),
        };

    /// <summary>
    /// Yields one id per position, in order, with 0 for an empty one: a lone hero in position 2
    /// gives 0, its id, then zeros.
    /// </summary>
    static IEnumerable<long> Heroes(int type, int wave) =>
        Enumerable
            .Range(1, GameConfig.UNIT_EQUIP_MAX)
            .Select(position => Player.GetDeckInfoHero(type, wave, position)?.Unique ?? 0);

    /// <summary>
    /// Null means no pet, which lets each caller choose between an empty deck and none.
    /// </summary>
    static Proto.DeckV2? PetDeck(int type, int wave)
    {
        if (Player.GetDeckInfoPet(type, wave, BattleConfig.PET_POS) is not { } pet)
            return null;
        var place = new Proto.DeckPositionInfo
        {
            Type = BattleConfig.DECK_PET_TYPE,
            Index = BattleConfig.PET_POS,
            Uid = pet.Unique,
        };
        return new() { PetPositionInfoList = { place } };
    }

    /// <summary>
    /// Returns an empty deck rather than null, so that ForGuildWar adds exactly one deck per wave.
    /// </summary>
    static Guild.Deck WarPetDeck(int type, int wave)
    {
        if (Player.GetDeckInfoPet(type, wave, BattleConfig.PET_POS) is not { } pet)
            return new();
        var place = new Guild.DeckPositionInfo
        {
            type = BattleConfig.DECK_PET_TYPE,
            index = BattleConfig.PET_POS,
            uid = pet.Unique,
        };
        return new() { position_info_list = [place] };
    }
}
