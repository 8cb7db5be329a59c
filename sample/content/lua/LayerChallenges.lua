-- The battles beside the story: two arenas, the cave's boss, the rift and the nightmare tower.
local Battle = require("game/Battle")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local Match = Native.InfoBattleMatch
local ADVANCED_WAVES = 3
local CAVE_LEVEL = 1
local TOWER_FLOOR = 1 -- the sample's tower has one floor, which can be climbed again
local RAID_BOSS = 2 -- the cave's boss is fought as a raid, and wears the raid look

local view = Node.screen(this)

-- The advanced arena's bots have their power worked out before a match list shows them.
Native.DataMgr.AdancedArenaBotPowerSetting()

local function choose(type, title, values, waves)
    local backdrop = type == Battle.Cave and "AbyssCave" or "Backdrop1"
    Battle.choose({ type = type, title = title, values = values, waves = waves, backdrop = backdrop, home = Menu.Challenges })
end

local function offerOpponents(type, waves, count, opponentAt)
    local opponents = {}
    for index = 1, count do
        opponents[index] = opponentAt(index - 1)
    end
    Menu.popup("PopupOpponents", opponents, function(opponent, name)
        choose(type, name, { opponent.usid }, waves)
    end)
end

view:at("Arena"):onClick(function()
    Player.server():ArenaMatchingList(function()
        offerOpponents(Battle.Arena, 1, Match.GetInfoArenaMatchCount(), Match.GetInfoArenaMatchByIndex)
    end)
end)

view:at("Advanced"):onClick(function()
    Player.server():AdvancedArenaMatchList(function()
        local count = Match.GetInfoArenaAdvancedMatchCount()
        offerOpponents(Battle.AdvancedArena, ADVANCED_WAVES, count, Match.GetInfoArenaAdvancedMatchByIndex)
    end)
end)

view:at("Boss"):onClick(function()
    choose(Battle.Cave, Text.tr("challenge_boss"), { CAVE_LEVEL, 0, RAID_BOSS })
end)

view:at("Tower"):onClick(function()
    choose(Battle.Nightmare, Text.tr("challenge_tower"), { TOWER_FLOOR })
end)

view:at("Rift"):onClick(function()
    Menu.go(Menu.Rift)
end)

GoBack = Menu.home
