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

local function summary(isWon)
    if Battle.isAgainstBoss() then
        return Text.tr("result_damage", Text.amount(Native.BattleLogCreator.Instance.battleLogic:GetResultDamage()))
    end
    if isWon then
        return Battle.isRiftKeeper() and Text.tr("rift_crossed") or Battle.current.title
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
    view:at("Lost"):show(not isWon):pop()
    view:at("Summary"):write(summary(isWon))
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
