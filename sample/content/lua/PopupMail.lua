-- The player's letters. A letter is read as soon as it is shown; what it holds is claimed by hand.
local Cards = require("ui/Cards")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")
local Waiting = require("game/Waiting")

local Mail = Native.MailManager

local view = Node.screen(this)

local function refresh()
    Player.data():RequestMail(Menu.redraw)
end

local function itemsOf(mail)
    local items = {}
    for index, reward in ipairs(mail.rewards or {}) do
        items[index] = Native.InfoItem(tonumber(reward.id), reward.count)
    end
    return items
end

-- Tells the player why the mail service refused, by the code of its answer: each code that the service may answer has
-- words of its own, `mail_refused_<code>`, and any other is told by `mail_refused`, which names it. The service's own
-- message is English for its operator and never shown.
local function toastRefusal(code)
    local own = Native.Lang.TransToVoid("mail_refused_" .. code)
    if own ~= "" then
        return Native.PopupMgr.Instance:ShowToast(own)
    end
    return Text.toast("mail_refused", tostring(code))
end

-- Codes below this are the transport's own, for a question that no answer came to.
local FIRST_HTTP_STATUS = 100

-- Tells the player why a question to the mail service failed: no answer came, or the service refused it.
local function toastFailure(code)
    if code < FIRST_HTTP_STATUS then
        return Text.toast("ui_network_error_content")
    end
    return toastRefusal(code)
end

local function claim(mail)
    local answered = Waiting.start()
    Mail.GetMailReward({ mail.mailId }, answered(function(results, problem, code)
        if code ~= 0 then
            return toastFailure(code)
        end
        -- The service answers each letter on its own, and one that it refused pays nothing.
        local answer = results.Count > 0 and results[0].code or -1
        if answer ~= 0 then
            if answer == -1 then
                Text.toast("mail_not_claimed")
            else
                toastRefusal(answer)
            end
            return refresh()
        end
        Native.NetworkMgr.Instance:RequestUserData("UD_item_list", function()
            Menu.popup("PopupReward", "reward_title", itemsOf(mail))
            refresh()
        end)
    end))
end

-- The timer that counts the server's time up, in seconds since 1970.
local SERVER_CLOCK = 20000
local HOUR, DAY = 3600, 86400

-- The seconds since 1970 of a UTC time such as "2027-01-30T15:00:00Z", or nil for any other text.
local function unixTime(text)
    local year, month, day, hour, minute, second = tostring(text):match("^(%d+)-(%d+)-(%d+)T(%d+):(%d+):(%d+)")
    if not year then
        return nil
    end
    year, month = math.tointeger(year), math.tointeger(month)
    -- Days from 1970 by the civil calendar, counted in years that begin in March.
    if month <= 2 then
        year = year - 1
    end
    local era = year // 400
    local yearOfEra = year - era * 400
    local dayOfYear = (153 * ((month + 9) % 12) + 2) // 5 + math.tointeger(day) - 1
    local dayOfEra = yearOfEra * 365 + yearOfEra // 4 - yearOfEra // 100 + dayOfYear
    return (era * 146097 + dayOfEra - 719468) * DAY + hour * HOUR + minute * 60 + second
end

-- How long a letter keeps by the server's clock: the service takes it away, claimed or not, once that has passed.
local function keeps(mail)
    local ends = unixTime(mail.expireAt)
    if not ends then
        return ""
    end
    local left = ends - Player.data():GetTimer(SERVER_CLOCK)
    if left >= 2 * DAY then
        return Text.tr("mail_keeps_days", math.floor(left / DAY))
    elseif left >= HOUR then
        return Text.tr("mail_keeps_hours", math.floor(left / HOUR))
    end
    return Text.tr("mail_keeps_last")
end

local function drawLetter(card, id)
    local mail = Mail.GetMailDataFromCache(id)
    local items = itemsOf(mail)
    local isClaimable = #items > 0 and not mail.isReward
    card:at("Envelope"):sprite(isClaimable and "icon_mail" or "icon_mail_open")
    card:at("Subject"):write(Text.content(mail.mailTitle))
    card:at("Keeps"):write(keeps(mail))
    card:at("Letter"):write(Text.content(mail.mailContent))
    card:at("Rewards"):each(isClaimable and items or {}, function(cell, item)
        Cards.item(cell:at("ItemBox"), item)
    end)
    card:at("Claim"):show(isClaimable):onClick(function() claim(mail) end)
    card:at("Delete"):show(not isClaimable):onClick(function()
        local answered = Waiting.start()
        Mail.DeleteMails({ id }, answered(function(_, _, code)
            -- The letter leaves the list as soon as the service has deleted it, before the new list has come.
            if code == 0 then
                Player.data():DeleteMail(id)
                Menu.redraw()
            else
                toastFailure(code)
            end
            refresh()
        end))
    end)
end

-- A letter that the mail service listed without its id cannot be read, claimed or deleted, and is passed over.
local function isKnown(id)
    return Mail.GetMailDataFromCache(id) ~= nil
end

-- Whether the letters have been asked for and have not come yet.
local asking = false

local function ask()
    local answered = Waiting.start()
    asking = true
    this:Draw()
    Player.data():RequestMail(answered(function()
        if this.IsDestroyed then
            return
        end
        asking = false
        this:Draw()
        if Player.data().IsMailListFailed then
            return Menu.offerRetry(this, ask)
        end
        for _, id in ipairs(Lists.from(Player.data().MailReadArray, isKnown)) do
            Mail.MarkMailAsRead(id, Mail.GetMailDataFromCache(id).mailScope, function(_, _, code)
                if code ~= 0 then
                    toastFailure(code)
                end
                refresh()
            end)
        end
    end))
end

function LuaShow()
    this:BaseShow(true)
    ask()
end

function LuaDraw()
    local ids = Lists.from(Player.data().MailArray, isKnown)
    local failed = Player.data().IsMailListFailed
    view:at("List"):list(ids, drawLetter, { loading = asking, empty = failed and "ui_network_error_content" or "mail_empty" })
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
