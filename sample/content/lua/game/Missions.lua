-- The daily missions. The server counts the deeds and sends each mission's progress with every reply.
local Lists = require("game/Lists")
local Player = require("game/Player")

local Missions = {}

function Missions.itemsOf(reward)
    local items = {}
    for index, row in ipairs(Lists.rows("RewardList", reward)) do
        items[index] = Native.InfoItem(row:GetIntValue("mst_item_id"), row:GetIntValue("amount"))
    end
    return items
end

-- Completes a record with the goal and the reward of its mission.
function Missions.describe(_, record, mission, _, reward)
    local task = Native.DataMgr.GetDynamicData("Mission", mission, false)
    record:SetValue("mission", mission)
    record:SetValue("goal", task and task:GetIntValue("mission_value") or 1)
    record:SetValue("reward", reward)
end

function Missions.progress(record)
    return math.min(record:GetIntValue("user_mission_value"), record:GetIntValue("goal"))
end

function Missions.isDone(record)
    return Missions.progress(record) >= record:GetIntValue("goal")
end

function Missions.isClaimed(record)
    return record:GetBoolValue("user_mission_complete")
end

function Missions.isClaimable(record)
    return Missions.isDone(record) and not Missions.isClaimed(record)
end

-- Those that can be claimed come first, those that are claimed last.
function Missions.all()
    local ranks = { {}, {}, {} }
    for _, row in ipairs(Lists.rows("PeriodMission")) do
        local record = Player.data():GetDynamicInfoData("UserMission", row.Key1, false)
        if record then
            table.insert(ranks[Missions.isClaimable(record) and 1 or Missions.isClaimed(record) and 3 or 2], record)
        end
    end
    return Lists.joined(ranks)
end

function Missions.anyClaimable()
    return Lists.find(Missions.all(), Missions.isClaimable) ~= nil
end

return Missions
