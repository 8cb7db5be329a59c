namespace Ostrel.BattleLogic.Tests;

public class TurnCountTests
{
    [Fact]
    public void An_effect_lasts_the_turns_of_the_heroes_due_before_its_giver_acts_again()
    {
        var arena = new Arena();
        var (first, second) = (arena.Add(1, 1), arena.Add(1, 2));
        var (third, fallen) = (arena.Add(2, 1), arena.Add(2, 2));
        arena.Ready();
        var battle = arena.Battle;
        // Four neutral units, then allies before enemies and lower slots first.
        battle.ResortingList();
        first.IsBehavior = true;
        fallen.State = (int)EBattleHeroState.Dead;

        int Count(BattleLogHero? giver, int rounds, bool isNew = false) =>
            battle.BetweenBehaviourCount(giver, rounds, isNew);

        Assert.Equal(1, Count(null, 0));
        Assert.Equal(2, Count(null, 1)); // the second and third are still due
        Assert.Equal(2 + 3 * 2, Count(null, 3)); // and each further round has three turns
        Assert.Equal(1, Count(second, 1));
        Assert.Equal(1 + 2, Count(first, 1));
        Assert.Equal(1 + 1 + 3, Count(third, 2)); // its own turn and the second's, then a round of three
        battle.lastPlayHero = first;
        Assert.Equal(2 + 2, Count(first, 1));
        Assert.Equal(1 + 2, Count(first, 1, isNew: true));
    }
}
