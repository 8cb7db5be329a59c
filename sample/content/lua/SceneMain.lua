-- The main scene: it shows one layer at a time, with the bars around it and its music.
local Menu = require("game/Menu")
local Player = require("game/Player")
local Stage = require("game/Stage")

local TOP_LAYER = "LayerUiTop"

local music

function LuaShow()
    this:BaseShow(false)
    Stage.build()
    ChangeLayer(Menu.Start)
end

function GetLayerName(layer)
    return Menu.layerNames[layer]
end

function PlayBGM()
    local layer = this.CurrentLayer
    local wanted = (layer == Menu.Ready or layer == Menu.Viewer) and "BGM_Battle" or "BGM_Lobby"
    if wanted ~= music then
        music = wanted
        Native.SoundMgr.Instance:PlayBGM(wanted, true)
    end
end

local function showBars(shown)
    local bars = this:GetLuaLayer(TOP_LAYER)
    bars.Transform:SetParent(_areaTop.Transform, false)
    if not shown then
        bars:Hide()
    elseif bars.IsShow then
        bars:Draw()
    else
        bars:Show()
    end
end

-- The popups over the screen that led to the deck wait behind it. They come back when the player backs out of the deck
-- to that screen; going on into the battle, or anywhere else, leaves them behind, so that over a battle lies nothing
-- but its own screens, and a result only over its own battle. The battle is never where the deck backs out to: from a
-- result, it backs out to the battle's home.
local function backsOutOfTheDeck(leaving, layer, origin)
    return leaving == Menu.Ready and layer == origin and layer ~= Menu.Viewer
end

local function parkBesideTheDeck(leaving, layer, origin)
    if layer == Menu.Ready then
        this:MovePopupToReadyTemp(nil)
    elseif leaving == Menu.Ready and not backsOutOfTheDeck(leaving, layer, origin) then
        this:MoveReadyTempToPopup(false)
    end
end

function ChangeLayer(layer)
    local leaving, origin = this.CurrentLayer, this.BeforeLayer
    parkBesideTheDeck(leaving, layer, origin)
    this:HideAllLuaPopup(true)
    if this.CurrentLayer > 0 then
        this:GetLuaLayer(GetLayerName(this.CurrentLayer)):Hide()
    end
    this.BeforeLayer, this.CurrentLayer = this.CurrentLayer, layer
    Stage.clear()
    Stage.showBoards(false)
    Stage.lightForBattle(layer == Menu.Ready or layer == Menu.Viewer)
    this:GetLuaLayer(GetLayerName(layer)):Show()
    if backsOutOfTheDeck(leaving, layer, origin) then
        this:MoveReadyTempToPopup(false)
    end
    showBars(layer >= Menu.Missions and layer <= Menu.Challenges)
    PlayBGM()
    if layer == Menu.Lobby or layer == Menu.Ready then
        Native.TutorialMgr.Instance:StartTutorial()
    end
end

PhaseMain = Menu.home

function DrawTop()
    local bars = this:GetLuaLayer(TOP_LAYER)
    if bars.IsShow then
        bars:Draw()
    end
end

GetBackground = Stage.background

function GetEmptyHero()
    return this.Transform:Find("EmptyHero"):GetComponent(Native.BattleViewerHero)
end

function ShowItemPopup(item)
    Menu.popup("PopupItemInfo", item)
end

function ProcessNotificationMailMessageEntity()
    Player.data():RequestMail(Menu.redraw)
end

-- Escape and Return say no to the question whether to leave the game, as on every question Return takes the answer
-- that keeps (PopupMgr.OnKey_Alert): a Return pressed out of habit must not end the game.
local function answerQuit(popups)
    local escape, enter = Menu.takeKey(Native.KeyCode.Escape), Menu.takeKey(Native.KeyCode.Return)
    if escape or enter then
        popups:OnClick_Close(false)
    end
end

-- Return and Escape take the answer of an alert that keeps things, never one that gives something up; a notice of one
-- answer takes Return as that answer, and keeps Escape from the screens behind it.
local function answerAlert(popups)
    local escape, enter = Menu.takeKey(Native.KeyCode.Escape), Menu.takeKey(Native.KeyCode.Return)
    if escape or enter then
        popups:OnKey_Alert(enter)
    end
end

-- While the guide speaks, the back key does what its Skip button does, where it shows one; the screens it holds
-- never see the key.
local function answerGuide(guide)
    if Menu.takeKey(Native.KeyCode.Escape) and guide:IsSkippable() then
        guide:OnClickSkip()
    end
end

function LuaKeyDown()
    local popups = Native.PopupMgr.Instance
    local guide = Native.TutorialMgr.Instance
    if popups:IsClose() then
        answerQuit(popups)
    elseif popups:IsAlert() then
        answerAlert(popups)
    elseif guide:IsShow() then
        answerGuide(guide)
    elseif not this:IsLuaPopup() and Menu.takeBack() then
        if this.CurrentLayer == Menu.Lobby then
            popups:ShowClose()
        else
            this:GetLuaLayer(GetLayerName(this.CurrentLayer)):CallFunction("GoBack")
        end
    end
end
