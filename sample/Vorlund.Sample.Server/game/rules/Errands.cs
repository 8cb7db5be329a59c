namespace Vorlund.Sample.Server;

/// <summary>The idle reward and the daily missions.</summary>
internal static class Errands
{
    const int IdleReward = 2;
    const int SecondsPerFind = 10;
    const int StagesPerExtraFind = 4;

    public static long IdleSeconds(Visit visit) =>
        Math.Clamp(Clock.UnixSeconds - visit.State.IdleSince, 0, MostIdleSeconds(visit));

    /// <summary>The seconds until the idle reward is full: the client's idle timer runs down, like its other timers.</summary>
    public static long SecondsUntilIdleRewardIsFull(Visit visit) => MostIdleSeconds(visit) - IdleSeconds(visit);

    static long MostIdleSeconds(Visit visit) => (long)visit.Rules.Tables.GetSetting("MaxRewardTime");

    public static void CollectIdleReward(Visit visit)
    {
        var seconds = IdleSeconds(visit);
        visit.Pay(IdleReward, seconds / SecondsPerFind * (1 + visit.State.StagesCleared / StagesPerExtraFind));
        visit.State.IdleSince = Clock.UnixSeconds - seconds % SecondsPerFind;
        visit.State.Count(Deed.CollectLoot);
        visit.Reply.MoneyRewardStackTime = (int)seconds;
    }

    public static void ClaimMissions(Visit visit)
    {
        foreach (var claim in visit.Request.PeriodMissionComplete?.PeriodMissionList ?? [])
        {
            var mission =
                visit.Rules.Missions.FirstOrDefault(known => known.Id == claim.MstPeriodMissionId)
                ?? throw GameError.Senseless;
            var state = visit.State;
            // A mission done before midnight and claimed after it is paid by the day on which it was done.
            if (
                !Claim(mission, state.Deeds, state.ClaimedMissions)
                && !Claim(mission, state.LastDaysDeeds, state.LastDaysClaims)
            )
                throw GameError.Senseless;
            visit.Pay(mission.Reward);
        }
    }

    static bool Claim(Mission mission, Dictionary<Deed, int> deeds, HashSet<long> claims) =>
        deeds.GetValueOrDefault(mission.Deed) >= mission.Goal && claims.Add(mission.Id);
}
