-- The wait for a service other than the game server, whose answer may be long in coming. The game's loading sign
-- shows while the question is out, as for a request of the game server, and holds off a second press meanwhile.
local Waiting = {}

-- A key of the loading sign that none of the game server's requests uses, so that their end does not hide it.
local KEY = 20
local open = 0

local function release()
    open = open - 1
    if open == 0 then
        Native.PopupMgr.Instance:HideLoading(KEY)
    end
end

-- Shows the sign and hands out a wrapper: the first wrapped callback that runs ends the wait, then goes on.
function Waiting.start()
    open = open + 1
    if open == 1 then
        Native.PopupMgr.Instance:ShowLoading(KEY, true, 1)
    end
    local waiting = true
    return function(after)
        return function(...)
            if waiting then
                waiting = false
                release()
            end
            if after then
                return after(...)
            end
        end
    end
end

return Waiting
