-- For developers: a battle log, as the server sends it enciphered, read back with the game's own cipher.
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Text = require("ui/Text")

local INDENT = "  "

local view = Node.screen(this)
local field = view:at("Cipher"):get(Native.InputField)

-- Each member of an object on a line of its own, indented by its depth. A list of plain values stays on one line.
local function indented(json)
    local out, depth, inline = {}, 0, 0
    local index, length = 1, #json
    local function newline()
        out[#out + 1] = "\n" .. INDENT:rep(depth)
    end
    while index <= length do
        local char = json:sub(index, index)
        if char == '"' then
            local close = index + 1
            while close <= length and json:sub(close, close) ~= '"' do
                close = close + (json:sub(close, close) == "\\" and 2 or 1)
            end
            out[#out + 1] = json:sub(index, close)
            index = close
        elseif inline > 0 then
            inline = inline + (char == "[" and 1 or char == "]" and -1 or 0)
            out[#out + 1] = char == "," and ", " or char:match("%s") and "" or char
        elseif char == "[" and not json:find("^%s*[%[{]", index + 1) then
            inline = 1
            out[#out + 1] = char
        elseif char == "{" or char == "[" then
            depth = depth + 1
            out[#out + 1] = char
            newline()
        elseif char == "}" or char == "]" then
            depth = depth - 1
            newline()
            out[#out + 1] = char
        elseif char == "," then
            out[#out + 1] = char
            newline()
        elseif char == ":" then
            out[#out + 1] = ": "
        elseif not char:match("%s") then
            out[#out + 1] = char
        end
        index = index + 1
    end
    return table.concat(out)
end

local function decrypt(cipher)
    local read, plain = pcall(Native.NetworkBattleLogic.DecryptLog, cipher)
    return read and plain ~= "" and indented(plain) or Text.tr("dev_log_failed")
end

view:at("Decrypt"):onClick(function()
    view:at("Plain/Viewport/Content/Text"):write(decrypt((field.Text:gsub("%s", ""))))
    view:at("Plain"):get(Native.ScrollRect).VerticalNormalizedPosition = 1
end)

function LuaShow()
    this:BaseShow(true)
end

LuaKeyDown = Menu.closedByBack(this)
