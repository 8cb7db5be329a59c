-- For developers: what each unit of both sides has dealt, taken or healed so far, the most first.
local Development = require("game/Development")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local REFRESH_SECONDS = 0.5
local MEASURES = {
    function(state) return state.MeterSendDamage end,
    function(state) return state.MeterRecvDamage end,
    function(state) return state.MeterSendHeal end,
}
local SIDE_COLORS = { Native.Color(0.25, 0.6, 0.91, 1), Native.Color(0.91, 0.32, 0.29, 1) }

local view = Node.screen(this)
local measures = view:at("Measure"):get(Native.ButtonTabArea)
local measure = 1

local function rows()
    local found = {}
    for team = Development.Ally, Development.Enemy do
        for _, unit in ipairs(Development.units(team)) do
            found[#found + 1] = { unit = unit, team = team, amount = MEASURES[measure](unit.CurrentData) }
        end
    end
    table.sort(found, function(a, b)
        return a.amount > b.amount or (a.amount == b.amount and a.team < b.team)
    end)
    return found
end

local function refresh()
    if this.IsShow then
        this:Draw()
        this:TimerStart(REFRESH_SECONDS, refresh)
    end
end

measures:SetCallback(function(chosen)
    measure = chosen
    this:Draw()
end)

function LuaShow()
    this:BaseShow(true)
    this:TimerStart(REFRESH_SECONDS, refresh)
end

function LuaDraw()
    measures:SetTabActive(measure)
    local shown, totals = rows(), { 0, 0 }
    local most = math.max(1, shown[1] and shown[1].amount or 0)
    view:at("List"):each(shown, function(row, item)
        row:at("Side"):get(Native.Graphic).Color = SIDE_COLORS[item.team]
        row:at("Name"):write(("%s  %d"):format(Player.heroName(item.unit.ViewerHero_Index), item.unit.ViewerHero_Pos))
        row:at("Amount"):gauge(item.amount / most, Text.amount(item.amount))
        totals[item.team] = totals[item.team] + item.amount
    end)
    view:at("Total"):say("dev_meter_total", Text.amount(totals[1]), Text.amount(totals[2]))
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
