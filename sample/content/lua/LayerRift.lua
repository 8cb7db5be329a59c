-- The rift: an island of tiles, with one path across it from the gate to the boss.
local Battle = require("game/Battle")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Stage = require("game/Stage")
local Text = require("ui/Text")

local Vector3 = Native.Vector3
local LEVEL, COLUMN = 1, 1
local WIDTH = 5
-- The rows from near to far. A digit is a step of the path, a letter stands for scenery.
local ISLAND = { " f1r ", "tf2f ", " r3tf", "f4rt ", " f5f ", " tf  " }
local PATTERNS = { ["1"] = "Gate", f = "Fir", r = "Rocks", t = "Toadstool" }
local ENEMY_SLOTS = { 7, 5, 4, 3, 2, 1 }
local GUARD_SIZE = 0.8

local view = Node.screen(this)
local map, nextStep

local function signAt(x, z)
    return ISLAND[z + 1] and ISLAND[z + 1]:sub(x + 1, x + 1)
end

-- The last of a step's enemies is its strongest, and stands for them all.
local function showGuard(step, position)
    local row = Native.DataMgr.GetDynamicData("DimensionMap", LEVEL, COLUMN, step, false)
    if not row then
        return
    end
    for _, slot in ipairs(ENEMY_SLOTS) do
        local enemy = row:GetIntValue("enemy_mst_character_id_" .. slot)
        if enemy > 0 then
            return Stage.showFigure(enemy, position, GUARD_SIZE)
        end
    end
end

local function lay(x, z)
    local sign = signAt(x, z)
    local tile = map.Transform:Find("Patterns/" .. (PATTERNS[sign] or "Path")).SceneObject:Clone(map.Transform)
    tile.Transform.LocalPosition = map:GetTilePosition(x, z)
    map:SetTile(x, z, tile)
    local step, position = math.tointeger(tonumber(sign)), tile.Transform.Position
    if not step then
        return
    elseif step >= nextStep then
        showGuard(step, position)
    elseif step > 1 then
        map:AddTileShake(tile)
    end
    if step == nextStep then
        map.Transform:Find("Mark").Position = position
    end
end

local function touch(x, z)
    if tonumber(signAt(x, z) or "") == nextStep then
        Menu.sound("Button")
        local title = Text.tr("rift_title", nextStep - 1)
        Battle.choose({ type = Battle.Rift, title = title, values = { LEVEL, COLUMN, nextStep }, backdrop = "Backdrop2", home = Menu.Rift })
    end
end

-- The steps that are won crumble away behind the player, as the rift closes after them: the gap between the gate and
-- the marked step is the road already crossed, and no step is fought twice. The gate stays, for the way back in.
local function build()
    nextStep = Player.record("UD_dimensional_rift_info"):GetIntValue("dimension_try_y")
    view:at("Title"):say("rift_title", nextStep - 1)
    map:InitTileMap(WIDTH, #ISLAND)
    for z = 0, #ISLAND - 1 do
        for x = 0, WIDTH - 1 do
            if signAt(x, z) ~= " " then
                lay(x, z)
            end
        end
    end
    map:TileShake()
end

function GoBack()
    Menu.go(Menu.Challenges)
end

view:at("Leave"):onClick(GoBack)

function LuaShow()
    this:BaseShow(false)
    Stage.showBackground("RiftMap")
    Stage.look(Vector3(0, 15, -4.4), 58, 58)
    -- Without its scenery the rift has no map to lay out.
    local scenery = Stage.background()
    map = scenery and scenery:GetComponent(Native.DungeonTileMap)
    if not map then
        return
    end
    map.EventTouchEnded = touch
    Native.GameCtrl.Instance.TileMap = map
    Player.server():GetDimensionRift(build)
end

function LuaHide()
    if map then
        map:TileShakeClear()
        map:InitTileMapChild()
    end
    Stage.showBackground(nil)
    this:BaseHide()
end
