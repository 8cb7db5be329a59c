-- A part of a screen. Setters return the node, so that they chain: view:at("Fight"):onClick(fight):enable(ready).
local Text = require("ui/Text")

local Node = {}
Node.__index = Node

function Node.of(member)
    return setmetatable({ object = member:GetComponent(Native.Transform).SceneObject }, Node)
end

-- The root of a scripted screen, with its template's texts translated.
function Node.screen(component)
    Text.translateAll(component)
    return Node.of(component)
end

-- Each step of the path names a descendant at any depth.
function Node:at(path)
    local found = self.object
    for name in path:gmatch("[^/]+") do
        found = Native.VorUtil.GetChildByName(found, name) or error(self.object.Name .. " has no " .. path, 2)
    end
    return Node.of(found)
end

function Node:get(type)
    return self.object:GetComponent(type)
end

function Node:show(shown)
    self.object:SetActive(shown and true or false)
    return self
end

-- Writes into this label, or into the label of this button.
function Node:write(content)
    local label = self:get(Native.Text) or self:at("Text"):get(Native.Text)
    label.Content = tostring(content)
    return self
end

function Node:say(key, ...)
    return self:write(Text.tr(key, ...))
end

function Node:picture(sprite)
    self:get(Native.Image).Sprite = sprite
    return self
end

function Node:sprite(name)
    return self:picture(Native.ResourceMgr.GetSprite(name))
end

function Node:fade(alpha)
    local graphic = self:get(Native.Graphic)
    graphic.Color = graphic.Color:WithAlpha(alpha)
    return self
end

function Node:gauge(share, caption)
    local gauge = self:get(Native.GaugeBox)
    gauge.fillAmount, gauge.text = share, caption or ""
    return self
end

function Node:onClick(action)
    self:get(Native.ButtonBase):SetCallback(action)
    return self
end

function Node:enable(enabled)
    self:get(Native.ButtonBase).Button.interactable = enabled and true or false
    return self
end

-- The red dot of a button.
function Node:alarm(shown)
    self:get(Native.ButtonBase):ShowAlarm(shown and true or false)
    return self
end

-- Pops in after a delay.
function Node:pop(delay)
    local place = self.object.Transform
    place:KillTweens()
    place.LocalScale = Native.Vector3.Zero
    place:TweenScale(1, 0.3):SetEase(Native.Ease.OutBack):SetDelay(delay or 0)
    return self
end

-- Shows one child for each item; further children are copies of the first.
function Node:each(items, draw)
    local place = self.object.Transform
    while place.ChildCount < #items do
        place:GetChild(0).SceneObject:Clone(place).Name = place:GetChild(0).Name .. place.ChildCount
    end
    for index = 1, place.ChildCount do
        local child = Node.of(place:GetChild(index - 1)):show(index <= #items)
        if index <= #items then
            draw(child, items[index], index)
        end
    end
    return self
end

-- Fills a recycling list. `state` tells what an empty list means: { loading = the rows are on their way, filtered =
-- a filter or a search chose none, empty = the list's own words for having none }. The list says it in their place.
function Node:list(items, draw, state)
    local list = self:get(Native.VorScrollView)
    list:SetOnUpdate(function(index, cell)
        draw(Node.of(cell), items[index + 1], index + 1)
    end)
    list:SetListCount(#items, false)
    local note = self:get(Native.ListNote)
    state = state or {}
    note.IsLoading, note.IsFiltered = state.loading == true, state.filtered == true
    note.emptyKey = state.empty or Native.ListNote.EmptyKey
    return self
end

return Node
