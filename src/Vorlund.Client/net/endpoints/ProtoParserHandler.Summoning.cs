/*
 * Sends the hero summoning requests: the summon itself, its bonus, opening a tribe and storing the
 * wishlist. The summon and the bonus ask for rewards besides their own tables, while opening a
 * tribe asks for changes to the tribe and item tables. New state reaches the caller through the
 * player's state, not through callback arguments.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Both callbacks take a number, so one handler can serve for both. Success passes Succeeded,
    /// which is 0, and the failure callback is handed to OnFailure. A null success callback is
    /// simply skipped.
    /// </summary>
    public void TownHeroGacha(
        int gacha_id,
        int gacha_num,
        int price_type,
        int gacha_type,
        Action<int>? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/town/gacha/character.php")
            .With(body =>
                body.Gacha = new()
                {
                    GachaCharacterId = gacha_id,
                    GachaCharacterIdx = gacha_num,
                    ConsumeMoneyType = price_type,
                    GachaType = gacha_type,
                }
            )
            .Wanting("UD_town_gacha_bonus_status", "UD_gacha_character_free", "UD_gacha_character_info")
            .WantingRewards()
            .OnFailure(fail_callback)
            .Send(() => callback?.Invoke(Succeeded));

    public void TownHeroGachaBonus(int reward_bonus_id, Action? callback = null) =>
        Request("/town/gacha/bonus.php")
            .With(body => body.GachaBonus = new() { RewardBonusId = reward_bonus_id })
            .Wanting("UD_town_gacha_bonus_status")
            .WantingRewards()
            .Send(callback);

    public void CharacterGachaOpenTribe(int mst_tribe_gacha_id, Action? callback = null) =>
        Request("/character/gacha/open_tribe.php")
            .With(body => body.GachaOpenTribe = new() { MstTribeGachaId = mst_tribe_gacha_id })
            .WantingChanges("UD_gacha_character_tribe", "UD_item_list")
            .Send(callback);

    /// <summary>
    /// Each wish is an array in the fixed order tribe, slot, character: [1, 2, 3003] becomes
    /// TribeType 1, SlotNo 2 and MstCharacterId 3003. An array with fewer than three entries
    /// throws. A null list sends a wishlist without entries.
    /// </summary>
    public void CharacterGachaSetWishlist(int[][]? list, Action? callback = null) =>
        Request("/character/gacha/set_wishlist.php")
            .With(body =>
                body.GachaSetWishlist = new()
                {
                    CharacterWishlist =
                    {
                        Each(
                            list,
                            wish => new Proto.GachaWishItem
                            {
                                TribeType = wish[0],
                                SlotNo = wish[1],
                                MstCharacterId = wish[2],
                            }
                        ),
                    },
                }
            )
            .Wanting("UD_character_wishlist")
            .Send(callback);
}
