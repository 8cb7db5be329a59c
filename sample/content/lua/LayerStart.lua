-- The start screen: it brings the content up to date, loads the tables and fetches the player.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Shop = require("game/Shop")
local Text = require("ui/Text")
local Waiting = require("game/Waiting")

-- Tribes are flags. The hero lists start with all of them allowed and none chosen.
local NO_TRIBE, EVERY_TRIBE = 0, 63

local view = Node.screen(this)
local network, tables = Native.NetworkMgr.Instance, Native.DataMgr.Instance
local isGone = false

local function loadTables(done, report)
    tables:AddLoadDataAll(function()
        tables:LoadData(function(loaded, total)
            report(loaded / total)
        end, function(isSound)
            -- A damaged download has been thrown away by now, so the second try reads the packaged tables, once the
            -- player has read which table of the server's could not be read, and why.
            if isSound then
                done()
            else
                Menu.tell(Text.tr("tables_refused_title"), Text.tr("tables_refused_desc", tables.ErrorMessage), function()
                    loadTables(done, report)
                end, Text.tr("ui_popup_content_button"))
            end
        end)
    end)
end

local RETRY_PAUSE = 0.5

-- Whichever alert the player answers, ours or one that came over it, the login is tried again once none is up, and
-- once the game's own server has been started again if it had ended.
-- Leaving, which elsewhere returns here, can from here only mean leaving the game.
local function offerRetry(retry, reason)
    local popups = Native.PopupMgr.Instance
    if not popups:IsAlert() then
        Menu.showRetry(function() popups:ShowClose() end, Text.tr("game_close_name"), nil, reason)
    end
    local function retryWhenAnswered()
        if isGone then
            return
        elseif popups:IsAlert() or popups:IsClose() then
            this:DelayCall(RETRY_PAUSE, retryWhenAnswered)
        else
            network:TryAgain(function()
                if not isGone then
                    retry()
                end
            end)
        end
    end
    this:DelayCall(RETRY_PAUSE, retryWhenAnswered)
end

-- The account service answers so when it cannot keep the login: waiting does not help, and the player should know.
local DISK_FULL = 507
-- What answered is no account service, and the message names its address and what came.
local WRONG_ANSWER = -2

-- The intro has signed in, or is signing in: this takes that sign-in in again for the new scene's player, or signs in
-- anew where it failed. A second sign-in would end the session of the first under the requests that it had sent, such
-- as the push token's.
local function logIn(done)
    network:RequestZorvikAccount(function(succeeded, code, message)
        if succeeded then
            network:MailSetting()
            done()
        elseif not isGone then
            local reason = code == DISK_FULL and Text.tr("ui_server_disk_full") or code == WRONG_ANSWER and message or nil
            offerRetry(function()
                logIn(done)
            end, reason)
        end
    end, false)
end

local function fetchPlayer(done)
    network:CacheLoginProcess1(function(succeeded)
        if succeeded then
            network:RequestUserData("UD_stage_info", done)
        end
    end)
end

-- The account needs no tables, so the gate is knocked at while they are read.
local function loadTablesAndLogIn(done, report)
    local waiting = 2
    local function ended()
        waiting = waiting - 1
        if waiting == 0 then
            done()
        end
    end
    logIn(ended)
    loadTables(ended, report)
end

local STEPS = {
    { "start_version", function(done) network:RequestVersionCheck(done, false) end },
    { "start_scripts", function(done) network:RequestLuaScript(done) end },
    { "start_tables", loadTablesAndLogIn },
    { "start_player", fetchPlayer },
}

-- A saved e-mail login that could not be renewed gives way to the device's own account, which may be another player's.
local function noticeAnotherAccount()
    local accounts = Native.AccountMgr
    if accounts.CheckZorvikAccountChanged() then
        accounts.ShowAlertPopup(Text.tr("ui_account_fallback_title"), Text.tr("ui_account_fallback_desc"))
    end
end

local function enter()
    Player.data():SetHeroTribeFilterData(NO_TRIBE, EVERY_TRIBE)
    Player.data():SetHeroListSetting(true)
    Native.TGAWrapper.UserLogin()
    Native.TGAWrapper.Login("enter_game")
    Native.PopupMgr.Instance:EnterGame()
    Menu.go(Menu.Lobby)
    print("The lobby is open.")
    Player.data():RequestMail(Menu.redraw)
    Shop.connect(Menu.redraw)
    noticeAnotherAccount()
end

-- Ends the loading sign of the steps. Only the tables move the bar, and any step may wait long for a server that
-- does not answer, so the sign says meanwhile that the start goes on.
local endWait

local function stopWaiting()
    if endWait then
        endWait()
        endWait = nil
    end
end

local function run(number)
    -- A restart answers an unfinished version check, when this screen has already gone.
    if isGone then
        return
    end
    if number > #STEPS then
        stopWaiting()
        return enter()
    end
    endWait = endWait or Waiting.start()()
    local key, step = table.unpack(STEPS[number])
    local function report(share)
        view:at("Progress"):gauge((number - 1 + share) / #STEPS)
    end
    view:at("Status"):say(key)
    report(0)
    step(function()
        run(number + 1)
    end, report)
end

function LuaShow()
    this:BaseShow(false)
    this:DelayCall(0, function()
        run(1)
    end)
end

function LuaDestroy()
    isGone = true
    stopWaiting()
end
