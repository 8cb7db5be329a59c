local Cards = require("ui/Cards")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local ACTIVE_SKILL = 2

local view = Node.screen(this)

function LuaShow(pet)
    this:BaseShow(true)
    view:at("Title"):write(Player.heroName(pet.Index))
    view:at("Story"):say("hero_story_" .. pet.Index)
    Cards.pet(view:at("PetBox"), pet)
    Cards.skill(view:at("Skill"), pet.Index, ACTIVE_SKILL)
end

LuaKeyDown = Menu.closedByBack(this)
