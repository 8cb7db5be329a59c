-- The lobby: the team on its way to the next stage.
local Battle = require("game/Battle")
local Menu = require("game/Menu")
local Missions = require("game/Missions")
local Node = require("ui/Node")
local Player = require("game/Player")
local Shop = require("game/Shop")
local Stage = require("game/Stage")
local Text = require("ui/Text")

local Vector3 = Native.Vector3
local MARCH = { Vector3(0, 0, -1.6), Vector3(-1.5, 0, 0.2), Vector3(1.5, 0, 0.2), Vector3(-0.8, 0, 2.4), Vector3(0.9, 0, 2.6) }
local POPUPS = {
    Guild = "PopupLayerGuild",
    Chat = "PopupChat",
    Shop = "PopupShop",
    Mail = "PopupMail",
    Bag = "PopupBag",
    Settings = "PopupSettings",
}
local TIPS = 4

local view = Node.screen(this)
local idleClock = Menu.scene():AddLuaUI(view:at("Idle/Clock").object.Transform, "LobbyIdleClock")
local talk = view:at("Talk"):get(Native.NpcTalkBox)

-- The guide's bubble stands where the stored placements put it.
local function placeTalk()
    local placements = Native.CameraAnimate.Instance.npcTalkData
    if placements == nil or #placements.mainTalkQuestPos == 0 then
        return
    end
    local anchor, rect = placements.mainTalkQuestAnchor[0], talk.Transform
    rect.AnchorMin, rect.AnchorMax, rect.Pivot = anchor, anchor, anchor
    rect.AnchoredPosition = placements.mainTalkQuestPos[0]
end

placeTalk()

for button, popup in pairs(POPUPS) do
    view:at(button):onClick(function()
        Menu.popup(popup)
    end)
end

view:at("Fight"):onClick(Battle.chooseNextStage)

view:at("Quest"):onClick(function()
    Menu.go(Menu.Missions)
end)

view:at("Idle"):onClick(function()
    Player.server():StageReward(function()
        Menu.popup("PopupReward", "idle_title")
    end)
end)

local function drawGuildDots()
    view:at("Guild"):alarm(Player.data():GetPlayerPrefsToInt("RedDot_GuildApply", 0) == 1)
    view:at("Chat"):alarm(Native.GuildMgr.Instance.NewGuildChatMsgCount > 0)
end

-- The guild manager tells only its own popups of applications and texts, so the lobby looks for itself.
local function tick()
    drawGuildDots()
end

-- While a tutorial runs, the guide speaks through it, and its bubble here waits.
local function quietDuringTutorials()
    view:at("Talk"):show(not Native.TutorialMgr.Instance:IsShow())
end

local function run(figure)
    figure.animator:Play("Run")
end

local function march()
    Stage.showBackground("LobbyTerrain" .. Player.chapter())
    Stage.look(Vector3(0, 4.6, -11.5), 15, 44)
    for place, hero in ipairs({ table.unpack(Player.heroes(), 1, #MARCH) }) do
        Stage.showHero(hero, { position = MARCH[place], yaw = 180, slot = place, ready = run })
    end
end

local function tips()
    local lines = {}
    for number = 1, TIPS do
        lines[number] = Text.tr("lobby_tip_" .. number)
    end
    return lines
end

function LuaShow()
    this:BaseShow(true)
    idleClock:Show()
    march()
    this:TimeIntervalStart(1, tick, 1)
    this:TimeIntervalStart(0.1, quietDuringTutorials, 2)
end

function LuaDraw()
    local stage, player = Player.nextStage(), Player.data()
    talk:SetTalkList(tips())
    talk:SetTalkTimer(6, 3)
    talk:ShowTalk()
    view:at("Chapter"):say("chapter_name_" .. Player.chapter())
    view:at("Fight"):enable(stage):write(stage and Text.tr("lobby_fight", Player.stageName(stage)) or Text.tr("lobby_finished"))
    drawGuildDots()
    view:at("Mail"):alarm(#player.MailReadArray + #player.MailRewardArray > 0)
    view:at("Shop"):alarm(Shop.hasFreeGift())
    view:at("Quest"):get(Native.NpcQuestBox):ShowQuestBox(Missions.anyClaimable() and 3 or 1)
    this:BaseDraw()
end

-- The server says that the player's gifts have changed.
function refreshPopupPackage()
    Shop.refresh(function()
        if this.IsShow then
            this:Draw()
        end
    end)
end
