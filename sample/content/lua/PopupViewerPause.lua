local Battle = require("game/Battle")
local Menu = require("game/Menu")
local Node = require("ui/Node")

local view = Node.screen(this)

view:at("Resume"):onClick(function()
    this:Hide()
end)
view:at("GiveUp"):onClick(Battle.leave)

LuaKeyDown = Menu.closedByBack(this)
