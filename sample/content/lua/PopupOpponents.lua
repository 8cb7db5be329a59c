-- The choice of an arena opponent.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local FACES = { 101, 106, 108 }

local view = Node.screen(this)

function LuaShow(opponents, onChosen)
    this:BaseShow(true)
    view:at("Opponents"):list(opponents, function(card, opponent, place)
        local name = Native.InfoPersonal.GetInfoPersonal(opponent.usid).user_nickname
        card:at("Portrait"):picture(Native.ResourceMgr.GetHeroPortraitIcon(FACES[(place - 1) % #FACES + 1]))
        card:at("Name"):write(name)
        card:at("Power"):write(Text.amount(opponent.battle_power))
        card:at("Fight"):say("deck_fight"):onClick(function()
            onChosen(opponent, name)
        end)
    end)
end

LuaKeyDown = Menu.closedByBack(this)
