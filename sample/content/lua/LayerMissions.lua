-- The day's missions and their rewards.
local Cards = require("ui/Cards")
local Menu = require("game/Menu")
local Missions = require("game/Missions")
local Node = require("ui/Node")
local Player = require("game/Player")

local view = Node.screen(this)

local function claim(mission)
    Player.server():MissionDailyWeeklyClear({ mission:GetIntValue("user_mission_index") }, function()
        Menu.popup("PopupReward")
    end)
end

local function drawMission(card, mission)
    local progress, goal = Missions.progress(mission), mission:GetIntValue("goal")
    card:at("Task"):say("mission_name_" .. mission:GetIntValue("mission"), goal)
    card:at("Progress"):gauge(progress / goal, progress .. " / " .. goal)
    Cards.item(card:at("ItemBox"), Missions.itemsOf(mission:GetIntValue("reward"))[1])
    card:at("Done"):show(Missions.isClaimed(mission))
    Native.ResourceMgr.SetGraySoftMaskMaterial(card.object, Missions.isClaimed(mission))
    -- Cells copied before a change of language keep the words they were copied with, so each draw writes them.
    card:at("Claim"):say("common_claim"):enable(Missions.isDone(mission)):show(not Missions.isClaimed(mission))
    card:at("Claim"):onClick(function()
        claim(mission)
    end)
end

function LuaDraw()
    view:at("List"):list(Missions.all(), drawMission)
    this:BaseDraw()
end

GoBack = Menu.home
