-- The battle. The director replays it and the display shows it; this script only sets the stage and takes the result.
local Battle = require("game/Battle")
local Node = require("ui/Node")
local Stage = require("game/Stage")

local viewer = Native.BattleViewer.Instance
local hud = Node.screen(this):get(Native.BattleViewerUI)

viewer:Init(this, hud)
hud:Init(this, viewer)

function LuaShow()
    -- The boss's panel of health and rewards takes the top of the screen, and the boss stands at the back of its
    -- board: seen wider and from nearer, its plate and the texts that rise off it stay below the panel.
    if Battle.current and Battle.isAgainstBoss() then
        Stage.look(Native.Vector3(0, 14.5, -14.2), 42, 58)
    else
        Stage.look(Native.Vector3(0, 14.5, -15.5), 42, 47)
    end
    this:BaseShow(false)
    hud:Show()
    this:Draw()
end

function LuaDraw()
    hud:Draw()
    this:BaseDraw()
end

-- The nightmare tower bars tiles of the player's board: a barred tile is not drawn.
local function allyGround()
    return Stage.board(Stage.Ally).hexagon_ground
end

function InitNightTowerBlock()
    local ground = allyGround()
    for tile = 0, #ground - 1 do
        ground[tile].Enabled = true
    end
end

function SetNightTowerBlockPosition(_, tile)
    allyGround()[tile].Enabled = false
end

function LuaHide()
    hud:Hide()
    this:BaseHide()
end

local CARD_CHECK = 0.1
local SKILL_CARD = "LayerBattleViewerSkill"
local pauseWaits = false

-- A skill's card takes the whole screen for a moment, without the pause button: a pause asked for then waits until
-- the battle is in view again, so that the popup lies over the battle as at any other time.
function GoBack()
    if pauseWaits then
        return
    end
    local function pauseOnceInView()
        if Native.SceneMain.Instance:GetLuaLayer(SKILL_CARD).IsShow and this.IsShow then
            this:DelayCall(CARD_CHECK, pauseOnceInView)
            return
        end
        pauseWaits = false
        if this.IsShow then
            hud:OnClick_Pause()
        end
    end
    pauseWaits = true
    pauseOnceInView()
end

function CloseBattle(skipped)
    Battle.finish(skipped)
    InitNightTowerBlock()
end
