-- For developers: one stat of one unit changed, and the battle fought again from the same line-up.
local Development = require("game/Development")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local STATS = { 1, 2, 3, 4 } -- attack, defence, health and speed, in the order of the tabs

local view = Node.screen(this)
local sides = view:at("Side"):get(Native.ButtonTabArea)
local stats = view:at("Stat"):get(Native.ButtonTabArea)
local field = view:at("Value"):get(Native.InputField)
local team, place, stat = Development.Ally, 1, 1

local function units()
    return Development.units(team)
end

-- The unit's record in the line-up, which the next fight reads its stats from.
local function record()
    local unit = units()[place]
    local hero = unit and Development.battle():GetBattleHero(team, unit.ViewerHero_Pos)
    return hero and hero.Info
end

local function choose(chosenTeam, chosenPlace)
    team, place = chosenTeam, chosenPlace
    field.Text = ""
    this:Draw()
end

sides:SetCallback(function(chosen)
    choose(chosen, 1)
end)
stats:SetCallback(function(chosen)
    stat = chosen
    choose(team, place)
end)
view:at("Unit/Less"):onClick(function()
    choose(team, (place - 2) % math.max(1, #units()) + 1)
end)
view:at("Unit/More"):onClick(function()
    choose(team, place % math.max(1, #units()) + 1)
end)

view:at("Apply"):onClick(function()
    local value, hero = math.tointeger(tonumber(field.Text) or -1), record()
    if not value or value < 0 or not hero then
        return Text.toast("dev_stat_wrong")
    end
    hero:SetBaseStat(STATS[stat], value)
    this:Hide()
    Development.replay()
end)

function LuaShow()
    this:BaseShow(true)
end

function LuaDraw()
    sides:SetTabActive(team)
    stats:SetTabActive(stat)
    local unit, hero = units()[place], record()
    if unit then
        view:at("Unit/Text"):say("dev_stat_unit", Player.heroName(unit.ViewerHero_Index), unit.ViewerHero_Pos)
    else
        view:at("Unit/Text"):say("dev_stat_nobody")
    end
    view:at("Now"):say("dev_stat_now", hero and Text.amount(hero:GetBaseStat(STATS[stat])) or "-")
    view:at("Apply"):enable(hero ~= nil)
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
