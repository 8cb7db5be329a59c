using Ostrel.BattleLogicRunner;

namespace Ostrel.BattleLogic.Tests;

public sealed class StatTests
{
    const string ActionColumns =
        "CharacterSkillAction: k,k / mst_action_id,number,level,action_type,action_prob,action_value1,action_value2,action_value3,action_value4";
    const string TargetColumns =
        "CharacterSkillTarget: k,k / mst_target_id,level,note,team_type,team_die_add,team_value1,select_count,select_type,select_value1,select_compare";

    // A stat below 0 is none of a unit's stats, so it reads as 0 like the stat 0, which no unit has either.
    [Theory]
    [InlineData(ActionColumns + " / 10231,1,1,1001,1,1,{0},0.06,2")]
    [InlineData(ActionColumns + " / 10231,1,1,1001,1,1,{0},0.06,3")]
    [InlineData(TargetColumns + " / 2,0,nearest enemy,3,2,2,,13,{0},")]
    [InlineData(TargetColumns + " / 2,0,nearest enemy,3,2,2,,14,{0},1")]
    public void A_skill_row_that_names_a_stat_below_0_plays_as_one_that_names_the_stat_0(string row)
    {
        string Played(int stat)
        {
            var input = SampleBattles.Read("full");
            var log = Runner.DecryptLog(input.PlayOut(TestTables.Sample(string.Format(row, stat))));
            // The log repeats the values of the stat effect's row, the stat among them.
            return log.Replace($",1001,1,{stat},0.06,", ",1001,1,stat,0.06,", StringComparison.Ordinal);
        }

        Assert.Equal(Played(0), Played(-1));
    }
}
