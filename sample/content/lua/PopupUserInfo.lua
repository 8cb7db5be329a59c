-- The player's own card.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local view = Node.screen(this)

function LuaShow()
    this:BaseShow(false)
    view:at("Who"):say("settings_player", Player.name(), Player.data().Usid)
end

LuaKeyDown = Menu.closedByBack(this)
