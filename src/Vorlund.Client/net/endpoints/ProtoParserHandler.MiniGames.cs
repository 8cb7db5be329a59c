/*
 * Sends the requests of the event mini games: bingo, chest and card gacha, monopoly, roulette,
 * double dice, mimic catching, quiz, card monte and treasure hunt, plus the reward for returning
 * users. A game typically has a call that reads its board or info and further calls that play a
 * move, linked by the activity id. Arguments are passed on as given and the methods keep no game
 * state between calls. EventTreasureHuntOpen differs in that it writes the result from its reply
 * into the player's records itself.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Reads the board, while the open, reset and reward calls below act on it. None of the four
    /// takes a failure callback; BingoOpen tells its outcome through a bool instead.
    /// </summary>
    public void BingoInfo(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/bingo/board")
            .With(body => body.GetEventBingoBoardInfoReq = new() { ActivityId = activity_id })
            .Send(callback);

    public void BingoOpen(long activity_id, int cell_index, Action<bool>? callback = null) =>
        Request("/Vorlund/event/bingo/board/open-cell")
            .With(body => body.OpenEventBingoBoardCellReq = new() { ActivityId = activity_id, CellIndex = cell_index })
            .SendTelling(callback);

    public void BingoReset(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/bingo/board/reset")
            .With(body => body.ResetEventBingoBoardReq = new() { ActivityId = activity_id })
            .Send(callback);

    public void BingoReward(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/bingo/complete/reward")
            .With(body => body.CompleteBingoRewardReq = new() { ActivityId = activity_id })
            .Send(callback);

    public void ChestGacha(
        long activity_id,
        int gacha_idx,
        int consume_type,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/gacha/item")
            .With(body =>
                body.EventGachaItemReq = new()
                {
                    ActivityId = activity_id,
                    GachaIdx = gacha_idx,
                    ConsumeType = consume_type,
                }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// Asks for the cards without opening one. CardGachaCardOpen acts on a single card by index,
    /// and CardGachaCardReset on the activity as a whole, which is why the reset takes no index.
    /// </summary>
    public void CardGachaInfo(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/gacha/card")
            .With(body => body.GetEventGachaCardInfoReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The index arrives as a long but is narrowed to an int for the message, so it must lie within
    /// the int range: in C#'s default unchecked context 4294967297 would be sent as 1.
    /// WantingRewards is set here and not on the info or reset calls.
    /// </summary>
    public void CardGachaCardOpen(long activity_id, long card_index, Action? callback = null) =>
        Request("/Vorlund/event/gacha/card/open")
            .With(body => body.OpenEventGachaCardReq = new() { ActivityId = activity_id, CardIndex = (int)card_index })
            .WantingRewards()
            .Send(callback);

    public void CardGachaCardReset(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/gacha/card/reset")
            .With(body => body.ResetEventGachaCardReq = new() { ActivityId = activity_id })
            .Send(callback);

    public void EventMonopolyInfo(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/monopoly/board")
            .With(body => body.EventMonopolyGetBoardInfoReq = new() { ActivityId = activity_id })
            .Send(callback);

    /// <summary>
    /// The request holds the activity id and no number, so what was rolled isn't decided here and
    /// has to come from the server.
    /// </summary>
    public void EventMonopolyRollDice(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/monopoly/roll-dice")
            .With(body => body.EventMonopolyRollDiceReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    public void EventRouletteInfo(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/roulette/board")
            .With(body => body.EventRouletteGetBoardInfoReq = new() { ActivityId = activity_id })
            .Send(callback);

    public void EventRouletteSpin(long activity_id, Action? callback = null) =>
        Request("/Vorlund/event/roulette/spin-roulette")
            .With(body => body.EventRouletteSpinRouletteReq = new() { ActivityId = activity_id })
            .Send(callback);

    /// <summary>
    /// Needs no body: unlike the games around it, this call isn't bound to an activity id, and its
    /// path lies under game/return_user instead of event.
    /// </summary>
    public void EventComebackUser(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/return_user/get_reward").Send(callback, fail_callback);

    public void EventDoubleDiceGetBoardInfo(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/double_dice/board")
            .With(body => body.EventDoubleDiceGetBoardInfoReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    public void EventDoubleDiceRollDice(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/double_dice/roll_dice")
            .With(body => body.EventDoubleDiceRollDiceReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// Names the two spaces by number and sends no block or reward data. The endpoint is called
    /// switch_reward although the method speaks of an exchange, so search for both words when
    /// tracing it.
    /// </summary>
    public void EventDoubleDiceBlockExchange(
        long activity_id,
        int space_no_a,
        int space_no_b,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/double_dice/switch_reward")
            .With(body =>
                body.EventDoubleDiceSwitchRewardReq = new()
                {
                    ActivityId = activity_id,
                    SpaceNoA = space_no_a,
                    SpaceNoB = space_no_b,
                }
            )
            .Send(callback, fail_callback);

    public void EventCatchMimicGetInfo(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/catch_mimic/info")
            .With(body => body.EventCatchMimicGetInfoReq = new() { ActivityId = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The bet is one number in one request: betting 5 is a single call with BetCount 5, not five
    /// calls.
    /// </summary>
    public void EventCatchMimicUseTicket(
        long activity_id,
        int bet_count,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/catch_mimic/use_ticket")
            .With(body => body.EventCatchMimicUseTicketReq = new() { ActivityId = activity_id, BetCount = bet_count })
            .Send(callback, fail_callback);

    /// <summary>
    /// Addresses a cell by two coordinates, where bingo and treasure hunt use a single index. The
    /// arguments are x first, then y; both are ints, so the compiler won't notice a swap.
    /// </summary>
    public void EventCatchMimicUseBomb(
        long activity_id,
        int x_point,
        int y_point,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/catch_mimic/use_bomb")
            .With(body =>
                body.EventCatchMimicUseBombReq = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    ActivityId = activity_id,
                }
            )
            .Send(callback, fail_callback);

    public void EventDailyQuizInfo(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/quiz/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The path ends in claim/reward, so the answer travels with the claim in a single request. The
    /// group id and quiz_idx go along to identify the question. Four ints stand in a row here, so
    /// mixed-up arguments still compile; keep to the order of the parameters.
    /// </summary>
    public void EventDailyQuizAnswer(
        int activity_id,
        int mst_quiz_group_id,
        int quiz_idx,
        int answer,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/quiz/claim/reward")
            .With(body =>
                body.EventQuizClaimRewardReq = new()
                {
                    MstActivityId = activity_id,
                    MstQuizGroupId = mst_quiz_group_id,
                    QuizIdx = quiz_idx,
                    Answer = answer,
                }
            )
            .Send(callback, fail_callback);

    /// <summary>
    /// Posts to a cs_tool path that doesn't mention the quiz, and the body holds just the activity
    /// id. The request thus names an activity to reset, not a question or a quiz group.
    /// </summary>
    public void EventDailyQuizReset(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/cs_tool/event/reset")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    public void EventCardMonteInfo(int activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/card_monte/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The chosen card is named by mst_character_id, not by its position, and the round is sent
    /// along with it. Fields are set by name, so their differing order from the parameters makes no
    /// difference.
    /// </summary>
    public void EventCardMonteOpen(
        int activity_id,
        long mst_character_id,
        int round,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/card_monte/open")
            .With(body =>
                body.EventCardMonteOpenCardReq = new()
                {
                    MstActivityId = activity_id,
                    Round = round,
                    MstCharacterId = mst_character_id,
                }
            )
            .Send(callback, fail_callback);

    public void EventCardMonteStart(
        int activity_id,
        int bet_count,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/card_monte/start")
            .With(body => body.EventCardMonteStartReq = new() { MstActivityId = activity_id, BetCount = bet_count })
            .Send(callback, fail_callback);

    public void EventTreasureHuntInfo(long activity_id, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/event/treasure_hunt/info")
            .With(body => body.IntValue = new() { Value = activity_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// The activity id goes in ActivitySublistId here and in EventTreasureHuntOpen, while
    /// EventTreasureHuntInfo sends it in IntValue.
    /// </summary>
    public void EventTreasureHuntStart(
        long activity_id,
        int bet_count,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/treasure_hunt/start")
            .With(body =>
                body.EventTreasureHuntStartReq = new() { ActivitySublistId = activity_id, BetCount = bet_count }
            )
            .Send(callback, fail_callback);

    public void EventTreasureHuntOpen(
        long activity_id,
        int cell,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/event/treasure_hunt/open")
            .With(body =>
                body.EventTreasureHuntOpenCellReq = new() { ActivitySublistId = activity_id, CellIndex = cell }
            )
            .OnFailure(fail_callback)
            .Then(reply =>
            {
                // Stores the cell under a key made from the index in the reply, not from the cell
                // argument: CellIndex 4 gives the key cell_4, with CellType as its value. A reply
                // without this part leaves the record untouched.
                if (reply?.EventTreasureHuntOpenCellRes is { } opened)
                    Player.Record("UD_event_treasure_hunt_info").Put($"cell_{opened.CellIndex}", opened.CellType);
                // Runs after the record is written, so the callback can read the new cell. It also
                // runs when the reply held no cell, so the call alone doesn't prove that one was
                // opened.
                callback?.Invoke();
            });
}
