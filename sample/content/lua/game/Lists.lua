-- Turns the game's lists into Lua's.
local Lists = {}

function Lists.from(list, keep)
    local items = {}
    for _, item in ipairs(list or {}) do
        if not keep or keep(item) then
            items[#items + 1] = item
        end
    end
    return items
end

function Lists.rows(tableName, key1)
    return Lists.from(Native.DataMgr.GetDynamicList(tableName, key1 or 0))
end

function Lists.joined(lists)
    local items = {}
    for _, list in ipairs(lists) do
        table.move(list, 1, #list, #items + 1, items)
    end
    return items
end

function Lists.find(items, matches)
    return Lists.from(items, matches)[1]
end

return Lists
