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

-- The choice that led to the deck waits behind it, and is there again when the player backs out of the deck.
local function parkBesideTheDeck(leaving, layer, origin)
    if layer == Menu.Ready then
        this:MovePopupToReadyTemp(nil)
    elseif leaving == Menu.Ready and layer ~= origin then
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
    if leaving == Menu.Ready and layer == origin then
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

function LuaKeyDown()
    if not Menu.isBackPressed() or this:IsLuaPopup() or Native.PopupMgr.Instance:IsPopupLock() then
        return
    end
    if this.CurrentLayer == Menu.Lobby then
        Native.PopupMgr.Instance:ShowClose()
    else
        this:GetLuaLayer(GetLayerName(this.CurrentLayer)):CallFunction("GoBack")
    end
end
