-- What the screens ask about the player.
local Lists = require("game/Lists")
local Text = require("ui/Text")

local Player = { Gold = 2001, Elixir = 2002, Ruby = 2003, SummonStone = 2051 }

local CHAPTER_BATTLE = 1
local IDLE_TIMER = 9

function Player.data()
    return Native.UserData.Instance
end

function Player.server()
    return Native.ProtoParserHandler.Instance
end

function Player.record(name)
    return Player.data():GetDynamicInfoData(name, true)
end

function Player.count(item)
    return Player.data():GetItemCountByIndex(item)
end

function Player.name()
    return Native.InfoPersonal.GetInfoPersonal(Player.data().Usid).user_nickname
end

function Player.heroName(index)
    return Text.tr("hero_name_" .. index)
end

-- The player's own portrait, the one that the guild and the chat show to others.
function Player.portrait()
    local portrait = Native.InfoPersonal.GetInfoPersonal(Player.data().Usid).portrait_id
    return portrait > 0 and portrait or Player.heroes()[1].Index
end

-- The strongest copy of each hero, the strongest first.
function Player.heroes()
    local seen = {}
    return Lists.from(Player.data().ListHeroOriginal, function(hero)
        local isFirst = not seen[hero.Index]
        seen[hero.Index] = true
        return isFirst
    end)
end

-- Everything in the bag, in the order of the item table.
function Player.items()
    local items = {}
    for _, item in pairs(Player.data().DictItem) do
        if item.Count > 0 and item.ViewType then
            items[#items + 1] = item
        end
    end
    table.sort(items, function(left, right)
        if left.Order ~= right.Order then
            return left.Order < right.Order
        end
        return left.Unique < right.Unique
    end)
    return items
end

function Player.pets()
    return Lists.from(Player.data().ListPetAll)
end

-- The row of the stage to fight next; nil once all are won.
function Player.nextStage()
    local stage = Player.data():GetStageDataBattle()
    return stage.Key1 > Player.data():GetBattleClearIndex(CHAPTER_BATTLE) and stage or nil
end

function Player.chapter()
    return Player.data():GetStageDataBattle():GetIntValue("chapter_no")
end

function Player.stageName(stage)
    return stage:GetIntValue("chapter_no") .. "-" .. stage:GetIntValue("stage_no")
end

-- The seconds of idle loot gathered so far. Its timer runs down to the moment the bag is full.
function Player.idleSeconds()
    local full = Native.DataMgr.GetSetting("MaxRewardTime")
    return math.max(0, full - Player.data():GetTimer(IDLE_TIMER))
end

-- What the last reply gave.
function Player.gains()
    return Lists.from(Player.data():GetLastAddItemList())
end

return Player
