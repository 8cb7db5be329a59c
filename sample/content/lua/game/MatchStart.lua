-- The two sides of a match, which pop in one after the other. The replay waits until the popup has gone.
local Battle = require("game/Battle")
local Node = require("ui/Node")
local Player = require("game/Player")

local MatchStart = {}

local SECONDS = 1.2

function MatchStart.show(popup)
    local view = Node.of(popup)
    popup:BaseShow(true)
    view:at("Ally"):write(Player.name()):pop()
    view:at("Swords"):pop(0.15)
    view:at("Enemy"):write(Battle.current.title or ""):pop(0.3)
    popup:TimerStart(SECONDS, function()
        popup:Hide()
    end)
    return view
end

return MatchStart
