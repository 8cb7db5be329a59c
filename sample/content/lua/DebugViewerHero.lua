-- For developers: the state of the unit that was tapped in a battle.
local Menu = require("game/Menu")
local Node = require("ui/Node")

local view = Node.screen(this)

function LuaShow(unit)
    local state = unit.CurrentData
    this:BaseShow(false)
    view:at("Title"):write(("%d - %d"):format(unit.ViewerHero_Team, unit.ViewerHero_Pos))
    view:at("State"):say("debug_unit", state.Health, state.MaxHealth, state.Energy, state.MeterSendDamage, state.MeterRecvDamage)
end

LuaKeyDown = Menu.closedByBack(this)
