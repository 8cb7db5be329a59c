-- The layers of the main scene, and the way between them.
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

return Menu
