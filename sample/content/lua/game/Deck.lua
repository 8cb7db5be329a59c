-- The line-up of the selected battle and wave.
local Player = require("game/Player")
local Stage = require("game/Stage")

local Deck = { Limit = 5 }

local GUARDIAN, FIGHTER = 8, 4
local FRONT_FIRST = { 1, 3, 2, 4, 5, 7, 6, 8 }
local BACK_FIRST = { 6, 8, 7, 4, 5, 2, 1, 3 }

local function selection()
    return Player.data().SelectBattleType, Player.data().SelectBattleWave
end

local function set(slot, unique)
    local type, wave = selection()
    Player.data():SetDeckUnique(type, wave, slot, unique)
end

function Deck.heroAt(slot)
    local type, wave = selection()
    return Player.data():GetDeckInfoHero(type, wave, slot)
end

function Deck.pet()
    return Player.data():GetDeckInfoPet(selection())
end

function Deck.count()
    return Player.data():GetDeckCount(selection())
end

function Deck.slotOf(hero)
    for slot = 1, Stage.Slots do
        local placed = Deck.heroAt(slot)
        if placed and placed.Index == hero.Index then
            return slot
        end
    end
end

-- A hero fights in one wave only.
function Deck.isInOtherWave(hero)
    local type, wave = selection()
    local found = Player.data():GetDeckHeroWave(type, hero.Unique)
    return found > 0 and found ~= wave
end

function Deck.remove(slot)
    set(slot, 0)
end

function Deck.swap(from, to)
    local type, wave = selection()
    Player.data():SwapDeckIndex(type, wave, from, to)
end

local function freeSlotFor(hero)
    for _, slot in ipairs((hero.Job == GUARDIAN or hero.Job == FIGHTER) and FRONT_FIRST or BACK_FIRST) do
        if not Deck.heroAt(slot) then
            return slot
        end
    end
end

-- Without a slot, the hero takes the free one that suits their job. False when the deck is full.
function Deck.place(hero, slot)
    slot = slot or freeSlotFor(hero)
    local current = Deck.slotOf(hero)
    if current then
        Deck.swap(current, slot)
        return true
    end
    if not Deck.heroAt(slot) and Deck.count() >= Deck.Limit then
        return false
    end
    local type = selection()
    for wave = 1, Player.data():GetBattleWaveCount() do
        local other = Player.data():GetDeckHeroNumber(type, wave, hero.Unique)
        if other > 0 then
            Player.data():SetDeckUnique(type, wave, other, 0)
        end
    end
    set(slot, hero.Unique)
    return true
end

function Deck.togglePet(pet)
    local current = Deck.pet()
    set(Stage.PetSlot, current and current.Unique == pet.Unique and 0 or pet.Unique)
end

-- Adds the strongest heroes who are not fighting yet.
function Deck.clear()
    for slot = 1, Stage.Slots do
        if Deck.heroAt(slot) then
            Deck.remove(slot)
        end
    end
end

function Deck.fill(limit)
    for _, hero in ipairs(Player.heroes()) do
        if Deck.count() < (limit or Deck.Limit) and not Deck.slotOf(hero) and not Deck.isInOtherWave(hero) then
            Deck.place(hero)
        end
    end
end

return Deck
