/*
 * Sends the pet requests: handbook, levelling, limit breaks, wish list, gacha and mission rewards.
 * Apart from levelling, they only fill a body where one is needed and pass both callbacks to Send.
 * The two levelling methods handle the reply themselves: they report the levels gained, then share
 * FinishPetLevelUp, which updates mission progress and red dots before running the caller's
 * callback.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void PetHandBook(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/pet/handbook").Send(callback, fail_callback);

    public void PetLevelUpAll(Action? callback = null, Action? fail_callback = null)
    {
        // ToList takes the indexes and levels now, before the request. Left lazy, the query would
        // run after the reply, when levels may have risen and the IsLevelUpAble filter may pick
        // other pets, and the gain would be lost.
        var before = Player
            .DictPet.Values.Where(pet => pet.IsLevelUpAble)
            .Select(pet => (pet.Index, pet.Level))
            .ToList();
        // Then receives only the reply handler, so the failure callback is attached separately
        // through OnFailure.
        Request("/Vorlund/game/pet/level_up/all")
            .OnFailure(fail_callback)
            .Then(_ =>
            {
                foreach (var (index, level) in before)
                {
                    // The gain is the level now minus the level in the snapshot: a pet at 10
                    // before and 13 after reports 3. A pet that can no longer be found is skipped,
                    // and one whose level did not change reports 0.
                    if (Player.GetOriginalPet(index) is { } pet)
                        TGAWrapper.PetLevelUp(index, pet.Level - level);
                }
                FinishPetLevelUp(callback);
            });
    }

    public void PetLevelUp(long mst_id, int level_up_times, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/pet/level_up")
            .With(body => body.LevelUpPetReq = new() { MstId = mst_id, Count = level_up_times })
            .OnFailure(fail_callback)
            .Then(_ =>
            {
                // Reports the number of levels asked for, not a measured difference as
                // PetLevelUpAll does.
                TGAWrapper.PetLevelUp(mst_id, level_up_times);
                FinishPetLevelUp(callback);
            });

    public void PetBreakLimit(long mst_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/pet/break_limit")
            .With(body => body.IntValue = new() { Value = mst_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// Takes the same pet id as PetBreakLimit but is a separate request; nothing here links the
    /// two, so the caller decides when to confirm.
    /// </summary>
    public void PetBreakLimitConfirm(long mst_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/pet/break_limit/confirm")
            .With(body => body.IntValue = new() { Value = mst_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// A null list is sent as an empty one.
    /// </summary>
    public void PetWishList(
        long gacha_id,
        int gacha_type,
        long[]? list,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/gacha/pet/wish_list")
            .With(body =>
                body.SetGachaPetWishListReq = new()
                {
                    GachaId = gacha_id,
                    GachaType = gacha_type,
                    PetIdList = { list ?? [] },
                }
            )
            .Send(callback, fail_callback);

    public void PetGacha(
        long gacha_id,
        int gacha_idx,
        int consume_type,
        int gacha_type,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/gacha/pet")
            .With(body =>
                body.GachaPetReq = new()
                {
                    GachaId = gacha_id,
                    GachaType = gacha_type,
                    GachaIdx = gacha_idx,
                    ConsumeType = consume_type,
                }
            )
            .Send(callback, fail_callback);

    public void PetGachaClaimBonus(long gauge_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/gacha/pet/claim/bonus")
            .With(body => body.IntValue = new() { Value = gauge_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// Ids are wrapped one by one: [7, 9] becomes two items with MissionId 7 and 9.
    /// </summary>
    public void PetMissionClaimReward(long[]? list, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/pet/mission/claim/reward")
            .With(body =>
                body.ClaimMissionRewardReq = new()
                {
                    MissionList = { Each(list, id => new Proto.UserMissionItem { MissionId = id }) },
                }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// Common ending of both levelling methods. The three pet mission actions are progressed before
    /// the red dots are checked, and the callback comes last so that it runs after both.
    /// </summary>
    static void FinishPetLevelUp(Action? callback)
    {
        TellScripts(() =>
            Missions.Progress(
                0,
                EMissionActionId.Pet_Level_Attainment,
                EMissionActionId.Pet_Grade_Level_Count,
                EMissionActionId.Pet_High_Level
            )
        );
        CheckRedDots();
        callback?.Invoke();
    }
}
