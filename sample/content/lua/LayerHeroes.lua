-- The player's heroes, filtered by tribe, attribute and job, and their pets.
local Cards = require("ui/Cards")
local Growth = require("game/Growth")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local view = Node.screen(this)

local filter = view:at("Filter"):get(Native.HeroFilterBox)

filter:SetOnChangeFilter(function()
    this:Draw()
end)

function LuaDraw()
    local shown = Lists.from(Player.data().ListHeroFilter)
    view:at("List"):list(shown, function(cell, hero)
        cell:at("Name"):write(Player.heroName(hero.Index))
        Cards.hero(cell:at("HeroBoxLarge"), hero, function()
            Growth.shown = hero
            Menu.go(Menu.Detail)
        end):alarm(Growth.isDue(hero))
    end, { filtered = #shown < #Lists.from(Player.data().ListHeroOriginal) })
    view:at("PetShelf/Empty"):show(#Player.pets() == 0)
    view:at("Pets"):each(Player.pets(), function(cell, pet)
        Cards.pet(cell:at("PetBox"), pet, function()
            Menu.popup("PopupPet", pet)
        end)
    end)
    this:BaseDraw()
end

-- The filter's panel is a step of its own.
function GoBack()
    if filter.IsOpen then
        filter:Close()
    else
        Menu.home()
    end
end
