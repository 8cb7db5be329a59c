-- A battle from its choice to its reward.
local Menu = require("game/Menu")
local Player = require("game/Player")
local Text = require("ui/Text")
local Waiting = require("game/Waiting")

local Battle = { Chapter = 1, Cave = 10, Arena = 14, Rift = 16, AdvancedArena = 17, GuildBoss = 41, GuildWar = 44, Nightmare = 57, Won = 1 }

local LIVE = 1
-- The battle types against another player's deck, whose power is shown as it is.
local AGAINST_PLAYERS = { [14] = true, [17] = true, [44] = true, [46] = true, [49] = true, [52] = true, [58] = true }
local PLAY_PATH = "/battle/playv2"

-- { type, values, waves, title, backdrop, home, reopen }: `home` is the layer to return to, and `reopen`, where given,
-- brings back over it the popup that the battle was chosen from.
Battle.current = nil

local function driver()
    return Native.BattleLogCreator.Instance
end

-- Makes this the battle of the player's state, in the given mode.
function Battle.select(battle, mode)
    local player, values = Player.data(), battle.values
    Battle.current = battle
    player.SelectBattleMode, player.SelectBattleType = mode or LIVE, battle.type
    player.SelectBattleValue1, player.SelectBattleValue2, player.SelectBattleValue3 = values[1], values[2] or 0, values[3] or 0
    player:InitBattleWave(battle.waves or 1)
    player.SelectBattleWave = 1
end

function Battle.choose(battle)
    Battle.select(battle)
    Menu.go(Menu.Ready)
end

function Battle.chooseNextStage()
    local stage = Player.nextStage()
    Battle.choose({
        type = Battle.Chapter,
        values = { stage.Key1 },
        title = Text.tr("stage_title", Player.stageName(stage)),
        backdrop = "Backdrop" .. Player.chapter(),
        home = Menu.Lobby,
    })
end

-- Whether the battle shows the enemy's power a little above what it is, as its log does.
function Battle.isEnemyShownStronger(type)
    return not AGAINST_PLAYERS[type]
end

-- Lines both sides of the selected wave up on the battle object, which it returns.
function Battle.lineUp()
    driver():ResetSimulatorData(Player.data().SelectBattleType, Player.data().SelectBattleWave, true)
    return driver().battleLogic
end

function Battle.start()
    local game = Native.GameCtrl.Instance
    Player.data().SelectBattleWave = 1
    Battle.lineUp()
    game.IsLoadingBattle = true
    driver():StartSimulator(function(played)
        game.IsLoadingBattle = false
        if played then
            Menu.go(Menu.Viewer)
        end
    end, PLAY_PATH, 0)
end

-- The guild service answers so when its disk is full: the save can go through once there is room.
local DISK_FULL = 507

local function giveUpResult()
    Text.toastOnArrival("confirm_result_given_up")
    Battle.leave()
end

-- A result that the guild did not keep is never shown as kept. `save` (kept, failed) sends it; a failure that got no
-- answer, or had no room, is offered again, and the retry keeps it; one that the guild refused is lost, and told.
-- The guild may be slow to answer, or silent: the loading sign shows meanwhile, as for a stage's save.
local function saveToGuild(save, showResult)
    local answered = Waiting.start()
    save(answered(showResult), answered(function(code)
        if Native.GuildMgr.IsUnanswered(code) then
            Menu.askAgain(function()
                saveToGuild(save, showResult)
            end, giveUpResult, Text.tr("result_leave"), code == DISK_FULL and Text.tr("ui_server_disk_full") or nil,
                Text.tr("confirm_result_lost"))
        else
            Menu.tell(Text.tr("menu_guild"), Text.tr("guild_result_not_kept"), Battle.leave, Text.tr("result_leave"))
        end
    end))
end

-- Tells the server that the replay is over, and shows what came of it.
function Battle.finish(skip)
    local isWon = Native.BattleViewer.Instance.BattleStatus == Battle.Won
    local isLive = Player.data().SelectBattleMode == LIVE
    Player.data():ClearLastLists()
    local function showResult()
        -- Reported once the reply is in, so that the reward goes with it.
        if isLive then
            Native.TGAWrapper.BattleEnd(true, skip == true, false)
        end
        Menu.popup("PopupViewerResult", isWon)
    end
    local type = Player.data().SelectBattleType
    if type == Battle.GuildBoss then
        -- A reward that the guild kept but this game could not take in is the game's failure, not the guild's.
        saveToGuild(function(kept, failed)
            driver():GuildBattleSave(kept, failed)
        end, showResult)
    elseif type == Battle.GuildWar then
        saveToGuild(function(kept, failed)
            Native.GuildMgr.Instance:GuildWarBattleClear(kept, failed)
        end, showResult)
    else
        Player.server():BattleClear(showResult)
    end
end

-- A boss cannot be beaten, only outlasted: what counts is the damage.
function Battle.isAgainstBoss()
    return Battle.current.type == Battle.Cave or Battle.current.type == Battle.GuildBoss
end

-- The level of the boss that a total of damage reached: the one it ended in.
function Battle.bossLevelAt(damage)
    local battle = Battle.current
    if battle.type == Battle.GuildBoss then
        return Native.DataMgr.GetGuildBossLevel(battle.values[1], damage)
    end
    -- The cave's three bosses are fought in battles of three types in a row, from the cave's own.
    return Native.DataMgr.GetAbyssBossLevel(battle.type - Battle.Cave + 1, damage)
end

-- The level at which the season makes every hero fight in this battle, whatever their own; nil where each fights at
-- theirs.
function Battle.seasonLevel()
    local battle = Battle.current
    if battle.type == Battle.AdvancedArena then
        local season = math.max(1, Player.record("UD_adventure_info"):GetIntValue("season_id"))
        return Native.DataMgr.GetDynamicData("AdvancedSeasonInfo", season, true):GetIntValue("level")
    elseif battle.type == Battle.Rift then
        return Native.DataMgr.GetDynamicData("DimensionInfo", battle.values[1], true):GetIntValue("user_level")
    end
end

-- Whether this battle was the last step of the rift, its keeper's: after it the path begins again at the gate.
function Battle.isRiftKeeper()
    local battle = Battle.current
    if battle.type ~= Battle.Rift then
        return false
    end
    local level, column, step = battle.values[1], battle.values[2], battle.values[3]
    return Native.DataMgr.GetDynamicData("DimensionMap", level, column, step + 1, false) == nil
end

function Battle.leave()
    Menu.go(Battle.current.home)
    if Battle.current.reopen then
        Battle.current.reopen()
    end
end

return Battle
