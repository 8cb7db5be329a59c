-- The deck screen: the player places heroes on the board, by a tap or by dragging, and sees who waits opposite.
local Battle = require("game/Battle")
local Cards = require("ui/Cards")
local Deck = require("game/Deck")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Stage = require("game/Stage")
local Text = require("ui/Text")

local Vector3 = Native.Vector3
local DRAG_ENDED = 2
local SLOT_REACH = 0.11 -- of the screen's height

local view = Node.screen(this)
local waves = view:at("Waves"):get(Native.ButtonTabArea)
local figures = {}
local liftedSlot

local function place(hero, slot)
    if not Deck.place(hero, slot) then
        Text.toast("deck_full", Deck.Limit)
    end
    this:Draw()
end

local function toggle(hero)
    local slot = Deck.slotOf(hero)
    if not slot then
        return place(hero)
    end
    Deck.remove(slot)
    this:Draw()
end

local function slotAt(pointer)
    local nearest, reach = nil, SLOT_REACH * Native.Screen.Height
    for slot = 1, Stage.Slots do
        local point = Native.Camera.Main:WorldToScreenPoint(Stage.board(Stage.Ally):GetHeroPosition(slot))
        local distance = math.sqrt((point.X - pointer.X) ^ 2 + (point.Y - pointer.Y) ^ 2)
        if distance < reach then
            nearest, reach = slot, distance
        end
    end
    return nearest
end

local function dragCard(hero, phase, pointer)
    local ghost, slot = view:at("Ghost"):show(phase ~= DRAG_ENDED), slotAt(pointer)
    local under = Vector3(pointer.X, pointer.Y, Menu.scene().CanvasLayer.PlaneDistance)
    ghost:picture(Native.ResourceMgr.GetHeroPortraitIcon(hero.Index))
    ghost.object.Transform.Position = Menu.scene().CameraCanvas:ScreenToWorldPoint(under)
    Stage.board(Stage.Ally):Selected(phase ~= DRAG_ENDED and slot or 0)
    if phase == DRAG_ENDED and slot then
        place(hero, slot)
    end
end

-- A hero on the board follows the pointer, swaps with the slot where they are put down, and leaves when put down outside.
local function listenToBoard(board)
    board.EventTouchStart = function(slot)
        liftedSlot = figures[slot] and slot
    end
    board.EventTouchMoved = function(_, position)
        if liftedSlot then
            figures[liftedSlot].Transform.Position = position
        end
    end
    board.EventTouchEnded = function(slot)
        if not liftedSlot then
            return
        elseif slot == 0 then
            Deck.remove(liftedSlot)
        else
            Deck.swap(liftedSlot, slot)
        end
        liftedSlot = nil
        this:Draw()
    end
end

-- Returns the team's power as the battle counts it, with the bonuses of its tribes and its pet.
local function drawTeam(battle, team)
    local board, yaw = Stage.board(team), team == Stage.Ally and 0 or 180
    board:SetEnable(team == Stage.Ally)
    for slot = 1, Stage.Slots do
        local hero = battle:GetBattleHero(team, slot).Info
        if hero then
            Stage.showHero(hero, {
                position = board:GetHeroPosition(slot), yaw = yaw, team = team, slot = slot,
                ready = function(figure)
                    figure:SetReadyStatus(Menu.scene():GetReadyStatusBox(team, slot), 0, 0, 0, 0)
                    figures[team == Stage.Ally and slot or -slot] = figure
                end,
            })
        end
    end
    local pet = battle:GetBattlePet(team).InfoPet
    if pet then
        Stage.showPet(pet, { position = board:GetPetPosition(), yaw = yaw, team = team })
    end
    return battle:GetPower(team, team ~= Stage.Ally and Battle.isEnemyShownStronger(Battle.current.type))
end

-- Where the season sets every hero's level, a card shows the level that its hero fights at here.
local function drawBench()
    local season = Battle.seasonLevel()
    view:at("Heroes"):each(Player.heroes(), function(cell, hero)
        local card = Cards.hero(cell:at("HeroBox"), hero, function()
            toggle(hero)
        end)
        if season then
            card:get(Native.HeroBox).UILevel.Content = tostring(season)
        end
        card:get(Native.HeroBox):ShowSelect(Deck.slotOf(hero) ~= nil)
        card:get(Native.HeroBox):ShowDisableCover(Deck.isInOtherWave(hero))
        card:get(Native.VorDrag):SetCallback(function(phase, pointer)
            dragCard(hero, phase, pointer)
        end)
    end)
    view:at("Pets"):each(Player.pets(), function(cell, pet)
        local card = Cards.pet(cell:at("PetBox"), pet, function()
            Deck.togglePet(pet)
            this:Draw()
        end)
        card:get(Native.PetBox):ShowSelect(Deck.pet() and Deck.pet().Unique == pet.Unique or false)
    end)
end

GoBack = Battle.leave
view:at("Leave"):onClick(GoBack)
view:at("Fight"):onClick(Battle.start)
-- The strongest heroes, each in the row that suits their job.
view:at("Fill"):onClick(function()
    Deck.clear()
    Deck.fill()
    this:Draw()
end)
waves:SetCallback(function(wave)
    Player.data().SelectBattleWave = wave
    this:Draw()
end)

-- A battle that has no deck yet gets the strongest heroes, shared out over its waves.
local function fillEmptyWaves(player)
    local count = player:GetBattleWaveCount()
    for wave = count, 1, -1 do
        player.SelectBattleWave = wave
        if Deck.count() == 0 then
            Deck.fill(math.min(Deck.Limit, (#Player.heroes() + count - wave) // count))
        end
    end
end

function LuaShow()
    fillEmptyWaves(Player.data())
    Stage.showBackground(Battle.current.backdrop)
    Stage.showBoards(true)
    -- Wide enough that the plate over a tall boss at the back stays clear of the powers above the board.
    Stage.look(Vector3(0, 17, -17.5), 47.5, 50)
    listenToBoard(Stage.board(Stage.Ally))
    this:BaseShow(true)
    view:at("Title"):write(Battle.current.title)
    local level = Battle.seasonLevel()
    if level then
        view:at("Hint"):say("deck_season_level", level)
    else
        view:at("Hint"):say("deck_hint")
    end
    view:at("Waves"):show(Player.data():IsBattleWave())
    waves:SetTabActive(1)
end

function LuaDraw()
    local battle, driver = Battle.lineUp(), Native.BattleLogCreator.Instance
    Stage.clear()
    figures = {}
    driver.PowerAlly, driver.PowerEnemy = drawTeam(battle, Stage.Ally), drawTeam(battle, Stage.Enemy)
    view:at("AllyPower"):write(Text.amount(driver.PowerAlly))
    view:at("EnemyPower"):write(Text.amount(driver.PowerEnemy))
    view:at("Fight"):enable(Deck.count() > 0)
    drawBench()
    this:BaseDraw()
end
