-- Summons heroes, for stones while they last and for rubies after that.
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local ALTAR = 1
local OFFERS = { Once = 1, Ten = 2 }
local WITH_STONES, WITH_RUBIES = 1, 2

local view = Node.screen(this)

-- The item, its amount and the way of paying.
local function priceOf(offer)
    local row = Native.DataMgr.GetDynamicData("SummonOffer", offer, false)
    local stones = row:GetIntValue("count")
    if Player.count(Player.SummonStone) >= stones then
        return Player.SummonStone, stones, WITH_STONES
    end
    return Player.Ruby, row:GetIntValue("ruby_price"), WITH_RUBIES
end

local function summon(offer)
    local item, amount, payment = priceOf(offer)
    if Player.count(item) < amount then
        return Text.toast("summon_short")
    end
    local known = {}
    for _, hero in ipairs(Player.heroes()) do
        known[hero.Index] = true
    end
    Player.server():TownHeroGacha(ALTAR, offer, payment, 0, function(result)
        local currency = payment == WITH_STONES and "stone" or "gems"
        Native.TGAWrapper.GachaOpen(result, "normal", currency, item, amount, 0, nil, 0)
        Menu.popup("PopupSummonResult", Lists.from(Player.data().ListLastAddHero), known)
        Menu.redraw()
    end)
end

for button, offer in pairs(OFFERS) do
    view:at(button):onClick(function()
        summon(offer)
    end)
end

function LuaDraw()
    view:at("Stones"):get(Native.CountBox):DrawBox(Player.SummonStone)
    for button, offer in pairs(OFFERS) do
        local item, amount = priceOf(offer)
        view:at(button .. "/PriceArea"):get(Native.PriceArea):SetPrice(item, amount)
    end
    this:BaseDraw()
end

GoBack = Menu.home
