-- The layers of the main scene, and the way between them.
local Text = require("ui/Text")

local TWO_BUTTONS = 2

local Menu = { Start = 1, Missions = 2, Heroes = 3, Lobby = 4, Summon = 5, Challenges = 6, Ready = 7, Viewer = 8, Detail = 9, Rift = 10 }

Menu.layerNames = {
    "LayerStart",
    "LayerMissions",
    "LayerHeroes",
    "LayerMain",
    "LayerSummon",
    "LayerChallenges",
    "LayerBattleReady",
    "LayerBattleViewer",
    "LayerHeroDetail",
    "LayerRift",
}

function Menu.scene()
    return Native.SceneMain.Instance
end

function Menu.go(layer)
    Menu.scene():ChangeLayer(layer)
end

function Menu.home()
    Menu.go(Menu.Lobby)
end

function Menu.current()
    return Menu.scene().CurrentLayer
end

function Menu.popup(name, ...)
    local popup = Menu.scene():GetLuaPopup(name)
    popup:Show(...)
    return popup
end

-- Draws everything that is shown again, after the player's state has changed.
function Menu.redraw()
    Menu.scene():Draw()
end

function Menu.sound(name)
    Native.SoundMgr.Instance:PlayEFT(name)
end

function Menu.isBackPressed()
    return Native.Input.GetKeyDown(Native.KeyCode.Escape) and not Native.TutorialMgr.Instance:IsShow()
end

-- The key handler of a popup that the back key closes.
function Menu.closedByBack(popup)
    return function()
        if Menu.isBackPressed() then
            popup:Hide()
        end
    end
end

-- Says that the server does not answer a popup's question, unless an alert is up already. Closing closes the
-- popup; trying again asks once more, by the road of every retry, which starts the game's own servers again first.
function Menu.offerRetry(popup, retry)
    local popups = Native.PopupMgr.Instance
    if popup.IsShow and not popups:IsAlert() then
        popups:ShowAlert(TWO_BUTTONS, Text.tr("ui_network_error_popup_title"), Text.tr("ui_network_error_content"),
            function() popup:Hide() end, function() Native.NetworkMgr.Instance:TryAgain(retry) end,
            Text.tr("popup_close"), Text.tr("ui_network_error_popup_button_n"))
    end
end

return Menu
