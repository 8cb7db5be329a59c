/*
 * Sends the requests of a guild war and keeps their replies in public properties. GuildWarBaseInfo
 * is the way in: it reads the season, then the members, then the battle grounds, and the order
 * matters because the grounds' cards take guild names and icons from the season's reply. Later
 * requests patch that state: joining replaces the own war info, participation goes through
 * StoreWarMember, and a saved battle through StoreSavedBattle. Member and ground lists are put in
 * order by the two Sort methods, which work on the given list itself.
 */
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using WarSide = Zorvik.Guild.Data.GuildWarInfo;

namespace Vorlund.Client;

// The requests of a guild war, and the state that their replies leave. A refusal reaches the screen before the log.
public sealed partial class GuildMgr
{
    /// <summary>A phase is taken to end a little late, so that the service has moved on when the screens ask.</summary>
    const int PhaseGraceSeconds = 3;

    /// <summary>
    /// This and the properties below start as empty objects, so a reader that comes before the
    /// first reply finds an object and not null. A refused request leaves the former reply in
    /// place, except for the battle reward.
    /// </summary>
    public GuildWarData? GuildWarInfoData { get; set; } = new();
    public GuildWarMembersData? GuildWarMembersInfoData { get; set; } = new();
    public WarRankingList.Response? GuildWarRankListData { get; set; } = new();
    public GuildWarBattleGroundData? GuildWarBattleGroundInfoData { get; set; } = new();
    public GuildWarMembersUserData? GuildWarMembersUserInfoData { get; set; } = new();
    public WarBattleSave.Response? GuildWarBattleClearData { get; set; } = new();
    public WarBattleSave.Response? GuildWarBattleHistoryClearData { get; set; } = new();

    /// <summary>Null while a claim runs, and after one that failed.</summary>
    public GuildWarBattleReward.Response? GuildWarBattleRewardData { get; set; } = new();

    static GuildWar? War => GuildSDKManager.WarModule;

    /// <summary>
    /// Being in a guild is not enough; the war content must be open to the player as well. Where
    /// this is false, the base info and the reward claim report success at once and send nothing.
    /// </summary>
    bool IsWarOpen => IsInGuild() && Player.IsContentOpen(EContent.GuildWar);

    /// <summary>Reads the season and, while a phase runs, the members and the grounds.</summary>
    public void GuildWarBaseInfo(Action? success, Action? fail = null)
    {
        if (IsWarOpen)
            GuildWarInfo(OnSeasonKnown, fail);
        else
            success?.Invoke();

        // Runs once the season is stored. With status 0 or no season the chain ends after this one
        // read, and members and grounds from an earlier read stay as they were. With any other
        // status, members and then grounds follow, and a failure at either step calls fail in
        // place of success.
        void OnSeasonKnown()
        {
            if (GuildWarInfoData?.season_info is { status: not 0 })
                GuildWarMembers(() => GuildWarBattleGround(success, fail), fail);
            else
                success?.Invoke();
        }
    }

    public void GuildWarInfo(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarInfo(
                        reply.Requiring<GuildWarData>(war =>
                        {
                            GuildWarInfoData = war;
                            // With a grace of 3, an end time of 1000 is kept as 1003. The reply's
                            // own object is changed, so this relies on each reply being a new one:
                            // the same object handled twice would gain 6 seconds.
                            war.season_info?.status_end_time += PhaseGraceSeconds;
                            war.season_info?.season_end_time += PhaseGraceSeconds;
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarMembers(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarMembers(
                        reply.Requiring<GuildWarMembersData>(list =>
                        {
                            GuildWarMembersInfoData = list;
                            // Sorts the list that was just stored, so the property shows the new
                            // order without being set again.
                            SortGuildWarMembers(list.members);
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarBattleGround(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarBattleGround(
                        reply.Requiring<GuildWarBattleGroundData>(grounds =>
                        {
                            GuildWarBattleGroundInfoData = grounds;
                            // The player's grounds are marked with the own guild's name and icon,
                            // the opponent's with those of the matched guild. Both come from
                            // GuildWarInfoData, so GuildWarInfo has to be answered first; without
                            // it the grounds are still stored and sorted, but no cards are filed.
                            FileCards(
                                SortGuildWarBattleGround(grounds.battle_ground_info),
                                GuildWarInfoData?.guild_war_info
                            );
                            FileCards(
                                SortGuildWarBattleGround(grounds.match_guild_battle_ground_info),
                                GuildWarInfoData?.match_guild_war_info
                            );
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// Tells the caller only that the details have arrived; the reply's data is neither stored nor
    /// passed on here.
    /// </summary>
    public void GuildWarMemberDetailInfo(string user_id, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarMemberDetailInfo(user_id, reply.Requiring<GuildWarMemberDetailData>(_ => ok?.Invoke()))
            );

    public void GuildWarRankList(int start_index, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarRankList(
                        start_index,
                        reply.Requiring<WarRankingList.Response>(ranks =>
                        {
                            // Present works on the list inside the reply, so it runs before
                            // readers can reach that reply. The reply then replaces the former
                            // one: ranks read from a later start_index are not appended to those
                            // already held.
                            Present(ranks.rank_list);
                            GuildWarRankListData = ranks;
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarJoin(bool join, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarJoin(
                        join,
                        reply.Requiring<WarJoin.Response>(joined =>
                        {
                            // Does nothing when no war data is held. It comes before the red dots
                            // are refreshed, so that the check finds the new state.
                            GuildWarInfoData?.guild_war_info = joined.guild_war_info;
                            RefreshGuildReddot(false);
                            // Only joining is reported as the start of a matching; leaving it
                            // sends no event.
                            if (join)
                                TGAWrapper.GuildWarInteraction("start_matching");
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarMembersParticipateSetting(bool participate, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarMembersParticipateSetting(
                        participate,
                        reply.Requiring<WarMembersParticipateSetting.Response>(changed =>
                        {
                            // A player who takes part is added when not yet listed. One who
                            // withdraws only has an existing entry updated, so withdrawing never
                            // makes the list longer.
                            StoreWarMember(changed.member, addsUnknown: participate);
                            RefreshGuildReddot(false);
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// The reply is given this name explicitly, and it differs from the method's own, so whatever
    /// reports the request by name shows the given one.
    /// </summary>
    public void GuildWarMembersCancelParticipateReservation(bool participate, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail, "GuildWarMembersParticipateReservation")
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarMembersCancelParticipateReservation(
                        participate,
                        reply.Requiring<WarMembersCancelParticipateReservation.Response>(changed =>
                        {
                            // Updates a listed member only, whichever value participate has.
                            StoreWarMember(changed.member, addsUnknown: false);
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>The entries at one index of the three arrays place one member.</summary>
    public void GuildWarBattlePosition(
        string[] user_id,
        int[] ground_index,
        int[] pos_index,
        Action? ok,
        Action? fail = null
    ) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarBattlePosition(
                        user_id,
                        ground_index,
                        pos_index,
                        reply.Requiring<GuildWarBattlePosition.Response>(placed =>
                        {
                            // Each side is replaced only if the reply brings its list, so a reply
                            // with the own grounds alone leaves the opponent's as they were.
                            // Sorting happens before storing, so readers get grounds with all
                            // their positions filled in.
                            if (SortGuildWarBattleGround(placed.battle_ground_info) is { } own)
                                GuildWarBattleGroundInfoData?.battle_ground_info = own;
                            if (SortGuildWarBattleGround(placed.match_guild_battle_ground_info) is { } other)
                                GuildWarBattleGroundInfoData?.match_guild_battle_ground_info = other;
                            TGAWrapper.GuildWarInteraction("join");
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarBattleHistory(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(War, (war, reply) => war.GuildWarBattleHistory(reply.Requiring(FileHistory(isSeason: true, ok))));

    public void GuildWarLastBattleHistory(Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(War, (war, reply) => war.GuildWarLastBattleHistory(reply.Requiring(FileHistory(isSeason: false, ok))));

    /// <summary>
    /// A reply without data, or without custom_data, still counts as a success and gives ok an
    /// empty string, so the caller has to check for that before using it.
    /// </summary>
    public void GuildWarBattleStart(WarBattleStart.Request customData, Action<string>? ok, Action<int, string>? fail) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarBattleStart(
                        customData,
                        reply.Then<WarBattleStart.Response>(played => ok?.Invoke(played?.custom_data ?? ""))
                    )
            );

    /// <summary>Saves the selected battle.</summary>
    public void GuildWarBattleClear(Action? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarBattleClear(
                        SaveOfSelection(),
                        reply.Then<WarBattleSave.Response>(saved =>
                        {
                            // Without data nothing is stored and the war state stays as it was
                            // before the battle, but ok runs all the same.
                            if (saved != null)
                                StoreSavedBattle(saved);
                            ok?.Invoke();
                        })
                    )
            );

    public void GuildWarBattleReward(Action? ok, Action? fail = null)
    {
        // Here ok means only that there is nothing to claim: no request is sent, and
        // GuildWarBattleRewardData keeps what it held.
        if (!IsWarOpen)
        {
            ok?.Invoke();
            return;
        }
        // Cleared before the request goes out, so that the reward of an earlier claim cannot be
        // taken for this one's while the reply is awaited or after a refusal.
        GuildWarBattleRewardData = null;
        GuildReply
            .For(fail)
            .TellingFirst()
            .Via(
                War,
                (war, reply) =>
                    war.GuildWarBattleReward(
                        reply.Requiring<GuildWarBattleReward.Response>(reward =>
                        {
                            GuildWarBattleRewardData = reward;
                            ok?.Invoke();
                        })
                    )
            );
    }

    /// <summary>Describes the outcome of a battle that is replayed from the history.</summary>
    public void SetGuildWarBattleHistoryClearInfo(
        bool is_season,
        int attack_defense_star_count,
        int attack_star_count,
        int defender_star_count,
        GuildMemberBase? attack,
        GuildMemberBase? defender
    )
    {
        // Fills the object already held and makes one only if there is none, so code that took a
        // reference earlier sees the new outcome in it.
        var outcome = GuildWarBattleHistoryClearData ??= new();
        outcome.is_seasnon = is_season;
        outcome.attack_defense_star_count = attack_defense_star_count;
        (outcome.attack_star_count, outcome.defender_star_count) = (attack_star_count, defender_star_count);
        (outcome.member_position_info, outcome.match_member_position_info) = (attack, defender);
        // The object is reused, so war infos left from an earlier use would otherwise stay beside
        // the new battle's stars and members.
        outcome.guild_war_info = outcome.match_guild_war_info = null;
    }

    /// <summary>
    /// Sorts by duty, then by battle power, both ascending, then by user id. Members with (duty,
    /// power) of (1, 500), (1, 300) and (0, 900) end up as (0, 900), (1, 300), (1, 500). List.Sort
    /// does not keep the order of equal entries, so the id is what gives two members with the same
    /// duty and power a fixed order.
    /// </summary>
    public List<GuildWarMemberInfo>? SortGuildWarMembers(List<GuildWarMemberInfo>? list)
    {
        Present(list)
            ?.Sort(
                (left, right) =>
                    (left.duty, left.battle_power).CompareTo((right.duty, right.battle_power)) is not 0 and var order
                        ? order
                        : StringComparer.InvariantCulture.Compare(left.user_id, right.user_id)
            );
        // The same list that came in, now sorted; null stays null.
        return list;
    }

    /// <summary>
    /// Afterwards every ground lists all its positions in order, the empty ones too. An empty position is given its
    /// own index, so that sorting a ground a second time leaves it as it is.
    /// </summary>
    public List<BattleGroundInfo>? SortGuildWarBattleGround(List<BattleGroundInfo>? list)
    {
        // Sorts the grounds themselves by index; the loop below then orders the positions within
        // each one. A null list passes through both steps untouched.
        Present(list)?.Sort((left, right) => left.battle_ground_index.CompareTo(right.battle_ground_index));
        foreach (var ground in list ?? [])
        {
            // A place that the reply left null is an empty place, and a ground that names no places has four.
            var positions = ground.temp_member_position ??= [new(), new(), new(), new()];
            // Fills the gaps first, so that the later loops can read each position without a null
            // check.
            for (var index = 0; index < positions.Count; index++)
                positions[index] ??= new();
            // The copy is needed when a ground is sorted again: member_position is then the same
            // list as positions, and writing to a list while enumerating it throws.
            foreach (var member in Present(ground.member_position)?.ToArray() ?? [])
            {
                // Puts each member at its own index, so with four positions a member with index 2
                // becomes the third entry. An index of -1 or 4 is outside the range and the member
                // is left out; of two members with the same index the later one stays.
                if (member.position_index >= 0 && member.position_index < positions.Count)
                    positions[member.position_index] = member;
            }
            for (var index = 0; index < positions.Count; index++)
            {
                // An empty place in slot 3 that still had index 0 would be written into slot 0 by
                // the next sort and push out the member there. Taken places already have the right
                // index from the step above.
                if (!IsTaken(positions[index]))
                    positions[index].position_index = index;
            }
            // From here on member_position and temp_member_position are one list, so a change to a
            // position shows in both.
            ground.member_position = positions;
        }
        return list;
    }

    /// <summary>
    /// Files a card for each member on one side's grounds, marked with that side's guild name and
    /// icon. A side that is not known files none.
    /// </summary>
    static void FileCards(List<BattleGroundInfo>? grounds, WarSide? side)
    {
        if (side != null)
            PositionsOf(grounds)
                .ForEach(member => InfoPersonal.SetInfoPersonal(member, side.guild_name, side.guild_icon));
    }

    /// <summary>
    /// Makes the success handler shared by both history requests. Only the flag tells the two
    /// histories apart, and the history is filed before ok runs, so ok can already read it.
    /// </summary>
    static Action<GuildWarBattleHistory> FileHistory(bool isSeason, Action? ok) =>
        history =>
        {
            InfoBattleHistory.SetInfoGuildWarHistory(history, isSeason);
            ok?.Invoke();
        };

    /// <summary>
    /// Describes the battle from the player's current selection and wave logs, so both must still
    /// be those of the battle to be saved when the request is built.
    /// </summary>
    static WarBattleSave.Request SaveOfSelection()
    {
        // Waves are counted from 1, and a wave is kept only if it has both a log id and a token.
        // With three waves of which the second lacks a token, waves 1 and 3 remain.
        var waves = Enumerable
            .Range(1, Player.GetBattleWaveCount())
            .Select(wave =>
                (LogId: Player.GetBattleWaveBattleLogId(wave) ?? "", Token: Player.GetBattleWaveBattleToken(wave) ?? "")
            )
            .Where(wave => wave is { LogId: not "", Token: not "" })
            .ToList();
        // Both lists come from the same filtered waves, so the entries at one index belong to the
        // same wave; filtering them separately could shift one against the other.
        return new()
        {
            match_user_id = $"{Player.SelectBattleValue1}",
            battle_id = Player.SelectBattleType,
            battle_log_ids = waves.ConvertAll(wave => wave.LogId),
            tokens = waves.ConvertAll(wave => wave.Token),
        };
    }

    /// <summary>
    /// Brings the stored member list up to date with one changed member, matched by user id.
    /// </summary>
    void StoreWarMember(GuildWarMemberInfo? member, bool addsUnknown)
    {
        // Without a loaded list or a member in the reply there is nothing to update, and the list
        // is not created here.
        if (GuildWarMembersInfoData?.members is not { } members || member == null)
            return;
        if (members.FindIndex(known => known.user_id == member.user_id) is >= 0 and var place)
            members[place] = member;
        else if (addsUnknown)
            members.Add(member);
        // The new entry may have another duty or battle power, and an added one stands at the end,
        // so the order is restored each time.
        SortGuildWarMembers(members);
    }

    /// <summary>
    /// Spreads the result of a saved battle over the state that is already held, so the season and
    /// the grounds need not be read again.
    /// </summary>
    void StoreSavedBattle(WarBattleSave.Response saved)
    {
        GuildWarBattleClearData = saved;
        // Both war infos are overwritten, also with null if the reply has none, but only when war
        // data is held.
        GuildWarInfoData?.guild_war_info = saved.guild_war_info;
        GuildWarInfoData?.match_guild_war_info = saved.match_guild_war_info;
        // Finds the place by the member's user id among the own grounds and updates it there; if
        // no place is found, nothing happens. The opponent's member below is looked up with mine
        // set to false.
        if (saved.member_position_info is { } own)
            GetGuildWarUserBattleGroundPositionData(own.user_id)?.SetMemberPositionData(own);
        if (saved.match_member_position_info is { } other)
            GetGuildWarUserBattleGroundPositionData(other.user_id, mine: false)?.SetMemberPositionData(other);
        // Comes last, so that the red dots are worked out from the war infos and positions just
        // stored.
        RefreshGuildReddot(false);
    }
}
