-- For developers: how the replay runs, whatever the player has unlocked, and when each side's active skills get
-- the skill camera.
local Development = require("game/Development")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")

local Preferences = Native.Preferences
local SPEED_TYPES = { 1, 2, 4, 3 } -- x1, x2, x3 and x7, in the order of the tabs
local SIDES = { { prefix = "BattleSetting_CaseAlly", on = 1, percent = 50 }, { prefix = "BattleSetting_CaseEnemy", on = 0, percent = 0 } }
local SCENES = "Option_SkillAnimationVisible"
-- Each check box of the camera, by the preference that it stands for and that preference's value when unset.
local CHECKS = { Enable = { "Enable", "on" }, Always = { "Option1" }, Chance = { "Option2", "on" }, Critical = { "Option3" } }

local view = Node.screen(this)
local speeds = view:at("Speed"):get(Native.ButtonTabArea)
local sides = view:at("Side"):get(Native.ButtonTabArea)
local percent = view:at("Percent"):get(Native.Slider)
local side = 1

local function toggle(path)
    return view:at(path .. "/Toggle"):get(Native.Toggle)
end

local function preference(key, fallback)
    return Preferences.GetInt(SIDES[side].prefix .. key, fallback)
end

local function checked(check)
    local key, fallback = CHECKS[check][1], CHECKS[check][2]
    return preference(key, fallback and SIDES[side].on or 0) == 1
end

speeds:SetCallback(function(chosen)
    Player.data().ViewerSpeedType = SPEED_TYPES[chosen]
    Native.Time.TimeScale = Native.LuaGlobal.GetViewerSpeed()
    Development.hud():DrawButton_Speed()
end)

toggle("Auto").OnValueChanged:AddListener(function(on)
    local viewer = Development.viewer()
    viewer.IsAuto = on
    if on and viewer.IsPlaying and not viewer.IsAction then
        viewer:NextAction()
    end
    Development.hud():DrawButton_Auto()
end)

toggle("Scenes").OnValueChanged:AddListener(function(on)
    Preferences.SetInt(SCENES, on and 1 or 0)
end)

sides:SetCallback(function(chosen)
    side = chosen
    this:Draw()
end)

for check, _ in pairs(CHECKS) do
    toggle(check).OnValueChanged:AddListener(function(on)
        Preferences.SetInt(SIDES[side].prefix .. CHECKS[check][1], on and 1 or 0)
        this:Draw()
    end)
end

percent.OnValueChanged:AddListener(function(share)
    Preferences.SetInt(SIDES[side].prefix .. "Option2_per", math.floor(share * 100 + 0.5))
    view:at("Chance/Caption"):say("dev_setting_chance", math.floor(share * 100 + 0.5))
end)

function LuaShow()
    this:BaseShow(true)
end

function LuaDraw()
    for tab, type in ipairs(SPEED_TYPES) do
        if type == Player.data().ViewerSpeedType then
            speeds:SetTabActive(tab)
        end
    end
    toggle("Auto"):SetIsOnWithoutNotify(Development.viewer().IsAuto)
    toggle("Scenes"):SetIsOnWithoutNotify(Preferences.GetInt(SCENES, 1) == 1)
    sides:SetTabActive(side)
    for check, _ in pairs(CHECKS) do
        toggle(check):SetIsOnWithoutNotify(checked(check))
    end
    local chance = preference("Option2_per", SIDES[side].percent)
    percent:SetValueWithoutNotify(chance / 100)
    view:at("Chance/Caption"):say("dev_setting_chance", chance)
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
