-- The bars around the menus: who the player is and what they own above, the tabs below.
local Menu = require("game/Menu")
local Missions = require("game/Missions")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local CURRENCIES = { Gold = Player.Gold, Elixir = Player.Elixir, Ruby = Player.Ruby }

local view = Node.screen(this)
local tabs = view:at("Tabs"):get(Native.ButtonTabArea)

tabs:SetCallback(function(tab)
    Menu.go(Menu.Start + tab)
end)

-- The player's own card, as the chat shows it for the player's own portrait.
view:at("PortraitFrame"):onClick(function()
    Menu.popup("PopupUserInfo")
end)

function LuaDraw()
    local player = Player.data()
    view:at("Portrait"):picture(Native.ResourceMgr.GetHeroPortraitIcon(Player.portrait()))
    view:at("Name"):write(Player.name())
    view:at("Level"):gauge(player.AccountExpPercent, Text.tr("level", player.AccountLevel))
    for name, item in pairs(CURRENCIES) do
        view:at(name):get(Native.CountBox):DrawBox(item)
    end
    tabs:SetTabActive(Menu.current() - Menu.Start)
    view:at("Tab1"):alarm(Missions.anyClaimable())
    view:at("Tab4"):alarm(Player.count(Player.SummonStone) > 0)
    this:BaseDraw()
end
