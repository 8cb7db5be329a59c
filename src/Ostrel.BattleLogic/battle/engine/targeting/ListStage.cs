namespace Ostrel.BattleLogic;

/// <summary>The settings of one of a selector's two list stages: after the side search, and at the end.</summary>
/// <param name="Count">How many members to keep; 0 for all.</param>
/// <param name="Order">0 to choose at random, 1 the nearest first, 2 the farthest first.</param>
/// <param name="Self">1 adds the searching unit, 2 takes it out.</param>
/// <param name="NotYetHit">How many members to keep of those that the running skill has not hit.</param>
internal readonly record struct ListStage(
    SlotBand Band,
    int Count,
    int Order,
    SlotRelation Neighbours,
    int NeighbourCount,
    int NeighbourOrder,
    int Self,
    int NotYetHit
)
{
    public const int FarthestFirst = 2;
    public const int WithSelf = 1;
    public const int WithoutSelf = 2;

    public static ListStage First(DataBattleTarget s) =>
        new(
            (SlotBand)s.team_value1,
            s.team_value1_cnt,
            s.team_value1_type,
            (SlotRelation)s.team_value2,
            s.team_value2_cnt,
            s.team_value2_type,
            s.team_value3,
            s.team_value4
        );

    public static ListStage Second(DataBattleTarget s) =>
        new(
            (SlotBand)s.result_value1,
            s.result_value1_cnt,
            s.result_value1_type,
            (SlotRelation)s.result_value2,
            s.result_value2_cnt,
            s.result_value2_type,
            s.result_value3,
            s.result_value4
        );
}
