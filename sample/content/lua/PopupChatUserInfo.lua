-- Another player in the chat.
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local view = Node.screen(this)

function LuaShow(usid)
    local message = Lists.find(Native.GuildMgr.Instance.ChatDataList, function(row)
        return row.userId == tostring(usid)
    end)
    -- The list may have been emptied under the open chat, by a kick or a change of channel, and the line with it.
    local name = message and message.nickName
    this:BaseShow(false)
    view:at("Who"):say("settings_player", (name == nil or name == "") and Text.tr("chat_player") or name, usid)
end

LuaKeyDown = Menu.closedByBack(this)
