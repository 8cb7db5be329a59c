/*
 * Completes a reply from the state once the handler has run; Visit.Make calls Write unless the
 * handler marked the visit as answered. Write compares the state with a copy taken before the
 * handler, so handlers need not report which heroes or items they touched. Progress figures go out
 * each time, whole lists when the request's ResponseUserData names them. RowOf also feeds the
 * battle simulation, so the client and the simulation get an item in the same layout.
 */
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Server;

/// <summary>Tells the client of a player's state: the lists that it asked for whole, and otherwise what has changed.</summary>
internal static class StateReport
{
    /// <summary>
    /// The keys are compared letter for letter with those in the request's ResponseUserData.
    /// </summary>
    const string LoginPartition = "UD_LoginGetData";
    const string ItemPartition = "UD_item_list";
    const string HeroPartition = "UD_character_list";

    // The parameter by which the client asks for a list's changes only.
    const string ChangesOnly = "change";
    const int IdleRecharge = 1000;
    const int ExperiencePerStage = 100;
    const int StagesPerLevel = 2;
    const int InventorySize = 999;
    const int Claimed = 2;
    const int Ordinary = 1;

    /// <summary>
    /// The earlier state must be a deep copy, not a second reference, since handlers change heroes
    /// and items in place. Both are records and compare by value, so a hero with a new level or an
    /// item with a new count or wearer is no longer equal to its old self and counts as changed.
    /// </summary>
    public static void Write(Visit visit, PlayerState before)
    {
        var (state, reply) = (visit.State, visit.Reply);
        WriteProgress(visit);
        // A login comes first because WriteLogin sends the whole list of heroes itself. Otherwise
        // the list goes out if asked for whole, and failing that just the heroes that are new or
        // altered; with none of those, the reply says nothing of heroes.
        if (Asks(LoginPartition))
            WriteLogin(visit);
        else if (AsksWhole(HeroPartition))
            WriteHeroes(visit);
        else if (state.Heroes.Except(before.Heroes).ToList() is [_, ..] changed)
            reply.HeroUpdating = new()
            {
                Update =
                {
                    changed.Select(hero => new Proto.ChangedHero
                    {
                        HeroUuid = hero.Id,
                        HeroId = hero.Index,
                        Star = hero.Grade,
                        Level = hero.Level,
                    }),
                },
            };

        // Items go out as changes or as the whole list, never as both: the list is sent when it is
        // asked for and no item has changed.
        if (state.Items.Except(before.Items).ToList() is [_, ..] items)
            reply.ItemUpdating = new()
            {
                Update = { items.Select(item => TextOf(item, visit.Player)) },
                Change = { items.Select(item => ChangeOf(item, before)) },
            };
        else if (Asks(LoginPartition) || Asks(ItemPartition))
            reply.ItemSelect = new() { Select = { state.Items.Select(item => TextOf(item, visit.Player)) } };

        bool Asks(string partition) => visit.Request.ResponseUserData.Any(wanted => wanted.Key == partition);
        // A request that carries the parameter for changes does not count here, which lets Write
        // go on to the comparison with the earlier state.
        bool AsksWhole(string partition) =>
            visit.Request.ResponseUserData.Any(wanted =>
                wanted.Key == partition && !wanted.Parameters.Contains(ChangesOnly)
            );
    }

    static void WriteHeroes(Visit visit) =>
        visit.Reply.HeroSelect = new()
        {
            Select =
            {
                visit.State.Heroes.Select(hero => new Proto.Hero
                {
                    HeroUuid = hero.Id,
                    HeroId = hero.Index,
                    Star = hero.Grade,
                    Level = hero.Level,
                }),
            },
        };

    /// <summary>
    /// Places each value by the library's column positions, and columns not set here stay 0.
    /// Simulation passes the numbers on as they are, while TextOf joins them with commas for the
    /// client.
    /// </summary>
    public static long[] RowOf(Item item, Player owner)
    {
        var row = new long[ItemRow.Length];
        (row[ItemRow.Unique], row[ItemRow.Owner], row[ItemRow.Index]) = (item.Id, owner.Id, item.Index);
        (row[ItemRow.Count], row[ItemRow.Grade], row[ItemRow.Wearer]) = (item.Count, item.Grade, item.Wearer);
        return row;
    }

    /// <summary>
    /// Whole division makes 0 and 1 stages level 1, and 2 and 3 stages level 2.
    /// </summary>
    public static int LevelOf(PlayerState state) => 1 + state.StagesCleared / StagesPerLevel;

    static string TextOf(Item item, Player owner) => string.Join(',', RowOf(item, owner));

    static Proto.ChangedItem ChangeOf(Item item, PlayerState before)
    {
        // An item that was not there before counts from 0, so its whole count is gain. A pile
        // going from 10 to 7 gives -3, sent as 0 added and 3 taken, and a piece that merely
        // changed its wearer is sent with 0 for both.
        var gain = (int)(item.Count - (before.Items.Find(old => old.Id == item.Id)?.Count ?? 0));
        return new()
        {
            UserItemId = item.Id,
            MstItemId = item.Index,
            AddAmount = Math.Max(gain, 0),
            SubAmount = Math.Max(-gain, 0),
            ValueType = Ordinary,
        };
    }

    // These are small enough to travel with every reply, which spares the client counting along.
    static void WriteProgress(Visit visit)
    {
        var (state, reply) = (visit.State, visit.Reply);
        reply.Time.Add(new Proto.TimeItem { TimeName = "now", Time = Clock.UnixSeconds });
        reply.StageInfo = new() { LastClearSeq = state.StagesCleared };
        reply.AccountInfo = new() { AccountLevel = LevelOf(state) };
        // The remainder of the division in LevelOf: 5 stages are level 3 with 1 stage over, which
        // shows as 100 experience.
        reply.AccountExp = new() { AccountExp = state.StagesCleared % StagesPerLevel * ExperiencePerStage };
        reply.ItemRechargeInfo.Add(
            new Proto.AFKInfoItem
            {
                MstRechargeId = IdleRecharge,
                RemainRegenTime = (int)Errands.SecondsUntilIdleRewardIsFull(visit),
            }
        );
        reply.AbyssInfo = new()
        {
            AbyssCaveChapter = 1,
            AbyssBossType = 1,
            AbyssBossTopRecord =
            {
                new Proto.AbyssBossTopRecord { BossId = 1, TopRecord = state.BestCaveDamage },
            },
        };
        // The pets are worked out from the state by the rules each time, by the same call that
        // decides which pet may join a battle.
        reply.PetHandbook = new()
        {
            PetInfo =
            {
                visit
                    .Rules.PetsOf(state)
                    .ToDictionary(
                        pet => pet,
                        pet => new Proto.PetInfo
                        {
                            MstId = pet,
                            Count = 1,
                            Level = 1,
                        }
                    ),
            },
        };
        // Shows today's deeds and claims alone. A mission paid from the last day's deeds is
        // recorded in LastDaysClaims, so it still shows as unclaimed today.
        reply.PeriodMission.Add(
            visit.Rules.Missions.Select(mission => new Proto.UserPeriodMissionItem
            {
                MstPeriodMissionId = mission.Id,
                PeriodMissionValue = state.Deeds.GetValueOrDefault(mission.Deed),
                PeriodMissionComplete = state.ClaimedMissions.Contains(mission.Id) ? Claimed : 0,
            })
        );
    }

    /// <summary>
    /// Adds what the client needs once, at its login, to the progress that Write has already put
    /// into the reply.
    /// </summary>
    static void WriteLogin(Visit visit)
    {
        var (state, reply) = (visit.State, visit.Reply);
        // The portrait is the first hero in the list, so the state must hold at least one. Both
        // counts of login days are DaysPlayed, which StartDay raises once for each new day with a
        // request, whether or not the days follow one another.
        reply.UserBaseInfo = new()
        {
            PersonalInfo = new()
            {
                ServerId = visit.Player.ServerId,
                Usid = (ulong)visit.Player.Id,
                UserNickname = state.Name,
                MstPortraitId = state.Heroes[0].Index,
            },
            LoginInfo = new()
            {
                Logindays = state.DaysPlayed,
                LogindaysTotal = state.DaysPlayed,
                CreateTime = state.CreatedAt,
            },
        };
        WriteHeroes(visit);
        reply.CharacterInventorySize = InventorySize;
        reply.TutorialInfo = new()
        {
            CompleteList = { state.Tutorials.Select(id => new Proto.MstTutorial { MstTutorialId = id }) },
        };
        reply.ClientData = new() { ClientData = state.ClientData };
        reply.GuildLogin = Chat.LoginOf(visit.Store, visit.Player);
        Housekeeping.ListContents(visit);
    }
}
