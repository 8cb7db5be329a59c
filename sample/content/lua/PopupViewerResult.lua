-- How the battle ended, what it earned, and the ways on.
local Battle = require("game/Battle")
local Cards = require("ui/Cards")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local view = Node.screen(this)

view:at("Leave"):onClick(Battle.leave)
view:at("Next"):onClick(Battle.chooseNextStage)
view:at("Improve"):onClick(function()
    Menu.go(Menu.Heroes)
end)
-- Where the season sets every hero's level, levelling them up changes nothing: the way on is another deck.
view:at("Redeck"):onClick(function()
    Battle.choose(Battle.current)
end)

-- A pet joins along the road with no screen of its own, so the victory of its stage names it. A stage is won for the
-- first time here: the way on is always the next stage.
local function petJoining()
    if Battle.current.type ~= Battle.Chapter then
        return nil
    end
    local row = Native.DataMgr.GetDynamicData("StageReward", Battle.current.values[1], false)
    local pet = row and row:GetIntValue("mst_battle_pet_id") or 0
    return pet ~= 0 and Text.tr("result_pet_joins", Text.tr("hero_name_" .. pet)) or nil
end

-- A boss is never beaten: the run says how far down it got and what it dealt, and in the cave, where each layer's
-- chest is won once, why it won none.
local function summary(isWon, gains)
    if Battle.isAgainstBoss() then
        local damage = Native.BattleLogCreator.Instance.battleLogic:GetResultDamage()
        local reached = Text.tr("result_boss_reached", Battle.bossLevelAt(damage), Text.amount(damage))
        if Battle.current.type == Battle.Cave and #gains == 0 then
            return reached .. "\n" .. Text.tr("result_chests_won_before")
        end
        return reached
    end
    if isWon then
        local title = Battle.isRiftKeeper() and Text.tr("rift_crossed") or Battle.current.title
        local pet = petJoining()
        return pet and title .. "\n" .. pet or title
    end
    local level = Battle.seasonLevel()
    return level and Text.tr("result_advice_season", level) or Text.tr("result_advice")
end

function LuaShow(isWon)
    isWon = isWon or Battle.isAgainstBoss()
    local gains = Player.gains()
    this:BaseShow(true)
    Menu.sound(isWon and "Victory" or "Defeat")
    view:at("Won"):show(isWon):pop()
    view:at("Won/Words/Text"):say(Battle.isAgainstBoss() and "result_boss_over" or "result_won")
    view:at("Lost"):show(not isWon):pop()
    view:at("Summary"):write(summary(isWon, gains))
    view:at("Next"):show(isWon and Battle.current.type == Battle.Chapter and Player.nextStage())
    local isSeasonal = Battle.seasonLevel() ~= nil
    view:at("Improve"):show(not isWon and not isSeasonal)
    view:at("Redeck"):show(not isWon and isSeasonal)
    Cards.rewards(view:at("Rewards"):show(#gains > 0), gains, 0.3)
end

-- Back leaves, as Leave does: the battle has been paid for already.
function LuaKeyDown()
    if Menu.takeBack() then
        Battle.leave()
    end
end
