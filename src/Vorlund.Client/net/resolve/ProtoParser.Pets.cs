/*
 * Brings the player's pets in line with a server reply, both the full state from the handbook and
 * the pets gained as rewards. Both resolvers reach a pet through OwnedPet, which creates it when
 * the player has none, and end by refreshing the pet filter list. Rewards also fill a separate
 * list of pets to show, from which disassembled ones are then taken away.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    void Resolve_UD_user_pet_handbook()
    {
        if (userDataRes.PetHandbook is not { } handbook)
            return;
        // IsLevelUpAble is read before the loop below writes the new levels and counts, so
        // IsChanged records which pets could level up before this reply.
        var isLevelUp = Path is "/Vorlund/game/pet/level_up/all" or "/Vorlund/game/pet/level_up";
        if (isLevelUp)
        {
            foreach (var pet in Player.DictPet.Values)
                pet.IsChanged = pet.IsLevelUpAble;
        }
        isRefreshPet |= isLevelUp || Path == "/Vorlund/game/pet/break_limit/confirm";

        foreach (var info in handbook.PetInfo.Values)
        {
            var pet = OwnedPet(info.MstId, isNew: false);
            (pet.Level, pet.Count) = (info.Level, info.Count);
            pet.SetAddStatsData(AddedStats(info.AddStats, info.MstId));
            pet.SetNewAddStatsData(AddedStats(info.NewAddStats, info.MstId));
        }
        Player.SetPetFilterList(0);
    }

    void Resolve_UD_reward_pet_info()
    {
        if (userDataRes.RewardPetInfo is not { } reward)
            return;
        // Gained amounts are added to the count, whereas the handbook sets the count outright.
        foreach (var gained in reward.CreateList)
            OwnedPet(gained.MstPetId, isNew: true).Count += gained.PetAmount;
        foreach (var shown in reward.TotalList)
            ShowRewardPet(shown.MstPetId);
        // Must follow the loop that shows the pets, because disassembled amounts are taken from
        // the entries it has just added.
        foreach (var disassembled in reward.DisassembleList)
            HideRewardPets(disassembled);

        if (Path == "/Vorlund/game/gacha/pet")
        {
            Missions.ProgressIfAny(reward.TotalList.Count, EMissionActionId.Pet_Gacha2, EMissionActionId.Pet_Gacha);
            Player.IsPetGacha = true;
        }
        Player.SetPetFilterList(0);
    }

    static InfoPet NewPet(long id) =>
        new()
        {
            Unique = id,
            Index = (int)id,
            Level = 1,
        };

    // While a set of clones is selected, a pet that has no clone is still owned.
    static InfoPet OwnedPet(long id, bool isNew)
    {
        // The flag for a new pet is set on creation alone, so an owned pet keeps the flag it has.
        // The grade is read from the game data each time.
        if ((Player.GetPet(id) ?? Player.GetOriginalPet(id)) is not { } pet)
        {
            Player.DictPet[id] = pet = NewPet(id);
            pet.IsNew = isNew;
        }
        pet.Grade = RequireRow("BattlePetInfo", id).GetIntValue("base_grade");
        return pet;
    }

    static void ShowRewardPet(long id)
    {
        var pet = Player.GetTempPet(id) ?? (Player.DictTempPet[id] = NewPet(id));
        (pet.Count, pet.RewardView) = (1, true);
        // The list gets its own copy with a count of 1, so a pet gained twice stands in the list
        // twice.
        Player.ListLastAddPet.Add(pet.Clone());
    }

    // What the shown pets do not cover stays in the reply's amount, for the reply's callback to read.
    static void HideRewardPets(Proto.RewardPet disassembled)
    {
        var id = disassembled.MstPetId;
        // Uses up the amount entry by entry. With three shown entries of count 1 and an amount of
        // 2, the first two drop to 0 and are hidden, the amount reaches 0 and the third stays. An
        // amount of 5 hides all three and leaves 2.
        foreach (var pet in Player.ListLastAddPet.Where(pet => pet.RewardView && pet.Unique == id))
        {
            var taken = pet.Count;
            pet.Count = Math.Max(0, taken - disassembled.PetAmount);
            pet.RewardView = pet.Count > 0;
            if ((disassembled.PetAmount -= taken) < 1)
                return;
        }
    }

    // A pet has three slots of added stats, and a reply that sends more is not one this client can hold.
    static float[] AddedStats(IReadOnlyCollection<float> stats, long pet) =>
        stats.Count <= InfoPet.AddStatCount
            ? [.. stats]
            : throw new FormatException(
                $"Pet {pet} comes with {stats.Count} added stats, beyond its {InfoPet.AddStatCount}."
            );
}
