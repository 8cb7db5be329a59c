-- The player's own card.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local view = Node.screen(this)

function LuaShow()
    this:BaseShow(false)
    local player = Player.data()
    view:at("Who"):write(Text.tr("settings_player", Player.name(), player.Usid) .. "\n" .. Text.tr("level", player.AccountLevel))
end

LuaKeyDown = Menu.closedByBack(this)
