/*
 * Fills the replies for the two arenas' lists of opponents and for the rift's map. The opponents
 * come straight from the rules' tables, while the place in the rift follows from RiftStepsCleared
 * in the state. NextRiftTile is the one source of that place: DescribeRift draws it and
 * Battles.IsOffered accepts no other tile, so the map and the check agree.
 */
namespace Vorlund.Sample.Server;

/// <summary>What the challenges' screens ask before a battle. All opponents are bots.</summary>
internal static class Challenges
{
    /// <summary>
    /// Battles checks an order against this level, and RiftCards reads its cap on points from this
    /// level's row.
    /// </summary>
    public const int RiftLevel = 1;

    const int RiftColumn = 1;
    const int TileOpen = 1;
    const int TileCleared = 3;

    public static void ListDuellists(Visit visit) =>
        visit.Reply.DefenderInfoList.Add(
            visit
                .Rules.Rows("ArenaBot")
                .Select(bot => new Proto.ArenaDefenderInfo { MstArenaBotId = (int)bot.Key1, PersonalInfo = new() })
        );

    public static void ListChampions(Visit visit)
    {
        visit.Reply.AdvancedArenaUserInfo = new() { SeasonId = 1, Info = new() };
        visit.Reply.AdvancedArenaMatchList.Add(
            visit
                .Rules.Rows("AdvancedBot")
                .Select(bot => new Proto.AdvancedArenaMatchListResp
                {
                    UserId = (ulong)bot.Key1,
                    IsBot = true,
                    PersonalInfo = new(),
                })
        );
    }

    /// <summary>The rift is one path. Its first tile is the gate, and after its last it starts again.</summary>
    public static int NextRiftTile(Visit visit) =>
        2 + visit.State.RiftStepsCleared % (visit.Rules.Rows("DimensionMap").Count() - 1);

    public static void DescribeRift(Visit visit)
    {
        // On a map of 10 tiles, 0 steps cleared give tile 2, 8 give tile 10, and 9 give tile 2
        // again.
        var next = NextRiftTile(visit);
        var tiles = visit
            .Rules.Rows("DimensionMap")
            .Select(tile => new Proto.MapInfo
            {
                XPoint = RiftColumn,
                YPoint = (int)tile.Key3,
                TileState = tile.Key3 < next ? TileCleared : TileOpen,
            });
        // The player stands on the tile before the next one, which is the gate at the start of a
        // round.
        visit.Reply.DimensionalRiftInfo = new()
        {
            CycleNo = 1,
            IngPositionInfo = new()
            {
                MstDimensionLevel = RiftLevel,
                XPoint = RiftColumn,
                YPoint = next - 1,
            },
        };
        visit.Reply.DimensionalRiftMapData = new() { MapInfo = { tiles } };
    }
}
