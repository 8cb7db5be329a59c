/*
 * Sends the champions arena requests: reading the arena, its battle areas, the cheering and the
 * ranking, and placing a cheer or claiming the reward. No reply is worked on here: both callbacks
 * go straight to Send, and a call with an argument carries it as the single IntValue of the body.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void ArenaChampionsInfo(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/champions_arena/info").Send(callback, fail_callback);

    public void ArenaChampionsBattleAreaInfo(
        long battle_ground_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/champions_arena/battle_area/info")
            .With(body => body.IntValue = new() { Value = battle_ground_id })
            .Send(callback, fail_callback);

    /// <summary>
    /// Takes the same body as ArenaChampionsBattleAreaInfo; the path alone, with its added "last",
    /// tells the two requests apart.
    /// </summary>
    public void ArenaChampionsLastBattleAreaInfo(
        long battle_ground_id,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/Vorlund/game/champions_arena/last/battle_area/info")
            .With(body => body.IntValue = new() { Value = battle_ground_id })
            .Send(callback, fail_callback);

    public void ArenaChampionsCheeringInfo(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/champions_arena/cheering/info").Send(callback, fail_callback);

    /// <summary>
    /// The usid travels in IntValue, the same field that holds a battle ground id in the area
    /// calls, so the path decides its meaning.
    /// </summary>
    public void ArenaChampionsCheering(long usid, Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/champions_arena/cheering")
            .With(body => body.IntValue = new() { Value = usid })
            .Send(callback, fail_callback);

    public void ArenaChampionsRanking(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/champions_arena/ranking").Send(callback, fail_callback);

    public void ArenaChampionsClaimReward(Action? callback = null, Action? fail_callback = null) =>
        Request("/Vorlund/game/champions_arena/claim/reward").Send(callback, fail_callback);
}
