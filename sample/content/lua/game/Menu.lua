-- The layers of the main scene, and the way between them.
local Text = require("ui/Text")

local ONE_BUTTON, TWO_BUTTONS = 1, 2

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

-- The frame in which each key was last answered: one press is answered once, by whoever takes it first.
local answered = {}

-- Whether the key was pressed in this frame and nobody has answered it yet; the caller answers it.
function Menu.takeKey(key)
    local frame = Native.Time.FrameCount
    if not Native.Input.GetKeyDown(key) or answered[key] == frame then
        return false
    end
    answered[key] = frame
    return true
end

-- The overlay's questions lie in front of every screen, and the guide holds the screens while it speaks.
local function isScreenReachable()
    local popups = Native.PopupMgr.Instance
    return not (Native.TutorialMgr.Instance:IsShow() or popups:IsClose() or popups:IsAlert() or popups:IsInput())
end

-- Whether the back key is for the screens, which then go back one step.
function Menu.takeBack()
    return isScreenReachable() and Menu.takeKey(Native.KeyCode.Escape)
end

-- The key handler of a popup that the back key closes.
function Menu.closedByBack(popup)
    return function()
        if Menu.takeBack() then
            popup:Hide()
        end
    end
end

-- The key handler of a popup whose one answer is to close it, such as a reward's Done: Escape closes it, and so does
-- Return, which takes the one answer of every notice, as on the alerts.
function Menu.closedByBackOrReturn(popup)
    return function()
        local back = Menu.takeBack()
        if back or (isScreenReachable() and Menu.takeKey(Native.KeyCode.Return)) then
            popup:Hide()
        end
    end
end

-- Asks before something is given up for good. `question` names what is lost, `answer` labels the button that gives it
-- up, and `giveUp` runs on it and says what happened; the other button, Return and Escape keep it, and run `keep`.
-- The title says that it cannot be undone, unless `title` says otherwise for what the player can come back to.
function Menu.askFirst(question, answer, giveUp, keep, title)
    Native.PopupMgr.Instance:AskFirst(question, answer, giveUp, keep, title)
end

-- Asks whether to send again what the server did not answer, or, given its reason, could not keep. Trying again asks
-- once more, by the road of every retry, which starts the game's own servers again first; Return and Escape try again.
-- Leaving runs `leave`; where leaving gives something up, `lost` names it, and leaving asks first.
function Menu.askAgain(retry, leave, leaveText, reason, lost)
    local onLeave = leave
    if lost then
        onLeave = function()
            Menu.askFirst(lost, leaveText, leave, function()
                Menu.askAgain(retry, leave, leaveText, reason, lost)
            end)
        end
    end
    Menu.showRetry(onLeave, leaveText, function() Native.NetworkMgr.Instance:TryAgain(retry) end, reason)
end

-- The alert that offers Try again beside `leaveText`, for no answer or for the given reason; Return and Escape try
-- again. `tryAgain` may be nil, for a screen that tries again by itself once the alert has gone.
function Menu.showRetry(leave, leaveText, tryAgain, reason)
    local title = reason and Text.tr("ui_ServerUnknowError_Title") or Text.tr("ui_network_error_popup_title")
    local popups = Native.PopupMgr.Instance
    popups:ShowAlert(TWO_BUTTONS, title, reason or Text.tr("ui_network_error_content"), leave, tryAgain, leaveText,
        Text.tr("ui_network_error_popup_button_n"))
    popups:AlertKeptBy(false)
end

-- Says that the server does not answer a popup's question, or the reason it gave, unless an alert is up already.
-- Closing closes the popup.
function Menu.offerRetry(popup, retry, reason)
    if popup.IsShow and not Native.PopupMgr.Instance:IsAlert() then
        Menu.askAgain(retry, function() popup:Hide() end, Text.tr("popup_close"), reason)
    end
end

-- Tells the player something that has one answer, which runs `after`.
function Menu.tell(title, text, after, answer)
    Native.PopupMgr.Instance:ShowAlert(ONE_BUTTON, title, text, after, nil, answer)
end

return Menu
