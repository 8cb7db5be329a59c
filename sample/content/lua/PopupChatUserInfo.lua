-- Another player in the chat.
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")

local view = Node.screen(this)

function LuaShow(usid)
    local message = Lists.find(Native.GuildMgr.Instance.ChatDataList, function(row)
        return row.userId == tostring(usid)
    end)
    this:BaseShow(false)
    view:at("Who"):say("settings_player", message.nickName, usid)
end

LuaKeyDown = Menu.closedByBack(this)
