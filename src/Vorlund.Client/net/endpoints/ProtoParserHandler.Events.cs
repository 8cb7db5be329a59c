/*
 * Sends the requests of timed events: missions and bonus rewards, item purchases, special boss,
 * select battle, hero restore, hero link and rune alchemy. Many calls just wrap their arguments in
 * a message and leave the reply to Send. Two go further: EventSelectBattleDeckInfo passes its
 * reply to StoreDefence, and EventHeroLinkRefresh compares the links held on the client with the
 * clock, sends the ended ones and then clears them through UndoHeroLink.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// A row needs at least three values, read in the order mission id, first value, second value;
    /// a shorter one throws an IndexOutOfRangeException. For example, the row 301, 5, 0 fills
    /// MstMissionId, Value01 and Value02, each passed through Text like the event ids.
    /// </summary>
    public void EventMissionClear(int mst_event_id, int mst_event_no, long[][]? list, Action? callback = null) =>
        Request("/event/mission_clear.php")
            .With(body =>
                body.EventMissionClear = new()
                {
                    MstEventId = Text(mst_event_id),
                    MstEventNo = Text(mst_event_no),
                    MissionIdList =
                    {
                        Each(
                            list,
                            row => new Proto.MissionIdInfo
                            {
                                MstMissionId = Text(row[0]),
                                Value01 = Text(row[1]),
                                Value02 = Text(row[2]),
                            }
                        ),
                    },
                }
            )
            .Wanting("UD_event_info")
            .WantingRewards()
            .Send(callback);

    public void EventGetBonusReward(int mst_event_id, int mst_event_no, Action? callback = null) =>
        Request("/event/get_bonus_reward.php")
            .With(body =>
                body.EventGetBonusReward = new() { MstEventId = Text(mst_event_id), MstEventNo = Text(mst_event_no) }
            )
            .Wanting("UD_event_info")
            .WantingRewards()
            .Send(callback);

    public void EventActivityBuyItem(
        int activity_id,
        int buy_amount,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/buy/item")
            .With(body => body.ActivityUseItemBuyReq = new() { ActivityId = activity_id, BuyAmount = buy_amount })
            .Send(callback, fail_callback);

    /// <summary>
    /// The activity id goes alone in the general IntValue field, while the select battle calls
    /// below have message types of their own.
    /// </summary>
    public void EventSpecialBossInfo(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/special_boss/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    public void EventSpecialBossBuffSelect(
        int activity_id,
        int user_buff_id,
        int buff_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/special_boss/buff/select")
            .With(body =>
                body.EventSpecialBossSelectBuffReq = new()
                {
                    ActivityId = activity_id,
                    UserBuffId = user_buff_id,
                    BuffId = buff_id,
                }
            )
            .Send(callback, fail_callback);

    public void EventSelectBattleInfo(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/select_battle/info")
            .With(body => body.EventSelectBattleGetInfoReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    public void EventSelectBattleRefresh(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/select_battle/refresh")
            .With(body => body.EventSelectBattleRefreshReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The user id is unsigned in the request but StoreDefence is given a long, hence the cast. The
    /// new() stands where CasualFieldPlunderInfo passes the reply's HeroSkinHandbook, so no skin
    /// data from the reply is handed over here.
    /// </summary>
    public void EventSelectBattleDeckInfo(
        ulong user_id,
        int activity_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/select_battle/deck_info")
            .With(body => body.EventSelectBattleGetDeckInfoReq = new() { UserId = user_id, ActivityId = activity_id })
            .OnFailure(fail_callback)
            .Then(reply => StoreDefence(reply, (long)user_id, new(), callback));

    public void EventSelectBattleStart(
        ulong user_id,
        int activity_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/select_battle/select")
            .With(body => body.EventSelectBattleSelectReq = new() { UserId = user_id, ActivityId = activity_id })
            .Send(callback, fail_callback);

    public void EventHeroRestore(
        long user_character_id,
        int activity_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/character/rollback")
            .With(body =>
                body.HeroRollbackReq = new() { UserCharacterId = user_character_id, ActivityId = activity_id }
            )
            .Wanting("UD_Hero_Restore", "UD_user_deck_info_list")
            .WantingRewards()
            // A failed restore tells its caller, as every endpoint that takes a failure callback does.
            .Send(callback, fail_callback);

    public void EventHeroLink(
        long activity_id,
        long link_unique,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/event_hero_link/link_up")
            .With(body =>
                body.EventHeroLinkLinkUpReq = new() { ActivityId = activity_id, LinkUserCharacterId = link_unique }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// The callback can run in two ways: at once and with no request if no link has ended, or after
    /// the reply and the local undo. A caller must therefore be ready for it before this method
    /// returns.
    /// </summary>
    public void EventHeroLinkRefresh(Action? callback = null, Action? fail_callback = null)
    {
        // A link counts as ended from its EndTime on: at time 1000, links ending at 900 and 1000
        // are taken and one ending at 1200 is not. ToList fixes the set, so the links undone after
        // the reply are the ones that were sent; a lazy query would test the clock again and could
        // pick others.
        var ended = Player
            .GetDynamicInfoDict("UD_hero_link_info")
            .Values.Where(link => link.GetLongValue("EndTime") <= VorUtil.UnixTimeNow())
            .ToList();
        if (ended.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        // The undo stands ahead of callback in the combined delegate, so the caller finds the
        // heroes already unlinked. It is part of the success delegate, so a failure doesn't
        // trigger it.
        Request("/Vorlund/event/event_hero_link/refresh")
            .With(body => body.IntArray = new() { Items = { ended.Select(link => link.Key1) } })
            .Send((() => ended.ForEach(UndoHeroLink)) + callback, fail_callback);
    }

    /// <summary>
    /// The activity_id argument fills a field named ActivitySublistId in this message.
    /// </summary>
    public void EventRuneOptionAlchemy(
        long activity_id,
        long unique_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/rune_option_alchemy/enchant")
            .With(body =>
                body.EventRuneAlchemyEnchantReq = new() { ActivitySublistId = activity_id, RuneUuid = unique_id }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// The original hero and its clone both have the link mark removed. OfType drops whichever one
    /// the player lacks, because null never matches a type.
    /// </summary>
    static void UndoHeroLink(InfoBase link)
    {
        var unique = link.GetLongValue("link_user_character_id");
        foreach (var hero in new[] { Player.GetOriginalHero(unique), Player.GetCloneHero(unique) }.OfType<InfoHero>())
            (hero.IsLinked, hero.LinkActivityID) = (false, 0);
        // Has to come last, as link_user_character_id is read from this same record.
        link.ClearAllValues();
    }
}
