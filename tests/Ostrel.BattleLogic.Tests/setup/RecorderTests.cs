/*
 * Checks that SaveBattleLog, hooked to the round and battle end events, turns a running battle
 * into round and wave results, and how LevelResult sums waves up.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class RecorderTests
{
    [Fact]
    public void Every_round_leaves_a_snapshot_and_the_battle_one_more()
    {
        var input = SampleBattles.Of(1, 10);
        // Only the first of eight places stays filled, so the snapshot must hold a hero and then a
        // null.
        input.heroUnique = [input.heroUnique![0], 0, 0, 0, 0, 0, 0, 0];
        var battle = input.SetUp(TestTables.Sample()).battleLogic;
        battle.userData!.InitBattleWave(1);
        var recorder = new SaveBattleLog(battle, SaveBattleLog.BattleWay.Runner, () => 1, () => 1);
        battle.RegisterEndedRound(recorder.OnRoundEnd);
        battle.RegisterEndedBattle(recorder.OnWaveEnd);
        Assert.Null(recorder.GetLastRoundResult().UsedCharacters);

        battle.SimulatorProcess(1, "");

        var last = recorder.GetLastRoundResult();
        // If the battle ends with RoundCur at 3, the snapshots are numbered 0, 1, 2, 3.
        Assert.Equal(Enumerable.Range(0, battle.RoundCur + 1), recorder.roundResults.Select(round => round.Round));
        Assert.Equal(battle.RoundCur, last.Round);
        Assert.Equal([true, false], last.UsedCharacters!.Take(2).Select(hero => hero is not null));
        var (hero, snapshot) = (battle.GetBattleHero(1, 1), last.UsedCharacters![0]!);
        // Base health is truncated before it is compared, current health is only narrowed to
        // float.
        Assert.Equal(
            ((float)Math.Truncate(hero.GetStatBase(EStat.Health)), (float)hero.CurrentHealth),
            (snapshot.DefaultHealth, snapshot.CurrentHealth)
        );
        Assert.Equal(
            battle.CurrentBattleResult == (int)EBattleResult.Win,
            recorder.levelResult.WaveResults is [{ WaveSuccess: var won }] && won
        );
    }

    [Fact]
    public void A_level_is_won_only_when_every_wave_is()
    {
        // A level without waves counts as won, since no wave in it was lost.
        Assert.True(new LevelResult().LevelSuccess);
        Assert.False(new LevelResult { WaveResults = [new() { WaveSuccess = true }, new()] }.LevelSuccess);
    }
}
