-- Turns the summoned heroes over one by one.
local Cards = require("ui/Cards")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local PACE = 0.18

local view = Node.screen(this)
-- The new faces take the whole screen, bars and all.
this.HideAreaTop = true

view:at("Done"):onClick(function()
    this:Hide()
end)

-- `known` holds the indexes of the heroes whom the player had before.
function LuaShow(heroes, known)
    this:BaseShow(true)
    Menu.sound("Summon")
    view:at("Heroes"):each(heroes, function(cell, hero, place)
        cell:pop(PACE * place):at("Name"):write(Player.heroName(hero.Index))
        cell:at("New"):show(not known[hero.Index])
        known[hero.Index] = true
        Cards.hero(cell:at("HeroBoxLarge"), hero)
    end)
    view:at("Done"):pop(PACE * (#heroes + 1))
end

LuaKeyDown = Menu.closedByBackOrReturn(this)
