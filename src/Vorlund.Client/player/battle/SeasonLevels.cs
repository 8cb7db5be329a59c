namespace Vorlund.Client;

/// <summary>The level at which a season makes every hero fight. 0 leaves the heroes their own.</summary>
static class SeasonLevels
{
    const string DuelTable = "ActivityArenaWorldDuelInfo";

    public static int AdvancedSeason =>
        Math.Max(1, UserData.Instance.Record("UD_adventure_info").GetIntValue("season_id"));

    public static (int Hero, int Armor) Advanced
    {
        get
        {
            var season = DataMgr.Row("AdvancedSeasonInfo", AdvancedSeason);
            return (season.GetIntValue("level"), season.GetIntValue("eqpt_level"));
        }
    }

    public static int GuildWar => DataMgr.Row("GuildWarInfo", GuildMgr.Instance.WarSeason).GetIntValue("level");

    public static int Champions =>
        UserData.Instance.Record("UD_arena_champions_info").GetIntValue("mst_champion_info_id") is not 0 and var season
            ? DataMgr.Row("ArenaChampionInfo", season).GetIntValue("level")
            : 0;

    public static int World =>
        DataMgr
            .Row(DuelTable, UserData.Instance.Record("UD_world_arena_info").GetLongValue("activity_id"))
            .GetIntValue("level");

    /// <summary>The row of the world-arena duel that the battle selection names.</summary>
    public static DataDynamic SelectedDuel =>
        DataMgr.Row(DuelTable, NumberIn.Long(UserData.Instance.SelectBattleValue4));
}
