/*
 * Fetches live activities, exchange shops, activity tasks and popup packages, and passes the
 * replies on to the Lua scripts. A reply is first turned into Lua tables by the converters at the
 * end, which all build on Table, and HandToScripts then calls a named function of a script data
 * manager with them. Live activities also set timers and records on Player before the scripts hear
 * of them. Purchases and claims only send their ids and leave the outcome to the two callbacks.
 * The tables are created in _luaEnv, so it must exist before a reply is converted.
 */
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    const string ActivityManager = "GetEventActDataMgr";
    const int HeroLinkActivity = 21;
    const int WorldArenaActivity = 34;
    /// <summary>
    /// Sent as the only sub type when the caller passes a null list; an empty list stays empty.
    /// </summary>
    const int DefaultPackageType = 112;

    // It starts empty like every request, so what a build that never reached the transport left pending stays behind.
    public void ReqEventActList(Action? callBack = null) =>
        Request(UserPath("liveActivity"))
            .WithoutIndicator()
            .OnChannel(Channel.LiveActivities)
            .Then(reply =>
            {
                // A reply without activities stops here: timers and scripts keep what they had,
                // and the caller is not called back.
                if (reply?.EventActivity?.EventActivityMap is not { } activities)
                    return;
                // The timers come before the scripts, so they already follow the new end times
                // when the script's parser runs.
                SetActivityTimers(activities.Values);
                HandToScripts(
                    ActivityManager,
                    "parseEventActList",
                    Table(activities.Select(pair => ((object)pair.Key, (object?)ActivityTable(pair.Value))))
                );
                callBack?.Invoke();
            });

    public void ReqExchangeList(int actId, Action? callBack = null) =>
        Request(UserPath("activity/getExchangeInfo"))
            .With(body => body.ExchangeParamData = new() { ShopId = actId })
            .WithoutIndicator()
            .Then(reply =>
            {
                // The script is told only when there is shop data, but the caller is called back
                // in both cases.
                if (reply?.ExchangeInfo is { } shop)
                    HandToScripts(ActivityManager, "parseExchangeList", ExchangeTable(shop));
                callBack?.Invoke();
            });

    public void ReqTaskList(int actId, Action? callBack = null) =>
        Request(UserPath("activity/getActivityQuest"))
            .With(body => body.ActivityTaskParam = new() { ActivityId = actId })
            .WithoutIndicator()
            .Then(reply =>
            {
                // Without task data the script is left alone and the caller still goes on.
                if (reply?.ActivityQuest is { } tasks)
                    HandToScripts(ActivityManager, "parseTaskList", TaskTable(tasks));
                callBack?.Invoke();
            });

    /// <summary>
    /// Only the presence of custom is sent, as "1" when it is set and "2" when it is null; its
    /// content is not. Each dic entry becomes a pair of hero id and count, both as text, so 12 → 3
    /// goes out as "12" and "3".
    /// </summary>
    public void ReqPopupPackage(
        int[]? list,
        int value,
        object? custom,
        Dictionary<long, long>? dic,
        Action? callBack = null
    ) =>
        Request("/giftPackage/getPopUpPackage")
            .With(body =>
                body.GetPopupPackage = new()
                {
                    SubType = { (list ?? [DefaultPackageType]).Select(type => (long)type) },
                    Value0 = Text(value),
                    CustomParam = custom != null ? "1" : "2",
                    Value1 =
                    {
                        Each(
                            dic,
                            hero => new Proto.GetPopUpPackageValue1
                            {
                                HeroId = Text(hero.Key),
                                HeroNum = Text(hero.Value),
                            }
                        ),
                    },
                }
            )
            .WithoutIndicator()
            .OnChannel(Channel.PopupPackages)
            .Then(reply =>
            {
                // With no package the script is never started and could not call back, so the
                // caller is called back directly.
                if (reply?.PopupPackage is null)
                {
                    callBack?.Invoke();
                    return;
                }
                // The script calls back when it is done; when it fails before that, the caller is called back here.
                var calledBack = false;
                var handed = HandToScripts(
                    "GetActivityDataMgr",
                    "refreshPopupPackageData",
                    PackageTable(reply.PopupPackage),
                    new Action(() =>
                    {
                        // Set before the caller's code runs. If that code, or the script after it,
                        // fails, the check below sees that the call was already made and does not
                        // repeat it.
                        calledBack = true;
                        callBack?.Invoke();
                    })
                );
                if (!handed && !calledBack)
                    callBack?.Invoke();
            });

    /// <summary>
    /// The activity's id travels in the SubType field.
    /// </summary>
    public void ReqExchangeItem(
        int actId,
        int exchangeId,
        int exchangeNum,
        Action? callBack = null,
        Action? fail_callBack = null
    ) =>
        Request(UserPath("activity/onExchange"))
            .With(body =>
                body.ExchangeParam = new()
                {
                    SubType = actId,
                    ExchangeId = exchangeId,
                    ExchangeNum = exchangeNum,
                }
            )
            .Send(callBack, fail_callBack);

    public void ReqTaskClaimReward(int actId, int index, Action? callBack = null, Action? fail_callBack = null) =>
        Request(UserPath("activity/claimActivityQuest"))
            .With(body => body.ClaimActivityTaskReward = new() { ActivityId = actId, Index = index })
            .WantingRewards()
            .Send(callBack, fail_callBack);

    public void reqRPPopupPackage(long id) =>
        Request("/giftPackage/redPointPopUpPackage")
            .With(body => body.UpdateUserGiftWhenPop = new() { Id = Text(id) })
            .WithoutIndicator()
            .Send(null);

    /// <summary>Calls a function of a data manager of the main script, if it has one of that name. False when the script failed.</summary>
    static bool HandToScripts(string getter, string function, params object?[] values) =>
        TellScripts(() =>
        {
            // The manager is passed as the first argument because a Lua method defined with a
            // colon expects its own table there as self.
            var manager = LuaMgr.Instance.getLuaDataMgr(getter);
            (manager[function] as LuaFunction)?.Call([manager, .. values]);
        });

    /// <summary>
    /// Sets the world arena season timer from EndTimeB, and the hero link timer from the nearest
    /// EndTimeA still ahead. With link events ending in 500, 300 and 400 seconds, the timer is set
    /// to 500, then to 300, and 400 is passed over.
    /// </summary>
    static void SetActivityTimers(IEnumerable<Proto.ActivitySubList> activities)
    {
        // Starts at the largest value so that the first event still running is always nearer.
        var nearestLinkEnd = long.MaxValue;
        foreach (var activity in activities)
        {
            if (activity.Types_ == WorldArenaActivity)
                Player.SetTimer((int)ETimer.Arena_World_Season, ServerTime.SecondsUntil(activity.EndTimeB));
            // The sample runs no hero-link activity: its new-hero table only lends heroes, and fills no "type".
            if (
                activity.Types_ != HeroLinkActivity
                || DataMgr.Row("ActivityNewHero", activity.Id).GetIntValue("type") != 1
            )
                continue;
            // The end time is recorded for an event that is already over as well; only the timer
            // below needs time left.
            Player.Record("UD_hero_link_info", activity.Id).Put("EndTime", activity.EndTimeA);
            // At least one second must remain. When no event qualifies, the timer is not touched.
            // The assignment inside the call keeps the timer and the nearest end equal.
            if (ServerTime.SecondsUntil(activity.EndTimeA) is >= 1 and var left && left < nearestLinkEnd)
                Player.SetTimer((int)ETimer.Hero_Link_Event, nearestLinkEnd = left);
        }
    }

    /// <summary>
    /// The keys are what the script reads, so renaming one here means changing the script too.
    /// Without an arena history the value is null, which in Lua means that the "arena" key is
    /// absent.
    /// </summary>
    LuaTable ActivityTable(Proto.ActivitySubList activity) =>
        Table(
            ("id", activity.Id),
            ("groupId", activity.GroupId),
            ("startTime", activity.StartTime),
            ("endTimeA", activity.EndTimeA),
            ("endTimeB", activity.EndTimeB),
            ("bossId", activity.BossId),
            ("type", activity.Types_),
            ("channelType", activity.ChannelType),
            (
                "arena",
                activity.ArenaHistory is { } arena
                    ? Table(("maxRank", arena.MaxHistoryRank), ("curRank", arena.CurRank))
                    : null
            )
        );

    /// <summary>
    /// The shop's entries keep the keys of the reply's map, while the task and gift lists are
    /// numbered by position.
    /// </summary>
    LuaTable ExchangeTable(Proto.ExchangeData shop) =>
        Table(
            ("activityId", shop.ActivityId),
            ("endTime", shop.EndTime),
            ("startTime", shop.StartTime),
            ("shopInfo", Table(shop.ShopInfo.Select(pair => ((object)pair.Key, (object?)pair.Value))))
        );

    /// <summary>
    /// The task's Extent reaches the script under the name "valueA".
    /// </summary>
    LuaTable TaskTable(Proto.ActivityQuestList tasks) =>
        Table(
            ("activityId", tasks.ActivityId),
            (
                "taskGroup",
                ListTable(
                    tasks.TaskGroup,
                    task =>
                        Table(("id", task.Id), ("status", task.Status), ("valueA", task.Extent), ("index", task.Index))
                )
            )
        );

    /// <summary>
    /// Every gift gets an "endTime" of 0; the time taken from the reply is in "cdTime".
    /// </summary>
    LuaTable PackageTable(Proto.GetPopUpPackageResponse packages) =>
        Table(
            (
                "gifts",
                ListTable(
                    packages.Gifts,
                    gift =>
                        Table(
                            ("id", gift.Id),
                            ("endTime", 0),
                            ("cdTime", gift.CdTime),
                            ("isNew", gift.IsNew),
                            ("redPoint", gift.RedPoint),
                            ("value0", gift.Value0)
                        )
                )
            ),
            ("customParam", packages.CustomParam)
        );

    /// <summary>
    /// Makes a Lua list: each item is converted, and its number from Numbered becomes its key, so
    /// the order of the reply is kept.
    /// </summary>
    LuaTable ListTable<T>(IEnumerable<T> items, Func<T, LuaTable> convert) =>
        Table(items.Numbered().Select(entry => ((object)entry.Number, (object?)convert(entry.Item))));

    /// <summary>
    /// Takes pairs written out in the call as well as a LINQ sequence, which is why both fixed
    /// records and lists can be built with it. Each call creates a new table, and a key that comes
    /// twice keeps its last value.
    /// </summary>
    LuaTable Table(params IEnumerable<(object Key, object? Value)> entries)
    {
        var table = _luaEnv!.NewTable();
        foreach (var (key, value) in entries)
            table[key] = value;
        return table;
    }
}
