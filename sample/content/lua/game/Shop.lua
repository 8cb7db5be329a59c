-- The shop's catalogue.
local Lists = require("game/Lists")
local Player = require("game/Player")

local Shop = {}

function Shop.catalogue()
    return Native.BusinessMgr.Instance
end

function Shop.refresh(done)
    Shop.catalogue():PullAllGiftInfo(done)
end

-- Once the player is known, after each login.
function Shop.connect(done)
    Shop.catalogue():InitGiftTypeList()
    Shop.catalogue():SetBusinessSystemSettingInfo(function()
        Shop.refresh(done)
    end)
end

-- The section of a page and its offers; a closed page has none.
function Shop.offers(page)
    local section = Lists.from(Shop.catalogue():GetCurSubTypeList(page))[1]
    return section, section and Lists.from(Shop.catalogue().CurGiftDic[section]) or {}
end

function Shop.hasFreeGift()
    Shop.catalogue():CheckGiftShopRedDot()
    return Player.data():GetDynamicBoolValue("GiftShop")
end

return Shop
