-- The settings' way into the e-mail account, whose screens are the driver's own.
local Menu = require("game/Menu")
local Text = require("ui/Text")

local Driver = Native.TamselZorvikIdDriver

local Account = {}

function Account.bind(row)
    row:at("Open"):onClick(function() Driver.Instance:OnClickSettingLogin() end)
    -- Once signed out, this device comes back to the account only with its address and a new code, so it asks first.
    row:at("Leave"):onClick(function()
        -- A new code brings the account back, so the question does not say that this cannot be undone.
        local address = Driver.Instance:GetZVIData().email or ""
        Menu.askFirst(Text.tr("settings_account_leave_question", address), Text.tr("settings_account_leave"), function()
            Driver.Instance:OnClickSettingLogout()
        end, nil, Text.tr("settings_account_leave_title"))
    end)
end

-- Keeps the row true until the screen is closed.
function Account.watch(row)
    local driver = Driver.Instance
    driver:RegisterRefreshCallBack(function() Account.draw(row) end)
    if Driver.IsZVIEnabled() then
        driver:PrepareConnention()
        driver:RefreshRedDot()
    end
end

function Account.unwatch()
    Driver.Instance:RegisterRefreshCallBack(nil)
end

function Account.draw(row)
    local state = Driver.Instance:GetZVIData()
    row:show(state.isOpenZVI)
    row:at("Open"):say(state.isLogin and "settings_account_manage" or "settings_account_link"):alarm(Driver.Instance.ShowRedDot)
    row:at("Leave"):show(state.isLogin)
end

return Account
