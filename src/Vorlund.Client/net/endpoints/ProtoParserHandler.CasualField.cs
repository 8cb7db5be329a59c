/*
 * Sends the casual field requests: exploring a dungeon, listing battle history, and reading or
 * acting on plunder targets. A method names its endpoint with Request, fills one body field
 * through With where arguments have to be sent, and finishes with Send or Then. The methods return
 * nothing, so the outcome reaches the caller through the callbacks. The info call and both explore
 * calls also run CheckRedDots ahead of the caller's callback.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void CasualFieldInfo(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/casual_field/info").Send(CheckRedDots + callback, fail_callback);

    public void CasualFieldExplore(
        string dungeon_id,
        int deck_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/casual_field/explore")
            .With(body => body.ExploreTreasureReq = new() { DungeonId = dungeon_id, DeckId = deck_id })
            .Send(CheckRedDots + callback, fail_callback);

    public void CasualFieldExploreComplete(
        string dungeon_id,
        Action? callback = null,
        Action<int>? fail_callback = null
    ) =>
        Request("/Vorlund/game/casual_field/explore/complete")
            .With(body => body.StringValue = new() { Value = dungeon_id })
            .OnFailure(fail_callback)
            .Then(_ =>
            {
                // Red dots and mission progress come first, so both steps have been started by the
                // time the callback runs.
                CheckRedDots();
                TellScripts(() => Missions.Progress(1, EMissionActionId.CasualFieldExploreCount));
                callback?.Invoke();
            });

    public void CasualFieldHistory(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/casual_field/battle/history/list").Send(callback, fail_callback);

    public void CasualFieldPlunderList(long type, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/casual_field/plunder/list")
            .With(body => body.IntValue = new() { Value = type })
            .Send(callback, fail_callback);

    /// <summary>
    /// The request carries just the dungeon id; defender_usid stays on the client and goes to
    /// StoreDefence with the reply. The callback is handed on too, so StoreDefence decides when it
    /// runs.
    /// </summary>
    public void CasualFieldPlunderInfo(
        long defender_usid,
        string dungeon_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/casual_field/plunder/info")
            .With(body => body.StringValue = new() { Value = dungeon_id })
            .OnFailure(fail_callback)
            .Then(reply => StoreDefence(reply, defender_usid, reply?.HeroSkinHandbook, callback));

    public void CasualFieldRevengeUserAdd(long[]? usids, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/casual_field/revenge/user/add")
            .With(body => body.IntArray = new() { Items = { usids } })
            .Send(callback, fail_callback);
}
