-- Describes an item. A worn piece can be taken off here, back into the bag.
local Growth = require("game/Growth")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local view = Node.screen(this)
local shown

local function draw(item)
    shown = item
    view:at("Title"):say("item_name_" .. item.Index)
    view:at("ItemBox"):get(Native.ItemBox):DrawBox(item)
    local wearer = item.IsArmor and Player.data():GetHero(item.EquipmentHeroUnique)
    view:at("TakeOff"):show(wearer):enable(true)
    if item.IsArmor then
        -- What the piece gives comes first, so that two pieces can be compared.
        view:at("About"):say("item_armour", Text.tr("character_attr_" .. item.EquipmentAttribute), item.EquipmentGrade,
            Native.DataMgr.GetEquipmentStatText(item))
        view:at("Owned"):write(wearer and Text.tr("item_worn", Player.heroName(wearer.Index)) or Text.tr("item_in_bag"))
    else
        view:at("About"):say("item_desc_" .. item.Index)
        view:at("Owned"):say("item_owned", Text.amount(Player.count(item.Index)))
    end
end

-- One press takes the piece off once: the button waits for the server's answer.
view:at("TakeOff"):onClick(function()
    view:at("TakeOff"):enable(false)
    Growth.takeOff(shown, function()
        draw(shown)
        Menu.redraw()
    end)
end)

function LuaShow(item)
    this:BaseShow(true)
    draw(item)
end

LuaKeyDown = Menu.closedByBack(this)
