-- What stands behind the screens: the scenery, the two boards, the figures and the camera.
local Menu = require("game/Menu")

local Stage = { Ally = 1, Enemy = 2, Slots = 8, PetSlot = 1001 }

local Vector3 = Native.Vector3
local BOARD_DISTANCE, BOARD_LIFT = 4, 0.04
local NEAR, FAR = 0.3, 300
local STILL, SWAYING = 0, 1
-- How far the iris may still be shut when the screens come in.
local OPEN_ENOUGH = 0.5

local background
local isEntered

local function game()
    return Native.GameCtrl.Instance
end

function Stage.build()
    local field = Menu.scene().Field.Transform
    game().AllyTile = Native.ResourceMgr.CreateMapDataTile(field)
    game().EnemyTile = Native.ResourceMgr.CreateMapDataTile(field)
    game().EnemyTile.Transform.LocalEulerAngles = Vector3(0, 180, 0)
    background, isEntered = nil, false
    Stage.placeBoards(Vector3.Zero)
    Stage.showBoards(false)
end

function Stage.board(team)
    return team == Stage.Ally and game().AllyTile or game().EnemyTile
end

function Stage.placeBoards(centre)
    Stage.board(Stage.Ally).Position = centre + Vector3(0, BOARD_LIFT, -BOARD_DISTANCE)
    Stage.board(Stage.Enemy).Position = centre + Vector3(0, BOARD_LIFT, BOARD_DISTANCE)
end

function Stage.showBoards(shown)
    Stage.board(Stage.Ally).SceneObject:SetActive(shown)
    Stage.board(Stage.Enemy).SceneObject:SetActive(shown)
end

function Stage.background()
    return background
end

local function screenGroups()
    local scene = Menu.scene()
    return { scene.AreaLayer:GetComponent(Native.CanvasGroup), scene.AreaTop:GetComponent(Native.CanvasGroup) }
end

local function showScreens(shown)
    for _, group in ipairs(screenGroups()) do
        group.Alpha, group.BlocksRaycasts = shown and 1 or 0, shown
    end
end

-- An iris that does not run never shuts, and the screens need not wait for it.
local function isIrisOpen()
    local control = Native.CustomEffectRenderControl.Instance
    local transition = control and control.Transition
    if not (transition and transition.Enable and transition.EnableAnimationCurve and control.IsActiveAndEnabled) then
        return true
    end
    return not transition.PlayAnimationCurve and transition.progress.X <= OPEN_ENOUGH
end

-- The iris starts shut, and on a slow machine the first frames of a new scene last long: the screens would stand
-- over an empty dark field. So they wait for the iris of the scene's first scenery to open.
local function holdScreensWhileTheIrisOpens()
    showScreens(false)
    local function showWhenOpen()
        if isIrisOpen() then
            showScreens(true)
        else
            Menu.scene():DelayCall(0, showWhenOpen)
        end
    end
    Menu.scene():DelayCall(0, showWhenOpen)
end

function Stage.showBackground(name)
    if background then
        background:SetActive(false)
    end
    background = name and game():GetPoolBackground(name, Menu.scene().Field.Transform)
    if background then
        background:SetActive(true)
        -- A corridor is walked a little further each time the party comes into it.
        local corridor = background:GetComponent(Native.CaveInside)
        if corridor then
            corridor:Move()
        end
        Native.CustomEffectRenderControl.Instance:PlayTranstion()
        if not isEntered then
            isEntered = true
            holdScreensWhileTheIrisOpens()
        end
    end
end

-- Battle has a volume of its own, with which the plane shadows take the place of the soft ones.
function Stage.lightForBattle(isBattle)
    Menu.scene().VolumeChapter.SceneObject:SetActive(not isBattle)
    Menu.scene().VolumeBattle.SceneObject:SetActive(isBattle)
end

-- Lets the camera drift as if it were carried, until the next look.
function Stage.sway()
    Native.CameraAnimate.Instance:SetComponent(SWAYING)
end

-- Sends all figures back to their pool.
function Stage.clear()
    game():HideViewerStatus()
    game():ResetObjects()
end

function Stage.look(position, pitch, fieldOfView)
    local rig = Native.CameraAnimate.Instance
    rig:SetComponent(STILL)
    rig:SetCameraDefault(position, Vector3(pitch, 0, 0), fieldOfView, NEAR, FAR)
    rig:LoadTransformData()
end

local function stand(figure, position, yaw)
    local place = figure.Transform
    place.Position, place.LocalEulerAngles, place.LocalScale = position, Vector3(0, yaw, 0), Vector3.One
end

-- A figure is { position, yaw, team, slot, ready }; `ready` is called with its model.
function Stage.showHero(hero, figure)
    game():ShowHeroModel(hero.Index, 0, function(model)
        stand(model, figure.position, figure.yaw)
        model:ResetViewerModel(hero, figure.team or Stage.Ally, figure.slot or 1, 0)
        if figure.ready then
            figure.ready(model)
        end
    end, false)
end

-- A character that is only looked at, facing the camera.
function Stage.showFigure(index, position, size)
    game():ShowHeroModel(index, 0, function(model)
        stand(model, position, 180)
        model.Transform.LocalScale = Vector3.One * size
        model:ResetViewerModel(nil, Stage.Enemy, 1, 0)
    end, false)
end

function Stage.showPet(pet, figure)
    game():ShowPetModel(pet.Index, 0, function(model)
        stand(model, figure.position, figure.yaw)
        model:ResetViewerPetModel(pet, figure.team or Stage.Ally, Stage.PetSlot, 0)
    end, false)
end

return Stage
