/*
 * Plays a rift battle by running the simulation anew for each step, handing it the log so far.
 * Battles.Play begins the battle and calls Start; the later steps need a LastBattle whose OpenLog
 * is set. Advance does the work of all of them and keeps the log, the outcome and the points in
 * the PlayedBattle. When the simulation reports no more progress, OpenLog becomes null, which bars
 * further steps and lets Battles.Save take the battle.
 */
namespace Vorlund.Sample.Server;

/// <summary>A rift battle, played a step at a time. Each round earns points, which buy the cards.</summary>
internal static class RiftCards
{
    const int StartingPoints = 4;
    const int PointsPerRound = 2;

    enum Step
    {
        Start = 1,
        Round,
        Card,
        Skip,
    }

    public static void Start(Visit visit, PlayedBattle battle) => Advance(visit, battle, Step.Start, StartingPoints);

    public static void PlayRound(Visit visit) => Advance(visit, OpenBattle(visit), Step.Round, PointsPerRound);

    public static void PlayToTheEnd(Visit visit) => Advance(visit, OpenBattle(visit), Step.Skip, 0);

    public static void PlayCard(Visit visit)
    {
        // The client names the card alone; its cost comes from the rules and is passed on as
        // negative points.
        var card = visit.Request.BattlePlay?.MstBuffId ?? 0;
        Advance(
            visit,
            OpenBattle(visit),
            Step.Card,
            -visit.Rules.Row("DimensionBuff", card).GetIntValue("dimension_buff_cost"),
            card
        );
    }

    static PlayedBattle OpenBattle(Visit visit) =>
        visit.State.LastBattle is { OpenLog: not null } battle ? battle : throw GameError.Senseless;

    static void Advance(Visit visit, PlayedBattle battle, Step step, int points, int card = 0)
    {
        // A card's points are negative, so holding 4 and playing one that costs 5 gives -1 and is
        // refused before the log moves on.
        if (battle.CardPoints + points < 0)
            throw GameError.Senseless;
        var result = Simulation.Run(
            visit,
            battle,
            wave: 1,
            run => (run.battleParam1, run.battleParam2, run.battleLog) = ((int)step, card, battle.OpenLog)
        );
        (battle.IsWon, battle.OpenLog) = (result.IsWin, result.IsProgress ? result.BattleLog : null);
        // The cap comes after the sum, so points above it are lost: under a cap of 5, a round's 2
        // on top of 4 leave 5.
        battle.CardPoints = Math.Min(
            battle.CardPoints + points,
            visit.Rules.Row("DimensionInfo", Challenges.RiftLevel).GetIntValue("max_buff_cost")
        );
        visit.Reply.BattlePlayClientResult = Simulation.Report(battle, result);
        visit.Reply.BattleBuffInfo = new()
        {
            UserBuffCost = battle.CardPoints,
            BuffList = { visit.Rules.Rows("DimensionBuff").ToDictionary(row => row.Key1, row => row.Key1) },
        };
    }
}
