-- Names the hero and the skill while the skill camera plays.
local Node = require("ui/Node")
local Player = require("game/Player")

local view = Node.screen(this)

function LuaShow(hero)
    view:at("Hero"):write(Player.heroName(hero.ViewerHero_Index))
    view:at("Skill"):say("SkillName_" .. hero.ViewerHero_Index .. "_0"):pop()
    this:BaseShow(true)
end
