-- The guild hall. Outside a guild it finds or founds one; inside it shows the members and the boss.
local Battle = require("game/Battle")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")
local Waiting = require("game/Waiting")

local OWNER, DEPUTY, MEMBER = 1, 2, 10
local OPEN = 0
local ACCEPTED, PARTED = 0, 2
local PAGE_SIZE = 50
local BOSS, BOSS_RANKING = 1, 1
local MEMBERS_ROOM, BOSS_ROOM = 1, 2

local guilds = Native.GuildMgr.Instance
local view = Node.screen(this)
local name = view:at("Outside/Name"):get(Native.InputField)
local rooms = view:at("Rooms"):get(Native.ButtonTabArea)
local room, ranks, wasInGuild, drawnRank = MEMBERS_ROOM, {}, false, nil

local function redraw()
    this:Draw()
end

-- The player's rank in their guild, or nil until the guild's members have come.
local function ownRank()
    local own = guilds:GetMemberInfoByUid(tostring(Player.data().Usid))
    return own and own.permissionLevel
end

local function fetchApplications()
    if guilds:IsAcceptPermission() then
        guilds:GetJoinRequestList(PAGE_SIZE, redraw)
    end
    redraw()
end

-- A guild whose boss is not open yet has no ranking.
local function fetchRanks()
    local boss = guilds:GetBossInfo(BOSS)
    if not boss then
        ranks = {}
        return redraw()
    end
    guilds:GetBossLeaderboard(BOSS_RANKING, boss.BossUuId, 0, PAGE_SIZE, function(entries)
        ranks = Lists.from(entries)
        redraw()
    end)
end

local refresh

-- An empty hall would read as one without guilds, or without members. A hall that answered and refused says why, and
-- one whose answer was none of the guild service's says at which address, and what came.
local function unanswered(code)
    local refused = code and not Native.GuildMgr.IsUnanswered(code)
    Menu.offerRetry(this, refresh, guilds.LastWrongAnswer or refused and Native.GuildMgr.ErrorTextOf(code) or nil)
end

-- Whether the hall has been asked for and has not answered yet, and the name that the guilds were searched by.
local loading, searched = false, ""

local function answeredWith(answered, after)
    return answered(function(...)
        loading = false
        return after(...)
    end)
end

function refresh()
    local answered = Waiting.start()
    loading = true
    redraw()
    if not guilds:IsInGuild() then
        searched = wasInGuild and "" or name.Text
        return guilds:GetGuildList(searched, 0, PAGE_SIZE, answeredWith(answered, redraw), answeredWith(answered, unanswered))
    end
    guilds:CacheGuildInfo(answeredWith(answered, function()
        guilds:CacheMemberList(fetchApplications, unanswered)
        guilds:QueryGuildBossList(fetchRanks)
    end), answeredWith(answered, unanswered))
end

local function drawGuild(card, guild)
    card:at("Heading"):write(guild.guildName or "")
    card:at("Detail"):write(("%d / %d   %s"):format(guild.guildMemberCount, guild.guildMemberCountLimit, guild.guildContext or ""))
    card:at("Join"):say(guild.guildOpenType == OPEN and "guild_join" or "guild_apply"):onClick(function()
        guilds:JoinGuild(guild.guildId, function()
            Text.toast(guilds:IsInGuild() and "guild_welcome" or "guild_applied")
            refresh()
        end)
    end)
end

-- The guild service may leave a person's portrait or name out: the card then shows no face and calls them a player.
local function nameOf(heading)
    return (heading == nil or heading == "") and Text.tr("chat_player") or heading
end

local function drawPerson(card, portrait, heading, detail)
    local face = tonumber(portrait)
    card:at("Portrait"):show(face ~= nil)
    if face then
        card:at("Portrait"):picture(Native.ResourceMgr.GetHeroPortraitIcon(face))
    end
    card:at("Heading"):write(nameOf(heading))
    card:at("Detail"):write(detail)
end

-- A button that sends `request` about one person, with the arguments given, and draws the hall again once it is done;
-- `done`, where given, is the key of the words that then say what was done to `who`.
local function offer(button, isOffered, key, request, done, who, ...)
    local arguments = { ... }
    table.insert(arguments, function()
        if done then
            Text.toast(done, who)
        end
        refresh()
    end)
    button:show(isOffered):say(key):onClick(function()
        request(guilds, table.unpack(arguments))
    end)
end

-- A member removed loses their rank and records in the guild, and cannot be had back as they were: the owner or a
-- deputy is asked first, by the member's name.
local function offerRemoval(button, isOffered, member, who)
    button:show(isOffered):say("guild_kick"):onClick(function()
        Menu.askFirst(Text.tr("guild_kick_question", who), Text.tr("guild_kick"), function()
            guilds:RemovePlayer(member.userId, function()
                Text.toast("guild_kick_done", who)
                refresh()
            end)
        end)
    end)
end

local function drawMember(card, member)
    local rank, isOrdinary, own = member.permissionLevel, member.permissionLevel == MEMBER, ownRank() or MEMBER
    drawPerson(card, member.userIcon, member.userName, Text.tr("guild_rank_" .. rank))
    local key, newRank = isOrdinary and "guild_promote" or "guild_demote", isOrdinary and DEPUTY or MEMBER
    offer(card:at("Yes"), own == OWNER and rank ~= OWNER, key, guilds.ChangePermission, nil, nil, member.userId, newRank)
    offerRemoval(card:at("No"), own <= DEPUTY and own < rank, member, nameOf(member.userName))
end

local function drawApplicant(card, application)
    local details = application.actionData or ""
    local who = details:match('"name":"(.-)"')
    drawPerson(card, details:match('"userIcon":"(%d+)"'), who, Text.tr("guild_applicant"))
    offer(card:at("Yes"), true, "guild_accept", guilds.ApplyJoin, nil, nil, application.userId)
    offer(card:at("No"), true, "guild_refuse", guilds.RefuseJoin, "guild_refuse_done", nameOf(who), application.userId)
end

local function drawRank(card, entry)
    local who = entry.UserInfo
    drawPerson(card, who and who.mstPortraitId, who and who.userNickname, Text.tr("result_damage", Text.amount(entry.Damage)))
    card:at("Rank"):write(entry.Rank)
end

local function drawInside()
    local applications = Lists.from(guilds:IsAcceptPermission() and guilds.CachedApplyList or nil)
    local guild = guilds:GetSelfGuildInfoData()
    drawnRank = ownRank()
    view:at("Banner"):write(guild and guild.guildName or "")
    rooms:SetTabActive(room)
    view:at("Rooms/Tab1"):alarm(#applications > 0)
    -- The owner dissolves and anyone else leaves: until the members have come, nothing says which the player is.
    view:at("Quit"):show(drawnRank ~= nil):say(drawnRank == OWNER and "guild_dissolve" or "guild_quit")
    view:at("Inside/Members"):show(room == MEMBERS_ROOM)
    view:at("Inside/Boss"):show(room == BOSS_ROOM)
    if room == BOSS_ROOM then
        return view:at("Boss/List"):list(ranks, drawRank, { loading = loading, empty = "guild_boss_no_ranks" })
    end
    view:at("Members/List"):list(Lists.joined({ applications, Lists.from(guilds:GetMemberList()) }), function(card, person, place)
        (place <= #applications and drawApplicant or drawMember)(card, person)
    end, { loading = loading or drawnRank == nil })
end

view:at("Search"):onClick(refresh)

view:at("Create"):onClick(function()
    guilds:UpdateGuildCreateInfo("Name", name.Text)
    guilds:CreateGuild(refresh)
end)

-- The owner ends the guild, and anyone else leaves it. Neither can be had back as it was, so each asks first, and
-- says once it is done.
local GOING = {
    [true] = { request = guilds.DissolveGuild, answer = "guild_dissolve", question = "guild_dissolve_question", done = "guild_dissolve_done" },
    [false] = { request = guilds.QuitGuild, answer = "guild_quit", question = "guild_quit_question", done = "guild_quit_done" },
}

view:at("Quit"):onClick(function()
    local guild = guilds:GetSelfGuildInfoData()
    local guildName = guild and guild.guildName or ""
    local going = GOING[ownRank() == OWNER]
    Menu.askFirst(Text.tr(going.question, guildName), Text.tr(going.answer), function()
        going.request(guilds, function()
            Text.toast(going.done, guildName)
            refresh()
        end)
    end)
end)

-- After the boss fight, or out of its deck, the player is back where they chose it: on the boss's tab, with its
-- ranking. Backing out of the deck has brought the hall back already.
local function reopenAtTheBoss()
    room = BOSS_ROOM
    if not this.IsShow then
        Menu.popup("PopupLayerGuild")
    end
end

view:at("Boss/Fight"):onClick(function()
    local boss = guilds:GetBossInfo(BOSS)
    if boss then
        Player.data().SelectBattleValue4 = boss.BossUuId
        Battle.choose({ type = Battle.GuildBoss, values = { BOSS }, title = Text.tr("guild_boss"), backdrop = "Backdrop2", home = Menu.Lobby,
            reopen = reopenAtTheBoss })
    end
end)

rooms:SetCallback(function(chosen)
    room = chosen
    redraw()
end)

-- A change of rank reaches the member cache, but only the war's screens are told of it.
local function watchRank()
    local rank = ownRank()
    if this.IsShow and guilds:IsInGuild() and rank and rank ~= drawnRank then
        refresh()
    end
end

-- Another member who parted is gone from the member list already; the guild may be going, so nothing is asked again.
function ReceiveNoticeMessage(notice, isOwn)
    if notice == PARTED and not isOwn then
        return redraw()
    end
    if notice == ACCEPTED then
        Text.toast("guild_welcome")
    end
    refresh()
end

function LuaShow()
    this:BaseShow(true)
    Player.data():SetPlayerPrefs("RedDot_GuildApply", 0)
    Menu.redraw()
    this:TimeIntervalStart(1, watchRank, 1)
    refresh()
end

function LuaDraw()
    if wasInGuild ~= guilds:IsInGuild() then
        name.Text, wasInGuild = "", guilds:IsInGuild()
    end
    view:at("Outside"):show(not guilds:IsInGuild())
    view:at("Inside"):show(guilds:IsInGuild())
    if guilds:IsInGuild() then
        drawInside()
    else
        view:at("Guilds"):list(Lists.from(guilds.GuildListItems), drawGuild, { loading = loading, empty = searched ~= "" and "guild_none_found" or nil })
    end
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
