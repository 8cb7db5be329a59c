-- The shop. It shows prices, but only the free gift can be had.
local Cards = require("ui/Cards")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Shop = require("game/Shop")
local Text = require("ui/Text")
local Waiting = require("game/Waiting")

local DAILY = 1

local view = Node.screen(this)
-- The player keeps the purse of the top bar in sight while shopping.
this.PopupType = Native.EPopupType.TopUnder
local tabs = view:at("Pages"):get(Native.ButtonTabArea)
local current, isClaiming = DAILY, false

local function claim(product)
    isClaiming = true
    Shop.catalogue():ClickFreePurchase(product, function()
        isClaiming = false
        LuaDraw()
        Menu.popup("PopupReward")
    end, function()
        isClaiming = false
        Text.toast("shop_claim_failed")
    end)
end

local function tap(box)
    local product = box.giftData.gameProduct
    if product.price > 0 then
        Text.toast("shop_sells_nothing")
    elseif product.purchasedCount >= product.purchasedLimit then
        Text.toast("shop_taken")
    elseif not isClaiming then
        claim(product)
    end
end

-- Shows as many of a pack's item boxes as it has items.
local function drawItems(box, slots, draw)
    local items = Lists.from(box.giftData.gameProduct.items)
    for index, slot in ipairs(slots) do
        local node = Node.of(slot):show(items[index])
        if items[index] then
            draw(node, items[index], index)
        end
    end
end

local function drawDaily(box, page, section, index)
    box:SetData(page, section, index, function()
        drawItems(box, box.itemList, function(node, item)
            Cards.item(node, Native.InfoItem(math.tointeger(tonumber(item.itemId)), item.count))
        end)
    end)
end

local function drawNovice(box, page, section, index)
    box:SetData(page, section, index, function()
        drawItems(box, box.ItemBoxList, function(node, _, place)
            box:DrawItem(place - 1, node.object)
        end)
    end)
end

local function drawGems(box, page, section, index)
    box:SetData(page, section, index)
end

local PAGES = {
    { id = 100, name = "Daily", box = Native.PeriodicPackBox, draw = drawDaily },
    { id = 200, name = "Novice", box = Native.NovicePackBox, draw = drawNovice },
    { id = 500, name = "Gems", box = Native.GemPackBox, draw = drawGems },
}

-- Ends the loading sign of the shop's question, while one is out. The sign holds off the presses on the offers of the
-- last answer, the free gift's among them, until the new answer has been drawn.
local endWait

local function drawNote()
    local section = Shop.offers(PAGES[current].id)
    -- While the shop asks, the sign says so: the words of the last answer, such as that none came, would belie it.
    view:at("Note"):show(section ~= nil or not endWait)
    if not section then
        view:at("Note"):say(Shop.catalogue().IsPullFailed and "ui_network_error_content" or "shop_closed")
    elseif current == DAILY then
        view:at("Note"):say("shop_renews", Text.clock(Player.data():GetTimer(-section)))
    else
        view:at("Note"):say("shop_sells_nothing")
    end
end

function LuaDraw()
    for number, page in ipairs(PAGES) do
        view:at(page.name):show(number == current)
    end
    local page = PAGES[current]
    local section, offers = Shop.offers(page.id)
    view:at(page.name):each(offers, function(node, _, index)
        local box = node:get(page.box)
        box:SetCallbackBox(tap)
        page.draw(box, page.id, section, index - 1)
    end)
    tabs:SetTabActive(current)
    view:at("Waiting"):show(Shop.hasFreeGift())
    drawNote()
end

tabs:SetCallback(function(number)
    current = number
    LuaDraw()
end)

local function stopWaiting()
    if endWait then
        endWait()
        endWait = nil
    end
end

local function ask()
    endWait = endWait or Waiting.start()()
    drawNote()
    Shop.refresh(function()
        stopWaiting()
        if this.IsDestroyed then
            return
        end
        LuaDraw()
        if Shop.catalogue().IsPullFailed then
            Menu.offerRetry(this, ask)
        end
    end)
    -- A catalogue that is not set up yet asks nothing, and calls nobody back.
    if not Shop.catalogue().IsPullingInfo then
        stopWaiting()
        drawNote()
    end
end

-- At midnight the day's offers end, and the shop asks for the next day's with their countdown: once for each end,
-- so that a server still short of midnight is not asked every second.
local askedAtEnd = false

local function renewAtTheEnd()
    local section = Shop.offers(PAGES[DAILY].id)
    local ended = section ~= nil and Player.data():GetTimer(-section) <= 0
    if ended and not askedAtEnd and not endWait then
        ask()
    end
    askedAtEnd = ended
end

-- A pull that was out already when the shop asked calls back only whoever started it, so its end is also seen here.
local function tick()
    if endWait and not Shop.catalogue().IsPullingInfo then
        stopWaiting()
        LuaDraw()
    end
    renewAtTheEnd()
    drawNote()
end

function LuaShow()
    this:BaseShow(true)
    current, isClaiming, askedAtEnd = DAILY, false, false
    LuaDraw()
    this:TimeIntervalStart(1, tick, 1)
    ask()
end

-- Back to title drops the question unanswered, and a closed shop has nothing left to hold off.
function LuaHide()
    stopWaiting()
    this:BaseHide()
end

LuaDestroy = stopWaiting

LuaKeyDown = Menu.closedByBack(this)
