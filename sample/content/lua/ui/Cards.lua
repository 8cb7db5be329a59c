-- Draws heroes, pets and items into the kit's boxes.
local Menu = require("game/Menu")

local Cards = {}

function Cards.hero(node, hero, onClick)
    node:get(Native.HeroBox):DrawBox(hero)
    return node:onClick(onClick)
end

function Cards.pet(node, pet, onClick)
    node:get(Native.PetBox):DrawBox(pet)
    return node:onClick(onClick)
end

-- Without an action of its own, a tap describes the item.
function Cards.item(node, item, onClick)
    node:get(Native.ItemBox):DrawBox(item)
    return node:onClick(onClick or function()
        Menu.popup("PopupItemInfo", item)
    end)
end

-- A row of items that pop in one after the other.
function Cards.rewards(row, items, delay)
    row:each(items, function(cell, item, index)
        Cards.item(cell:pop((delay or 0) + 0.1 * index):at("ItemBox"), item)
    end)
end

-- Kind 1 is the normal attack, 2 the active skill, 3 the passive and 4 the anger skill.
function Cards.skill(card, owner, kind)
    card:at("Icon"):sprite("skill_kind_" .. kind)
    card:at("Kind"):say("skill_kind_" .. kind)
    card:at("Name"):say(("skill_name_%d_%d"):format(owner, kind))
    card:at("Effect"):say(("skill_desc_%d_%d"):format(owner, kind))
end

return Cards
