-- For developers: a new battle of the player's deck against a stage or the cave's boss, stepped through by hand.
local Battle = require("game/Battle")
local Development = require("game/Development")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Text = require("ui/Text")

local STAGE, CAVE, RAID = 1, 2, 3
local RAID_BOSS = 2 -- the third battle value of a boss that wears the raid look

local view = Node.screen(this)
local kinds = view:at("Kind"):get(Native.ButtonTabArea)
local kind, values = STAGE, { [STAGE] = 1, [CAVE] = 1, [RAID] = 1 }

local function counts()
    local caves = #Lists.rows("AbyssCaveEnemyInfo")
    return { [STAGE] = #Lists.rows("Map"), [CAVE] = caves, [RAID] = caves }
end

local function stage()
    return Native.DataMgr.GetDynamicData("Map", values[STAGE], false)
end

local function battle()
    if kind == STAGE then
        return {
            type = Battle.Chapter,
            values = { values[STAGE] },
            title = Text.tr("stage_title", Player.stageName(stage())),
            backdrop = "Backdrop" .. stage():GetIntValue("chapter_no"),
        }
    end
    local title = Text.tr(kind == RAID and "dev_new_raid" or "dev_new_cave")
    return { type = Battle.Cave, values = { values[kind], 0, kind == RAID and RAID_BOSS or 0 }, title = title, backdrop = "AbyssCave" }
end

local function step(by)
    values[kind] = (values[kind] - 1 + by) % counts()[kind] + 1
    this:Draw()
end

kinds:SetCallback(function(chosen)
    kind = chosen
    this:Draw()
end)
view:at("Value/Less"):onClick(function()
    step(-1)
end)
view:at("Value/More"):onClick(function()
    step(1)
end)
view:at("Start"):onClick(function()
    local chosen = battle()
    this:Hide()
    Development.fight(chosen)
end)

function LuaShow()
    this:BaseShow(true)
end

function LuaDraw()
    kinds:SetTabActive(kind)
    view:at("Caption"):say(kind == STAGE and "dev_new_stage" or "dev_new_level_caption")
    view:at("Value/Text"):write(kind == STAGE and Player.stageName(stage()) or values[kind])
    this:BaseDraw()
end

LuaKeyDown = Menu.closedByBack(this)
