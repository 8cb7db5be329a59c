-- The pick-your-team event: the player against the opponent that they picked, under the event's banner.
local MatchStart = require("game/MatchStart")
local Node = require("ui/Node")

Node.screen(this)

function LuaShow()
    MatchStart.show(this):at("Event"):pop()
end
