local Cards = require("ui/Cards")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local ALL, GEAR = 1, 3

local view = Node.screen(this)
local kinds = view:at("Kinds"):get(Native.ButtonTabArea)

local function showKind(kind)
    local items = Lists.from(Player.items(), function(item)
        return kind == ALL or item.IsArmor == (kind == GEAR)
    end)
    kinds:SetTabActive(kind)
    view:at("List"):list(items, function(cell, item)
        Cards.item(cell:at("ItemBox"), item)
    end)
end

kinds:SetCallback(showKind)

function LuaShow()
    this:BaseShow(true)
    showKind(ALL)
end

LuaKeyDown = Menu.closedByBack(this)
