-- Names the hero and the skill while the skill camera plays.
local Node = require("ui/Node")
local Player = require("game/Player")

local view = Node.screen(this)

-- The card hides the battle's pause button, and shows its own in the same place. A pause asked for on it waits until
-- the battle is in view again, as one asked for by key does.
view:at("Pause"):onClick(function()
    Native.SceneMain.Instance:GetLuaLayer("LayerBattleViewer"):CallFunction("GoBack")
end)

function LuaShow(hero)
    view:at("Hero"):write(Player.heroName(hero.ViewerHero_Index))
    view:at("Skill"):say("SkillName_" .. hero.ViewerHero_Index .. "_0"):pop()
    this:BaseShow(true)
end
