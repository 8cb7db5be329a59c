-- Describes an item.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local view = Node.screen(this)

function LuaShow(item)
    this:BaseShow(true)
    view:at("Title"):say("item_name_" .. item.Index)
    view:at("ItemBox"):get(Native.ItemBox):DrawBox(item)
    if item.IsArmor then
        local wearer = Player.data():GetHero(item.EquipmentHeroUnique)
        view:at("About"):say("item_armour", Text.tr("character_attr_" .. item.EquipmentAttribute), item.EquipmentGrade)
        view:at("Owned"):write(wearer and Text.tr("item_worn", Player.heroName(wearer.Index)) or "")
    else
        view:at("About"):say("item_desc_" .. item.Index)
        view:at("Owned"):say("item_owned", Text.amount(Player.count(item.Index)))
    end
end

LuaKeyDown = Menu.closedByBack(this)
