-- The chat: a tab for each language's channel and one for the guild's. The window itself is the game's.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local LANGUAGES = { "English", "Korean" }
local GUILD_TAB = #LANGUAGES + 1
local STICKERS = 4
local GUILD_WAIT = 0.5

local guilds = Native.GuildMgr.Instance
local view = Node.screen(this)
local window = view:at("Window")
local chat = window:get(Native.ChatUIController)
local tabs = view:at("Channels"):get(Native.ButtonTabArea)
local input = view:at("Bar/Words"):get(Native.InputField)

-- Until the guild login has brought the channels, and while a join is refused, there is nothing to show: the player
-- is told, and may leave, choose a tab or come back later.
local function notReady()
    Text.toast("chat_not_ready")
end

local enter
local entries = 0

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
    local channel = guilds.SelectedChannel
    window:show(false)
    if not channel then
        return notReady()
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
            window:show(true)
        end)
    end, notReady)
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
        Text.toast("chat_no_guild")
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
    count(input.Text)
    enter()
end

LuaKeyDown = Menu.closedByBack(this)
