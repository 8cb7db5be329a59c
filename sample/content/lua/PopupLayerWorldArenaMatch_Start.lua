-- The two sides of an arena match. The replay waits until it has gone.
local Battle = require("game/Battle")
local Node = require("ui/Node")
local Player = require("game/Player")

local SECONDS = 1.2

local view = Node.screen(this)

function LuaShow()
    this:BaseShow(true)
    view:at("Ally"):write(Player.name()):pop()
    view:at("Swords"):pop(0.15)
    view:at("Enemy"):write(Battle.current.title):pop(0.3)
    this:TimerStart(SECONDS, function()
        this:Hide()
    end)
end
