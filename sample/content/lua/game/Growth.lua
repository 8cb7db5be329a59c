-- How a hero gets stronger: levels and armour.
local Lists = require("game/Lists")
local Player = require("game/Player")
local Text = require("ui/Text")

local Growth = { Parts = { 1, 2, 3, 4 } }

-- How the equip request uses its pieces: put on, or taken off and back into the bag.
local EQUIP, TAKE_OFF = 1, 2

-- The hero whose page is open.
Growth.shown = nil

-- What the next level costs; nothing at the highest level.
function Growth.price(hero)
    if hero.Level >= Native.DataMgr.GetHeroMaxLevel(hero.Grade) then
        return nil
    end
    local row = hero:GetLevelData()
    return {
        Native.InfoItem(Player.Gold, row:GetLongValue("levelup_item_amount_1")),
        Native.InfoItem(Player.Elixir, row:GetLongValue("levelup_item_amount_2")),
    }
end

function Growth.canLevelUp(hero)
    local price = Growth.price(hero)
    return price ~= nil and not Lists.find(price, function(item)
        return Player.count(item.Index) < item.Count
    end)
end

function Growth.levelUp(hero, done)
    Player.server():HeroLevelUp(hero.Unique, 1, done)
end

-- For each part, the best spare piece that suits the hero and beats what they wear.
function Growth.betterGear(hero)
    local best = {}
    for _, item in ipairs(Player.items()) do
        if item.IsArmor and not item.EquipmentAmount and item.EquipmentAttribute == hero.Attribute then
            local rival = best[item.EquipmentPart] or hero:GetEquipmentParts(item.EquipmentPart)
            if not rival or item.EquipmentGrade > rival.EquipmentGrade then
                best[item.EquipmentPart] = item
            end
        end
    end
    local choice = {}
    for part, item in pairs(best) do
        choice[#choice + 1] = { part_type = part, user_item_id = item.Unique }
    end
    return choice
end

function Growth.equip(hero, done)
    Player.server():EquipmentEquip(EQUIP, hero.Unique, Growth.betterGear(hero), done)
end

function Growth.takeOff(piece, done)
    local part = { part_type = piece.EquipmentPart, user_item_id = piece.Unique }
    Player.server():EquipmentEquip(TAKE_OFF, piece.EquipmentHeroUnique, { part }, done)
end

-- Why the slot of a part is empty: a spare piece that fits waits in the bag, or none does.
function Growth.emptySlotReason(hero, part)
    local partName = Text.tr("ui_equipment_part_" .. part)
    for _, item in ipairs(Growth.betterGear(hero)) do
        if item.part_type == part then
            return Text.tr("hero_gear_spare", partName)
        end
    end
    return Text.tr("hero_gear_none", partName, Text.tr("character_attr_" .. hero.Attribute))
end

function Growth.isDue(hero)
    return Growth.canLevelUp(hero) or #Growth.betterGear(hero) > 0
end

function Growth.refreshStats(hero)
    Native.BattleLogCreator.powerCalculator:RefreshInfoHeroData(1, hero, false)
end

return Growth
