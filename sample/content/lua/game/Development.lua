-- What the development popups of the battle screen share: battles that a developer plays here, and steps through.
local Battle = require("game/Battle")
local Deck = require("game/Deck")
local Menu = require("game/Menu")
local Player = require("game/Player")
local Stage = require("game/Stage")

local Development = { Slots = 8, Ally = 1, Enemy = 2 }

local STEPPED = 2

function Development.viewer()
    return Native.BattleViewer.Instance
end

function Development.hud()
    return Menu.scene():GetLuaLayer("LayerBattleViewer"):GetComponent(Native.BattleViewerUI)
end

function Development.battle()
    return Native.BattleLogCreator.Instance.battleLogic
end

-- The units of one side that the replay shows, by their place.
function Development.units(team)
    local units = {}
    for pos = 1, Development.Slots do
        local unit = Development.viewer():GetViewerHero(team, pos)
        if unit then
            units[#units + 1] = unit
        end
    end
    return units
end

-- Plays the lined-up battle on this machine, and replays it from the start, a step at a time.
function Development.replay()
    local game = Native.GameCtrl.Instance
    Player.data().SelectBattleMode = STEPPED
    game.IsLoadingBattle = true
    Native.BattleLogCreator.Instance:StartClientSimulator(function()
        game.IsLoadingBattle = false
        Menu.go(Menu.Viewer)
    end)
end

-- Lines up a new battle with the player's deck for its kind, or else with their strongest heroes, and plays it.
function Development.fight(battle)
    battle.home = Battle.current and Battle.current.home or Menu.Lobby
    Battle.select(battle, STEPPED)
    if Deck.count() == 0 then
        Deck.fill()
    end
    Stage.showBackground(battle.backdrop)
    Battle.lineUp()
    Development.replay()
end

return Development
