namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    void Resolve_UD_user_pet_handbook()
    {
        if (userDataRes.PetHandbook is not { } handbook)
            return;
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
            // A pet has three slots of added stats; values beyond them have nowhere to go.
            pet.SetAddStatsData([.. info.AddStats.Take(InfoPet.AddStatCount)]);
            pet.SetNewAddStatsData([.. info.NewAddStats.Take(InfoPet.AddStatCount)]);
        }
        Player.SetPetFilterList(0);
    }

    void Resolve_UD_reward_pet_info()
    {
        if (userDataRes.RewardPetInfo is not { } reward)
            return;
        foreach (var gained in reward.CreateList)
            OwnedPet(gained.MstPetId, isNew: true).Count += gained.PetAmount;
        foreach (var shown in reward.TotalList)
            ShowRewardPet(shown.MstPetId);
        foreach (var disassembled in reward.DisassembleList)
            HideRewardPets(disassembled.MstPetId, disassembled.PetAmount);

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
        Player.ListLastAddPet.Add(pet.Clone());
    }

    // The amount left over is counted here, so that the reply still tells its callback how many were taken apart.
    static void HideRewardPets(long id, int amount)
    {
        foreach (var pet in Player.ListLastAddPet.Where(pet => pet.RewardView && pet.Unique == id))
        {
            var taken = pet.Count;
            pet.Count = Math.Max(0, taken - amount);
            pet.RewardView = pet.Count > 0;
            if ((amount -= taken) < 1)
                return;
        }
    }
}
