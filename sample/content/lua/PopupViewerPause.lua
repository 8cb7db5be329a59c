local Battle = require("game/Battle")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local view = Node.screen(this)

view:at("Resume"):onClick(function()
    this:Hide()
end)
view:at("GiveUp"):onClick(Battle.leave)

-- Against a boss the damage is what counts, and a retreat keeps none of it.
function LuaShow()
    if Battle.current and Battle.isAgainstBoss() then
        local hud = Menu.scene():GetLuaLayer("LayerBattleViewer"):GetComponent(Native.BattleViewerUI)
        view:at("Note"):say("pause_note_boss", Text.amount(hud.CurrentScore))
    else
        view:at("Note"):say("pause_note")
    end
    this:BaseShow(true)
end

LuaKeyDown = Menu.closedByBack(this)
