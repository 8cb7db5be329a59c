-- The chat: a tab for each language's channel and one for the guild's. The window itself is the game's.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local LANGUAGES = { "English", "Korean" }
local GUILD_TAB = #LANGUAGES + 1
local STICKERS = 4
local GUILD_WAIT = 0.5
-- A wait longer than this shows its sign; a channel that cannot be joined is tried again so often.
local SIGN_AFTER = 0.5
local TRY_AGAIN = 2

local guilds = Native.GuildMgr.Instance
local view = Node.screen(this)
local window = view:at("Window")
local chat = window:get(Native.ChatUIController)
local tabs = view:at("Channels"):get(Native.ButtonTabArea)
local input = view:at("Bar/Words"):get(Native.InputField)
local waiting = view:at("Waiting")

local enter
local entries = 0

-- Until the guild login has brought the channels, and while a join is refused or unanswered, the page says that the
-- chat waits, and tries again until the server lets it in: the window fills by itself once the server is back. The
-- player may leave or choose a tab meanwhile.
local function awaitServer(entry)
    waiting:show(true)
    this:DelayCall(TRY_AGAIN, function()
        if this.IsShow and entry == entries then
            enter()
        end
    end)
end

local function isGuildWithoutGroup(channel)
    return channel.channelType == "guild" and (channel.groupId == nil or channel.groupId == "")
end

-- Just after the guild login the guild's channel has no group until the guild's details have come: the player is
-- told, and the chat looks again until they have, or until the player has gone to another tab or left.
local function awaitGuild()
    Text.toast("chat_guild_not_ready")
    local entry = entries
    local function again()
        if not this.IsShow or entry ~= entries then
            return
        end
        if guilds.SelectedChannel and isGuildWithoutGroup(guilds.SelectedChannel) then
            return this:DelayCall(GUILD_WAIT, again)
        end
        enter()
    end
    this:DelayCall(GUILD_WAIT, again)
end

function enter()
    entries = entries + 1
    local entry = entries
    local channel = guilds.SelectedChannel
    window:show(false)
    -- A join that is answered at once shows no sign; one that keeps the player waiting does.
    this:DelayCall(SIGN_AFTER, function()
        if this.IsShow and entry == entries and not window.object.ActiveSelf then
            waiting:show(true)
        end
    end)
    if not channel then
        return awaitServer(entry)
    end
    if isGuildWithoutGroup(channel) then
        tabs:SetTabActive(GUILD_TAB)
        return awaitGuild()
    end
    local isOfGuild = channel.channelType == "guild"
    tabs:SetTabActive(isOfGuild and GUILD_TAB or channel.subType == LANGUAGES[2] and 2 or 1)
    guilds:JoinChannel(function()
        guilds:InitChannel()
        guilds:ChatStateInfo(false)
        if isOfGuild then
            guilds:ResetNewGuildChatMsgCount()
        end
        -- A frame later, when the join has finished emptying the list.
        this:DelayCall(0, function()
            if entry == entries then
                waiting:show(false)
                window:show(true)
            end
        end)
    end, function()
        if this.IsShow and entry == entries then
            awaitServer(entry)
        end
    end)
end

local function send()
    chat:OnSendGroupText(input.Text)
    input.Text = ""
    input:ActivateInputField()
end


local function count(text)
    view:at("Bar/Words/Count"):write((utf8.len(text) or #text) .. "/" .. input.CharacterLimit)
end

tabs:SetCallback(function(tab)
    if tab ~= GUILD_TAB then
        guilds:SelectChannel(LANGUAGES[tab])
    elseif guilds:IsInGuild() then
        guilds:SwitchChannel("guild")
    else
        -- Nothing changes without a guild: the tab goes back to the channel shown, and nothing is asked of the server.
        Text.toast("chat_no_guild")
        local channel = guilds.SelectedChannel
        tabs:SetTabActive(channel and channel.subType == LANGUAGES[2] and 2 or 1)
        return
    end
    enter()
end)

view:at("Send"):onClick(send)
-- Return sends; the field, taken again while it sends, keeps the keyboard for the next line.
input.OnSubmit:AddListener(send)
input.OnValueChanged:AddListener(count)
view:at("Leave"):onClick(function()
    this:Hide()
    Menu.redraw()
end)

for sticker = 1, STICKERS do
    view:at("Sticker" .. sticker):onClick(function()
        chat:OnSendGroupFixedChat(sticker)
        view:at("Bar/Words"):get(Native.ChatInputBox):HandleInputMode(false, true)
    end)
end

function LuaShow()
    this:BaseShow(false)
    waiting:show(false)
    count(input.Text)
    enter()
end

LuaKeyDown = Menu.closedByBack(this)
