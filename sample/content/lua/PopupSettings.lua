local Account = require("game/Account")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local Sound = Native.SoundMgr
local LANGUAGES = {}
for _, offered in ipairs(Native.Lang.Offered) do
    LANGUAGES[#LANGUAGES + 1] = offered
end

local view = Node.screen(this)
local music, effects = view:at("Music/Volume"):get(Native.Slider), view:at("Effects/Volume"):get(Native.Slider)
local graphics, language = view:at("Level"):get(Native.ButtonTabArea), view:at("Choice"):get(Native.ButtonTabArea)

-- The preferences are written at the end of the frame: a change that could not be written, as on a full disk, holds
-- while the game runs and is written once there is room, and the player is told that it waits.
local WRITE_PAUSE = 0.1

local function tellIfWaiting()
    this:DelayCall(WRITE_PAUSE, function()
        if Native.Preferences.IsWaiting then
            Text.toast("settings_waiting_for_room")
        end
    end)
end

-- A row's picture says whether it sounds at all: at no volume the speaker has no waves, and the note is struck out.
local function drawSilence()
    view:at("Music/Picture"):sprite(music.Value > 0 and "icon_music" or "icon_music_off")
    view:at("Effects/Picture"):sprite(effects.Value > 0 and "icon_sound" or "icon_sound_off")
end

music.OnValueChanged:AddListener(function(value)
    Sound.SetBgmVolume(value)
    drawSilence()
    tellIfWaiting()
end)
effects.OnValueChanged:AddListener(function(value)
    Sound.SetEftVolume(value)
    drawSilence()
    tellIfWaiting()
end)

graphics:SetCallback(function(level)
    Player.data().Performance = level
    Native.RenderPipelineMgr.AdjustPerformance()
    this:Draw()
    tellIfWaiting()
end)

language:SetCallback(function(choice)
    Native.Lang.SaveLanguage(LANGUAGES[choice], function()
        Native.GuildMgr.Instance:FollowGameLanguage()
        Text.translateAgain()
        Menu.redraw()
        tellIfWaiting()
    end)
end)

Account.bind(view:at("Account"))

function LuaShow()
    Account.watch(view:at("Account"))
    this:BaseShow(true)
end

function LuaHide()
    Account.unwatch()
    this:BaseHide()
end

function LuaDraw()
    Account.draw(view:at("Account"))
    music.Value, effects.Value = Sound.GetBgmVolume(), Sound.GetEftVolume()
    drawSilence()
    graphics:SetTabActive(Player.data().Performance)
    local chosen = 1
    for tab, choice in ipairs(LANGUAGES) do
        if Native.Lang.LanguageType == choice then
            chosen = tab
        end
    end
    language:SetTabActive(chosen)
    view:at("Player"):say("settings_player", Player.name(), Player.data().Usid)
    this:BaseDraw()
end

-- The account's panels lie over the settings, and go back first. Return on the account's question or notice keeps
-- things, as the back key does.
function LuaKeyDown()
    local account = Native.TamselZorvikIdDriver.Instance
    if Menu.takeBack() and not account:GoBack() then
        this:Hide()
    elseif account:IsAsking() and Menu.takeKey(Native.KeyCode.Return) then
        account:GoBack()
    end
end
