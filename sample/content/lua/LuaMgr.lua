-- The main script: the game rules that the client asks for by name. It runs before the tables and the scene are there.
local Menu = require("game/Menu")
local Missions = require("game/Missions")
local Node = require("ui/Node")
local Player = require("game/Player")
local Stage = require("game/Stage")
local Text = require("ui/Text")

local SPEEDS = { 1, 2, 7, 3 }
local PRIVILEGES = { [11] = "sevenfold speed", [22] = "arena skip", [23] = "cave skip", [35] = "triple speed" }
local IDLE_TIMER = 9
local EVENT_TIMERS = 5000
local POINTS_PER_TIER = 500
local HOLLOW_KING = 301
local CARD_ICONS = { "icon_attack", "icon_health", "icon_defence" }

function IsPrivilege(privilege)
    return PRIVILEGES[privilege] ~= nil
end

function IsEtcUnlockBattleSpeed7x()
    return false
end

function GetViewerSpeed()
    return SPEEDS[Player.data().ViewerSpeedType] or 1
end

function GetCurrentChapterNumber()
    return Player.chapter()
end

function GetCurrentStageNumber()
    return Player.data():GetStageDataBattle():GetIntValue("stage_no")
end

function GetBossName()
    return Player.heroName(HOLLOW_KING)
end

function GetMaxTimer(timer)
    return timer == IDLE_TIMER and math.floor(Native.DataMgr.GetSetting("MaxRewardTime")) or 0
end

function SetMaxTimer() end

function LuaTimerZeroProcess() end

-- Event timers live in 5001 to 5999, a hundred to each event. Timer 5000 counts to the first event to end and
-- is set after every event's own, so an event outside that room takes it rather than another feature's timer.
function GetEventTimeKey(event, number)
    if event < 1 or event > 9 or number < 0 or number > 99 then
        return EVENT_TIMERS
    end
    return EVENT_TIMERS + 100 * event + number
end

function GetArenaTier(points)
    return 1 + points // POINTS_PER_TIER
end

function GetRewardInfoItemArray(reward)
    return Missions.itemsOf(reward)
end

function GetAutoRewardBuyCount()
    return 0
end

-- The sample has no contents that open by progress, so the client never asks for their names.
function GetContentName(content)
    return Text.tr("content_name_" .. content)
end

function GetContentDesc(content)
    return Text.tr("content_desc_" .. content)
end

function GetContentIconName()
    return "icon_lantern"
end

SetInfoMissionData = Missions.describe
IsMissionClear = Missions.isDone

-- The server does the counting.
function IncreaseMissionValue() end

-- The screens work their red dots out as they draw.
function CheckRedDot()
    if Menu.scene() and Menu.current() > Menu.Start then
        Menu.scene():DrawTop()
    end
end

function SetRedDotNotShow() end

RepositionHeroTile = Stage.placeBoards

function DrawDimensionCard(object, buff, points)
    local row = Native.DataMgr.GetDynamicData("DimensionBuff", buff, false)
    if not row then
        return
    end
    local card, cost = Node.of(object), row:GetIntValue("dimension_buff_cost")
    card:at("Picture"):sprite(CARD_ICONS[buff]):fade(cost <= points and 1 or 0.35)
    local skill = row:GetIntValue("mst_skill_id")
    card:at("Name"):say("skill_name_" .. skill .. "_1")
    card:at("Effect"):say("skill_desc_" .. skill .. "_1")
    card:at("Cost"):write(cost)
end

function DrawPortraitBox(object, portrait)
    local icon = object:GetComponentInChildren(Native.Image, true)
    icon.Sprite = Native.ResourceMgr.GetHeroPortraitIcon(portrait > 0 and portrait or Player.portrait())
end

function GetUnlockSkillText()
    return ""
end

-- The sample runs no events, so their replies are let go.
local NoEvents = setmetatable({}, {
    __index = function()
        return function() end
    end,
})

function GetEventActDataMgr()
    return NoEvents
end

GetActivityDataMgr = GetEventActDataMgr
