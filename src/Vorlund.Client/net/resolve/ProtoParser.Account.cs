/*
 * Copies the account parts of a server reply into client state. The resolvers share userDataRes,
 * the reply, and Path, which tells what kind of request it answers; as a rule a section that is
 * absent leaves the stored values as they were. Values go to Player, to the InfoPersonal cards or
 * to records reached through Record, which other resolvers and the Lua scripts can look up by
 * table name and keys. Several resolvers compare the stored value with the new one to drive
 * missions, analytics or dirty flags, so the old value has to be read before the new one is
 * written.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    /// <summary>
    /// Groups are numbered from 1 up to and including this value; a group outside that range is not
    /// looked up in the server list.
    /// </summary>
    const int ServerGroups = 4;

    void Resolve_UD_user_base_info()
    {
        if (userDataRes.UserBaseInfo is not { } info)
            return;
        // Read before the card is updated below, or the old and new counts would be equal and the
        // login mission would not move.
        var oldLoginDays = InfoPersonal.GetInfoPersonal(Player.Usid).logindays;
        var card = InfoPersonal.SetInfoPersonal(info.PersonalInfo, 0);
        // A reply without a card names nobody: its play records go under 0, not under a blank card's placeholder id.
        var usid = info.PersonalInfo == null ? 0 : card.usid;
        card.user_introduce = info.UserIntroduce;
        // Without its login info the card keeps the counts it had, which the login mission and the account's age read.
        if (info.LoginInfo is { } login)
            (card.logindays, card.logindays_total, card.create_time) = (
                login.Logindays,
                login.LogindaysTotal,
                login.CreateTime
            );
        // Going from 3 login days to 4 counts one login, and so does a jump from 3 to 6. An old
        // count of 0 means no earlier count is known, so nothing is progressed. Player.Usid is
        // still the id from before this reply, so the reply that first names the player does not
        // count either.
        if (oldLoginDays >= 1 && card.usid == Player.Usid && oldLoginDays < card.logindays)
            Missions.Progress(1, EMissionActionId.Login);

        // Without its card the reply names nobody, and a blank card's id would file the stored state under no player.
        if (Player.Usid == 0 && info.PersonalInfo != null)
        {
            (Player.Usid, Player.SelectServer) = (card.usid, card.server_no);
            // Comes after the id is set, since the stored preferences belong to that player.
            Player.LoadPlayerPrefs();
            NetworkMgr.Instance.CheckLLCEnabled(card.usid);
        }
        // Records are keyed by player and recording type, so another player's play records do not
        // overwrite the user's own.
        foreach (var recording in info.Recording)
            Record("UserRecord", usid, recording.RecordingType).Copy(recording, "value_01", "value_02", "value_03");
    }

    /// <summary>
    /// The strings name fields of the message and serve as the record's keys too, so a field
    /// renamed in the message has to be renamed here and wherever the record is read.
    /// </summary>
    void Resolve_UD_user_personal_setting()
    {
        if (userDataRes.UserPersonalSetting is { } setting)
            Record("UserSetting")
                .Copy(
                    setting,
                    "character_auto_disassemble_3s",
                    "equip_item_fusion",
                    "rune_disassemble_setting",
                    "artifact_disassemble_setting",
                    "equip_artifact_fusion",
                    "equipment_disassemble_setting",
                    "abysscave_equipment_disassemble_setting"
                );
    }

    void Resolve_UD_client_data()
    {
        if (userDataRes.ClientData is { } stored)
            Player.LoadServerPrefs(stored.ClientData);
    }

    /// <summary>
    /// Reports retention events on the first login of a day. A missing section or switch fails the
    /// test against 1 and ends the method, so the events hang on the server's switch and not on the
    /// local clock.
    /// </summary>
    void Resolve_UD_user_switch()
    {
        const int FirstWeek = 7;
        if (userDataRes.UserSwitch?.KeyValue.GetValueOrDefault("theday_first_login") != 1)
            return;
        MMPMgr.Instance.TrackEvent("retention_day1");
        var days = InfoPersonal.GetInfoPersonal(0).logindays;
        // Yields s_day2 to s_day7. Day 8 and later send no event of this kind.
        if (days is >= 2 and <= FirstWeek)
            MMPMgr.Instance.TrackEvent($"s_day{days}");
        // The events below are for players from the second login day on whose first purchase type
        // is at least 1.
        if (days < 2 || BusinessMgr.Instance.GetFirstPurchaseType() < 1)
            return;
        // The test is "day 2 or later", not "day 2", so the event can be sent late. A player whose
        // first purchase is seen on login day 9 gets p-day2 and p-day7 together, though there is
        // no s_day9.
        TrackOnce("p-day2");
        if (days >= FirstWeek)
            TrackOnce("p-day7");

        // The mark is kept in the server preferences under the event's own name, so renaming an
        // event would let it be sent once more to players who already had it.
        static void TrackOnce(string name)
        {
            if (Player.GetServerPrefsToBool(name))
                return;
            Player.SetServerPrefs(name, true);
            MMPMgr.Instance.TrackEvent(name);
        }
    }

    void Resolve_UD_account_exp()
    {
        if (userDataRes.AccountExp is not { } info)
            return;
        Player.AccountExp = info.AccountExp;
        SetMainThreadChangeTopInfo(true);
    }

    void Resolve_UD_account_level_json()
    {
        if (userDataRes.AccountInfo is not { } info)
            return;
        Player.AccountLevel = info.AccountLevel;
        // Takes the reply's flag as it is, so a reply without a level-up passes false here.
        Player.SetDirtyFlag(EDirtyFlag.LevelUpAccount, info.LevelupFlag);
        if (info.LevelupFlag)
            TGAWrapper.AccountLevelUp();
        // Runs for a reply without a level-up too, after AccountLevel has been updated.
        Missions.Progress(0, EMissionActionId.AccountLevel);
    }

    void Resolve_UD_account_title()
    {
        foreach (var title in userDataRes.AccountTitle)
            StoreDecoration(
                "AccountTitle",
                "mst_account_title_mission",
                title.MstAccountTitleId,
                title.AccountTitleValue,
                title.OpenStatus
            );
    }

    void Resolve_UD_account_portrait()
    {
        foreach (var portrait in userDataRes.AccountPortrait)
            StoreDecoration(
                "AccountPortrait",
                "mst_account_portrait_mission",
                portrait.MstAccountPortraitId,
                portrait.AccountPortraitValue,
                portrait.OpenStatus
            );
    }

    void Resolve_UD_account_board()
    {
        foreach (var board in userDataRes.AccountBoard)
            StoreDecoration(
                "AccountBoard",
                "mst_account_board_mission",
                board.MstAccountBoardId,
                board.AccountBoardValue,
                board.OpenStatus
            );
    }

    /// <summary>
    /// Shared by titles, portraits and boards. The table "AccountTitle" holds the static row, while
    /// the player's progress goes to "UserAccountTitle" under the same id. The mission counts as
    /// done when the status equals MissionDone, whatever the progress value is.
    /// </summary>
    static void StoreDecoration(string table, string missionColumn, long id, double progress, int status)
    {
        var record = Record("User" + table, id).PutMission(id, progress, status == MissionDone);
        // The mission id comes from the static row, so without a row the progress is stored but no
        // mission data is set.
        if (record.LinkTo(table, id) is { } row)
            LuaGlobal.SetInfoMissionData("User" + table, record, row.GetLongValue(missionColumn), 0, 0, 0);
    }

    void Resolve_UD_review_info()
    {
        const string Table = "UserReviewInfo";
        // The sample asks for no reviews, and a missing table asks for none. The flag stands on the table's keyless
        // record, as the other single records do: a record 1 would be the first review's own.
        if (!Record(Table).GetBoolValue("Setting") && DataMgr.GetDynamicDictionary("Review") is { } reviews)
        {
            Record(Table).Put("Setting", true);
            foreach (var row in reviews.Values)
                DescribeMission(Table, Record(Table, row.GetLongValue("mst_review_id")), row);
        }
        // Runs after the sample, so for an id found in both, the reply's status and index land on
        // the record made above. It also runs when the sample was skipped.
        foreach (var review in userDataRes.ReviewInfos)
        {
            var record = Record(Table, review.ReviewId)
                .Copy(review, "review_status")
                .Put("user_mission_index", review.ReviewId);
            DescribeMission(Table, record, FindRow("Review", review.ReviewId));
        }
    }

    void Resolve_UD_contents_info()
    {
        const string Table = "UD_contents_info";
        if (userDataRes.ContentsInfo is not { } contents)
            return;
        // Sets nothing but the flag, so content that was closed earlier keeps its stored mission
        // values once it opens.
        foreach (var opened in contents.OpenedContent)
            Record(Table, opened.ContentsId, opened.ContentKey).Put("open", true);
        // Comes second, so a content and key named in both lists end up closed. The two mission
        // values belong to the row's mst_mission_id_1 and mst_mission_id_2.
        foreach (var closed in contents.ClosedContent)
        {
            var record = Record(Table, closed.ContentsId, closed.ContentKey)
                .Put("open", false)
                .Put("user_mission_value", closed.MissionValue1)
                .Put("user_mission_value_2", closed.MissionValue2);
            if (record.LinkTo("ContentsInfo", closed.ContentsId, closed.ContentKey) is { } row)
                LuaGlobal.SetInfoMissionData(
                    Table,
                    record,
                    row.GetLongValue("mst_mission_id_1"),
                    row.GetLongValue("mst_mission_id_2"),
                    0,
                    0
                );
        }
    }

    void Resolve_UD_tutorial_info()
    {
        if (TutorialMgr.Instance is not { } tutorials)
            return;
        // A missing section is read as an empty list and does not end the method. The reply's
        // tutorials are added first, so that a second tutorial completed in this very reply counts
        // in the check below.
        foreach (var done in userDataRes.TutorialInfo?.CompleteList ?? [])
            tutorials.AddClearTutorial(done.MstTutorialId);

        // The second tutorial runs on into the next three, which cannot be taken up again after a restart.
        if (!Player.IsLoadedUserData && tutorials.IsClearTutorial(2))
        {
            foreach (var skipped in (int[])[3, 4, 5])
                tutorials.AddClearTutorial(skipped);
        }
    }

    void Resolve_UD_vip_info()
    {
        if (userDataRes.VipData is not { } vip)
            return;
        var record = Record("UD_vip_info");
        // Kept from before the copy. With 120 stored and 150 in the reply, before_vip_exp becomes
        // 120, vip_exp becomes 150, and 30 points are reported below.
        var oldExp = record.GetIntValue("vip_exp");
        record.Copy(vip, "vip_level").Put("before_vip_exp", oldExp).Copy(vip, "vip_exp", "levelup_flag");
        SetTimer(ETimer.Vip, vip.DailyResetTime);
        if (vip.LevelupFlag)
            Missions.Progress(0, EMissionActionId.VipLevel);

        // A refresh sets the level to compare with and reports no points, because the difference
        // to what was stored need not be a gain. Other replies leave before_vip_level alone, so it
        // holds the level of the last refresh.
        if (Path == RefreshPath)
        {
            record.Put("before_vip_level", vip.VipLevel);
            LuaGlobal.SetMaxTimer((int)ETimer.ChapterReward1);
        }
        else if (vip.VipExp != oldExp)
        {
            TGAWrapper.VipPoint(Path, vip.VipExp - oldExp);
        }
    }

    void Resolve_UD_get_server_list()
    {
        const string Table = "UD_get_server_list";
        if (userDataRes.ServerList is not { } servers)
            return;
        // Emptied first, or servers that the new list leaves out would remain.
        Clear(Table);
        for (var group = 1; group <= ServerGroups; group++)
        {
            // Each entry is stored under its own text with the parsed number as value: "7" in
            // group 2 becomes the pair "7" and 7 in record 2. A group without entries adds
            // nothing.
            foreach (var server in servers.ServerListForRegistered.GetValueOrDefault(group)?.Entries ?? [])
                Record(Table, group).Put(server, ParseInt(server));
        }
        for (var group = 1; group <= ServerGroups; group++)
        {
            // The keyless record maps a group's number to its latest server, so "8" for group 2 is
            // stored as "2" and 8. An empty text is skipped and not parsed.
            if (servers.LatestService.GetValueOrDefault(group) is { Length: > 0 } latest)
                Record(Table).Put($"{group}", ParseInt(latest));
        }
    }

    void Rssolve_GuildLog()
    {
        if (userDataRes.GuildLogin is { } login)
            GuildMgr.Instance.InitGuid(login);
    }

    /// <summary>
    /// Written even when the section is missing, with zeros, so that the points of an earlier reply
    /// are not taken for a new gain.
    /// </summary>
    void Resolve_GuildPoint() =>
        Record("GuildPoint")
            .Put("add_guild_point", userDataRes.UserAddGuildActivityPoint?.AddEventRewardGuildActivityPoint ?? 0)
            .Put("add_user_point", userDataRes.UserAddGuildActivityPoint?.AddEventRewardPersonalActivityPoint ?? 0);

    // The list is replaced whole, or an unblocked player would stay muted.
    void Resolve_UD_block_list()
    {
        const string Table = "UD_block_list";
        // First keys of two views of one table: Rows lists the blocked players by position,
        // counted from 0, and BlockedIds answers by user id whether somebody is blocked. Both must
        // be removed and filled together.
        const int Rows = 1,
            BlockedIds = 2;
        if (userDataRes.BlockList is not { } list)
            return;
        Player.RemoveDynamicInfoDictPartial(Table, Rows);
        Player.RemoveDynamicInfoDictPartial(Table, BlockedIds);
        foreach (var (position, blocked) in list.BlockList.Index())
        {
            var row = Record(Table, Rows, position)
                .Put("level", blocked.Level)
                .Put("server", blocked.ServerId)
                .Put("blockUserId", blocked.UserId)
                .Put("mstPortraitEdgeId", blocked.AvatarFrameId)
                .Put("mstPortraitEdgeCount", blocked.AvatarFrameCount)
                .Put("mstAccountTitleId", blocked.AvatarId);
            // The rows were removed above, so a player without a nickname has no "name" entry at
            // all, not an older one.
            if (blocked.Nickname != "")
                row.Put("name", blocked.Nickname);
            Record(Table, BlockedIds).Put($"{blocked.UserId}", true);
        }
        Record(Table).Put("size", list.BlockList.Count);
    }

    void Resolve_UD_business_data()
    {
        if (userDataRes.BusinessData is { } purchases)
            Record("UD_business_data")
                .Put("purchase_total_count", purchases.PurchaseCount)
                .Put("purchase_amount", purchases.PurchaseAmount);
    }

    void Resolve_UD_user_return()
    {
        if (userDataRes.ReturnUserRes is { } reward)
            Record("UD_user_return").Copy(reward, "mst_reward_id");
    }

    void Resolve_UD_extension()
    {
        if (userDataRes.UserBaseExtension is { } extension)
            Record("UD_extension").Copy(extension, "fix_rune_option_count");
    }

    void Resolve_UD_novice_boost_info()
    {
        if (userDataRes.NoviceBoostInfo is { } boost)
            Record("UD_novice_boost_info").Copy(boost, "expiration_time_stamp");
    }
}
