-- The lobby's clock of the time spent on the road, which keeps its own time beside the button it sits in.
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local time = Node.of(this.Transform.Parent):at("Time")

local function draw()
    time:write(Text.clock(Player.idleSeconds()))
end

function LuaShow()
    this:BaseShow(true)
    this:TimeIntervalStart(1, draw, 1)
end
