-- The two sides of an arena match.
local MatchStart = require("game/MatchStart")
local Node = require("ui/Node")

Node.screen(this)

function LuaShow()
    MatchStart.show(this)
end
