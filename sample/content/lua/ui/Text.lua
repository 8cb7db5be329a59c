-- Texts in the player's language.
local Text = {}

local KEY_MARK = "@"

-- Everything that a template wrote as "@key", so that a change of language can write it again.
local translated = {}

function Text.tr(key, ...)
    return Native.Lang.Trans(key, ...)
end

function Text.toast(key, ...)
    Native.PopupMgr.Instance:ShowToast(Text.tr(key, ...))
end

-- Said once the screen that the player is leaving for has come.
function Text.toastOnArrival(key, ...)
    Native.PopupMgr.ToastOnArrival(Text.tr(key, ...))
end

-- A whole number with thousands separators.
function Text.amount(value)
    local grouped = string.format("%d", math.floor(value)):reverse():gsub("(%d%d%d)", "%1,"):reverse()
    return (grouped:gsub("^,", ""))
end

function Text.clock(seconds)
    seconds = math.max(0, math.floor(seconds))
    return string.format("%d:%02d:%02d", seconds // 3600, seconds // 60 % 60, seconds % 60)
end

local function isKey(content)
    return content:sub(1, 1) == KEY_MARK
end

-- A text that came from elsewhere, such as a letter: "@key" is read from the language table, anything else as it is,
-- and one that was left out is blank.
function Text.content(content)
    if content == nil then
        return ""
    end
    return isKey(content) and Text.tr(content:sub(2)) or content
end

local function translate(part, member)
    local content = part[member]
    if isKey(content) then
        translated[#translated + 1] = { part = part, member = member, key = content:sub(2) }
        part[member] = Text.tr(content:sub(2))
    end
end

function Text.translateAll(root)
    for _, label in ipairs(root:GetComponentsInChildren(Native.Text, true)) do
        translate(label, "Content")
    end
    for _, tab in ipairs(root:GetComponentsInChildren(Native.ButtonTab, true)) do
        translate(tab, "normalText")
        translate(tab, "activeText")
    end
end

function Text.translateAgain()
    for _, entry in ipairs(translated) do
        if not entry.part.IsDestroyed then
            entry.part[entry.member] = Text.tr(entry.key)
        end
    end
end

return Text
