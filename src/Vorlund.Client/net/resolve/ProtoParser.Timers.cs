/*
 * Turns the times in a reply into the player's countdowns. A timer's number is an ETimer value
 * plus an offset, such as a multiple or a recharge id, so the enum must leave room after each
 * value used this way. The steps are independent of each other.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    /// <summary>
    /// This recharge and the next have a fixed timer each, fed by the regeneration time; other ids
    /// use two timers offset by their id.
    /// </summary>
    const int ChapterRewardRecharge1 = 1000;
    const int ChapterRewardRecharge2 = 1001;

    // Each clock's timer plus n counts down to the next multiple of n of its units after the server's standard time.
    static readonly (ETimer Clock, long UnitSeconds, int Multiples)[] BoundaryTimers =
    [
        (ETimer.UTCTimer, TimeSpan.SecondsPerDay, 180),
        (ETimer.UTCTimerH, TimeSpan.SecondsPerHour, 24),
        (ETimer.UTCTimerM, TimeSpan.SecondsPerMinute, 60),
    ];

    void Resolve_UD_time()
    {
        if (userDataRes.Time.Count == 0)
            return;
        var now = TimeNamed("now");
        var sinceStandard = now - TimeNamed("server_standard_time");
        // Without an offset the three clocks hold the server's time itself, not a countdown.
        foreach (var clock in (ETimer[])[ETimer.UTCTimer, ETimer.UTCTimerM, ETimer.UTCTimerH])
            SetTimer(clock, now);
        foreach (var (clock, unit, multiples) in BoundaryTimers)
        {
            // With 100000 seconds since the standard time, n = 1 for days gives 86400 - 13600 =
            // 72800, and n = 3 for hours gives 10800 - 2800 = 8000. Exactly on a boundary the full
            // period is set, not 0.
            for (var n = 1; n <= multiples; n++)
                SetTimer(clock, n * unit - sinceStandard % (n * unit), offset: n);
        }

        // A name that was not sent counts as 0, and of a repeated name the last entry wins.
        int TimeNamed(string name) => (int)(userDataRes.Time.LastOrDefault(item => item.TimeName == name)?.Time ?? 0);
    }

    void Resolve_UD_item_recharge_info()
    {
        foreach (var recharge in userDataRes.ItemRechargeInfo)
        {
            var id = recharge.MstRechargeId;
            if (id is ChapterRewardRecharge1 or ChapterRewardRecharge2)
            {
                SetTimer(
                    id == ChapterRewardRecharge1 ? ETimer.ChapterReward1 : ETimer.ChapterReward2,
                    (float)recharge.RemainRegenTime
                );
            }
            else
            {
                SetTimer(ETimer.RechargeRemain, (float)recharge.RemainRechargeCycleTime, offset: id);
                SetTimer(ETimer.RechargeBuyReset, (float)recharge.RemainResetBuyCountTime, offset: id);
            }
            Record("UserRechargeInfo", id).Copy(recharge, "remain_buy_count");
        }
    }

    void Resolve_UD_time_reward()
    {
        if (userDataRes.TimeReward is not { } reward)
            return;
        Record("UserTimeReward").Copy(reward, "last_time_reward_id");
        SetTimer(ETimer.TimeReward, reward.Time);
    }
}
