-- Shows what the last reply gave.
local Cards = require("ui/Cards")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local SPARKLE = "VFX_UI_RewardSparkle"

local view = Node.screen(this)
local sparkle = view:at("Sparkle")
local hasSparkles = false

view:at("Done"):onClick(function()
    this:Hide()
end)

function LuaShow(titleKey, items)
    items = items or Player.gains()
    this:BaseShow(true)
    view:at("Title"):say(titleKey or "reward_title")
    view:at("Nothing"):show(#items == 0)
    sparkle:show(#items > 0)
    if #items > 0 and not hasSparkles then
        hasSparkles = Native.ResourceMgr.CreateUiVfxEffect(SPARKLE, sparkle.object, 0) ~= nil
    end
    Cards.rewards(view:at("Rewards"), items)
    Menu.sound("Reward")
    Menu.redraw()
end

LuaKeyDown = Menu.closedByBackOrReturn(this)
