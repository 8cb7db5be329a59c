namespace Ostrel.BattleLogic.Tests;

public class TargetingTests
{
    readonly Arena _arena = new();
    readonly BattleLogHero _hero;

    public TargetingTests()
    {
        _hero = _arena.Add(1, 3);
        int[] slots = [1, 2, 5, 7, 8];
        var foes = Array.ConvertAll(slots, slot => _arena.Add(2, slot, attack: 100 - slot));
        _arena.Ready();
        foreach (var foe in foes)
            foe.CurrentHealth = foe.Position * 100;
    }

    [Theory]
    [InlineData("", "2,1,5,8,7")]
    [InlineData("team_value1=2", "2")]
    [InlineData("team_value1=5", "8,7")]
    [InlineData("team_value1=9 select_count=2", "2,1")]
    [InlineData("team_value1_type=2 team_value1_cnt=1", "7")]
    [InlineData("team_value1=2 team_value1_type=1 team_value2=7", "2,5,7")]
    [InlineData("team_value1=7 result_value1_type=1 result_value2=8", "8,7,2,1")]
    [InlineData("select_type=7 select_compare=9 select_sort=2 select_count=2", "1,2")]
    [InlineData("select_type=8 select_value1=0.25 select_value2=0.75", "5,7")]
    [InlineData("select_type=13 select_value1=1 select_sort=2 select_count=1", "8")]
    [InlineData("team_value1=7 select_count=3 select_count_rnd=2", "5,5,5")]
    [InlineData("select_type=19", "")]
    [InlineData("team_value1=9 and team_value1=10", "5")]
    [InlineData("team_value1=8 or team_value1=10", "8,7,5")]
    [InlineData("team_value1=8 not team_value1=6", "8,7")]
    [InlineData("select_type=19 not team_value1=6", "2,1")]
    [InlineData("team_value1=7 prior select_count=2", "5,2")]
    [InlineData("team_value1=10 select select_type=7 select_value1=0.6 select_compare=2", "8,7")]
    public void A_selector_finds_these_slots_in_this_order(string selector, string slots) =>
        Assert.Equal(slots, string.Join(',', _hero.GetTarget(Parse(selector)).Select(unit => unit.Position)));

    [Fact]
    public void A_taunt_replaces_the_whole_selection_and_its_cells()
    {
        var taunter = _arena.Battle.GetBattleHero(2, 7);
        Arena.Use(taunter, _hero, Arena.Row(EBattleAction.Debuff_Aggro, 2));

        Assert.Equal([taunter], _hero.GetTarget(Parse("team_value1=1"), is_motion: true, is_aggro_check: true));
        Assert.Equal([false, false, false, false, false, false, true, false], _hero.GetTargetList(2));
    }

    [Fact]
    public void A_health_marking_tells_when_a_hit_crossed_a_threshold()
    {
        var fellBelowHalf = Parse("select_type=2 select_value1=1 select_value2=13 select_value4=0.5 select_compare=-2");
        foreach (var foe in _arena.Battle.GetEnemyTeam().HeroList)
            Arena.Use(_hero, foe, Arena.Hit(0.5));

        Assert.Equal(5, Assert.Single(_hero.GetTarget(fellBelowHalf)).Position);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 8, 1)]
    [InlineData(6, 8, 1.7493)]
    [InlineData(1001, 3, 0)]
    [InlineData(3, 0, 0)]
    public void Distance_runs_from_facing_slots_to_far_corners_and_is_0_off_the_board(int from, int to, double rate) =>
        Assert.Equal(rate, BattleLogHero.GetPositionDistanceRate(from, to), 4);

    // Columns as "name=value"; a chain word begins the next selector.
    static DataBattleTarget Parse(string text)
    {
        DataBattleTarget NewSelector() => new() { index = 1, team_type = (int)EBattleTeam.Enemy };
        var head = NewSelector();
        var last = head;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.Split('=') is [var name, var value] && typeof(DataBattleTarget).GetProperty(name) is { } column)
                column.SetValue(
                    last,
                    Convert.ChangeType(value, column.PropertyType, System.Globalization.CultureInfo.InvariantCulture)
                );
            else
            {
                last.next_logic = (int)Enum.Parse<ChainLogic>(word, ignoreCase: true);
                last = last.next_target = NewSelector();
            }
        }
        return head;
    }
}
