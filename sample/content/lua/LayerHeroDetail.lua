-- One hero: the figure above, and below it their growth, skills or story.
local Cards = require("ui/Cards")
local Growth = require("game/Growth")
local Lists = require("game/Lists")
local Menu = require("game/Menu")
local Node = require("ui/Node")
local Player = require("game/Player")
local Stage = require("game/Stage")
local Text = require("ui/Text")

local Vector3 = Native.Vector3
local PAGES = { "Growth", "Skills", "Story" }
local STAT_ICONS = { "icon_attack", "icon_defence", "icon_health", "icon_haste" }
local SKILL_KINDS = { 1, 2, 3, 4 }

local view = Node.screen(this)
local pages = view:at("Pages"):get(Native.ButtonTabArea)
local figure

-- Tribes and jobs are flags, and their texts are named by the flag's binary digits.
local function flags(value)
    local digits = ""
    repeat
        digits = (value % 2) .. digits
        value = value // 2
    until value == 0
    return digits
end

-- The badges look like buttons, and a tap on one names its kind just below it, in the sky above the hero: a toast
-- would cover the hero's level and power.
local BADGE_NAME_DROP = -90

local function nameBadge(kind, name)
    Native.PopupMgr.Instance:ShowMiniAtPointer(Text.tr("hero_filter_kind", Text.tr(kind), name), BADGE_NAME_DROP)
end

view:at("Tribe"):onClick(function()
    nameBadge("hero_tribe", Text.tr("tribe_" .. flags(Growth.shown.Tribe)))
end)
view:at("Job"):onClick(function()
    nameBadge("hero_job", Text.tr("character_job_" .. flags(Growth.shown.Job)))
end)

local function showPage(chosen)
    pages:SetTabActive(chosen)
    for number, page in ipairs(PAGES) do
        view:at("Page/" .. page):show(number == chosen)
    end
end

local function present(hero)
    Growth.shown = hero
    Stage.clear()
    -- A chapter without scenery of its own shows the hero on an empty field.
    local scenery = Stage.background()
    local banner = scenery and scenery:GetComponent(Native.SceneInfo)
    if banner then
        banner:DrawInfo(hero.Tribe)
    end
    Stage.showHero(hero, { position = Vector3.Zero, yaw = 195, ready = function(model) figure = model end })
    this:Draw()
end

local function step(direction)
    local heroes = Lists.from(Player.data().ListHeroOriginal)
    for index, hero in ipairs(heroes) do
        if hero.Unique == Growth.shown.Unique then
            return present(heroes[(index - 1 + direction) % #heroes + 1])
        end
    end
end

local function celebrate(succeeded)
    if succeeded ~= false then
        Menu.sound("LevelUp")
        figure.animator:Play("Emotion")
        view:at("Power"):pop()
        this:Draw()
    end
end

local function drawStory(page, hero)
    page:at("Words"):say("hero_story_" .. hero.Index)
    page:at("Facts"):each({
        { "hero_tribe", Native.ResourceMgr.GetHeroTribeIcon(hero.Tribe), Text.tr("tribe_" .. flags(hero.Tribe)) },
        { "hero_job", Native.ResourceMgr.GetHeroJobIcon(hero.Job), Text.tr("character_job_" .. flags(hero.Job)) },
        { "hero_attribute", Native.ResourceMgr.GetSprite("icon_power"), Text.tr("character_attr_" .. hero.Attribute) },
        { "hero_grade", Native.ResourceMgr.GetSprite("icon_star"), hero.Grade },
    }, function(row, fact)
        local key, icon, value = table.unpack(fact)
        row:at("Icon"):picture(icon)
        row:at("Name"):say(key)
        row:at("Value"):write(value)
    end)
end

local function drawGrowth(page, hero)
    page:at("Stats"):each(STAT_ICONS, function(row, icon, stat)
        row:at("Icon"):sprite(icon)
        row:at("Name"):write(Native.DataMgr.GetStatName(stat))
        row:at("Value"):write(Text.amount(hero:GetBaseStat(stat)))
    end)
    page:at("Gear"):each(Growth.Parts, function(slot, part)
        local worn = hero:GetEquipmentParts(part)
        slot:at("Part"):say("ui_equipment_part_" .. part)
        slot:at("ItemBox"):show(worn)
        if worn then
            Cards.item(slot:at("ItemBox"), worn)
        end
        -- A slot shows its piece, or says why it is empty.
        slot:onClick(function()
            if worn then
                Menu.popup("PopupItemInfo", worn)
            else
                Native.PopupMgr.Instance:ShowToast(Growth.emptySlotReason(hero, part))
            end
        end)
    end)
    local hasBetterGear, price = #Growth.betterGear(hero) > 0, Growth.price(hero)
    page:at("Equip"):enable(hasBetterGear):alarm(hasBetterGear)
    page:at("EquipNote"):write(hasBetterGear and "" or Text.tr("hero_equip_none"))
    page:at("LevelUp"):enable(Growth.canLevelUp(hero)):write(price and Text.tr("hero_level_up") or Text.tr("hero_highest"))
    page:at("Cost"):show(price):at("PriceArea"):get(Native.PriceArea):SetPrice(price or {})
end

function GoBack()
    Menu.go(Menu.Heroes)
end

pages:SetCallback(showPage)
view:at("Leave"):onClick(GoBack)
view:at("Previous"):onClick(function() step(-1) end)
view:at("Next"):onClick(function() step(1) end)
view:at("LevelUp"):onClick(function() Growth.levelUp(Growth.shown, celebrate) end)
view:at("Equip"):onClick(function() Growth.equip(Growth.shown, celebrate) end)

function LuaShow()
    this:BaseShow(false)
    Stage.showBackground("HeroStage" .. Player.chapter())
    Stage.look(Vector3(0, 2, -9.2), 13.6, 40)
    Stage.sway()
    showPage(1)
    present(Growth.shown)
end

function LuaDraw()
    local hero = Player.data():GetHero(Growth.shown.Unique)
    Growth.shown = hero
    Growth.refreshStats(hero)
    view:at("Name"):write(Player.heroName(hero.Index))
    view:at("Epithet"):say("hero_title_" .. hero.Index)
    view:at("Tribe"):picture(Native.ResourceMgr.GetHeroTribeIcon(hero.Tribe))
    view:at("Job"):picture(Native.ResourceMgr.GetHeroJobIcon(hero.Job))
    view:at("Power/Level"):say("level", hero.Level)
    view:at("Power/Amount"):write(Text.amount(hero:GetPower()))
    drawStory(view:at("Story"), hero)
    view:at("Skills"):each(SKILL_KINDS, function(card, kind)
        Cards.skill(card, hero.Index, kind)
    end)
    drawGrowth(view:at("Growth"), hero)
    this:BaseDraw()
end
