-- Runs first in every environment: closes the ways out of the sandbox, and gives the binding the
-- operations that may raise errors, so that managed code reaches them only through protected calls.
local host = ...
local traceback, error, load, type, tostring = debug.traceback, error, load, type, tostring
local create, resume, status = coroutine.create, coroutine.resume, coroutine.status
local table_ipairs = ipairs
local rawget, metatable_of = rawget, debug.getmetatable

io, package, dofile, loadfile, string.dump = nil, nil, nil, nil, nil
os = { clock = os.clock, date = os.date, difftime = os.difftime, time = os.time }
debug = { traceback = traceback }

-- Compiled chunks are not verified, so only text is loaded.
function _G.load(chunk, name, _, ...)
  return load(chunk, name, "t", ...)
end

function print(...)
  local words = table.pack(...)
  for i = 1, words.n do
    words[i] = tostring(words[i])
  end
  host.print(table.concat(words, "\t"))
end

-- Every script is compiled here, as text only, and named for its messages by the name it is run by.
local function compile(text, name, environment)
  return load(text, "@" .. name, "t", environment or _G)
end

local function run(text, name, environment, ...)
  local chunk, problem = compile(text, name, environment)
  if not chunk then
    error(problem, 0)
  end
  return chunk(...)
end

local modules = {}

function require(name)
  if modules[name] == nil then
    local text = host.module(name) or error("module '" .. name .. "' not found", 2)
    local module = run(text, name, nil, name)
    modules[name] = module == nil or module
  end
  return modules[name]
end

-- A native sequence is indexed from 0, and plain ipairs would pass over its first item.
function ipairs(value)
  if type(value) ~= "userdata" then
    return table_ipairs(value)
  end
  local step = pairs(value)
  return function(_, count)
    local key, item = step()
    if key ~= nil then
      return count + 1, item
    end
  end, nil, 0
end

Native = setmetatable({}, {
  __index = function(classes, name)
    local class = host.class(name)
    classes[name] = class
    return class
  end,
})

local exports = { run = run, setmetatable = setmetatable }

-- What the compiler says of a text, or nil where it compiles. Nothing of the text runs.
function exports.problem(text, name)
  local _, problem = compile(text, name)
  return problem
end

-- Completes the metatable of a native type. Members are looked up once, on first use.
function exports.bind(meta, find_method, find_getter, find_setter, get_other, set_other)
  local methods, getters, setters = {}, {}, {}

  function meta.__index(self, key)
    local method = methods[key]
    if method then
      return method
    end
    local getter = getters[key]
    if getter == nil and type(key) == "string" then
      method = find_method(key)
      if method then
        methods[key] = method
        return method
      end
      getter = find_getter(key)
      getters[key] = getter
    end
    return (getter or get_other)(self, key)
  end

  function meta.__newindex(self, key, value)
    local setter = setters[key]
    if setter == nil and type(key) == "string" then
      setter = find_setter(key)
      setters[key] = setter
    end
    return (setter or set_other)(self, value, key)
  end

  meta.__metatable = false
end

-- A failing native function leaves its message in a to-be-closed value with this metatable. Lua closes it
-- after the function has returned, so the error is raised with no managed frame in its way.
exports.failure = {
  __close = function(failure)
    error(failure[1], 3)
  end,
}

function exports.describe(problem)
  problem = tostring(problem)
  return problem:find("stack traceback:", 1, true) and problem or traceback(problem, 2)
end

function exports.get(target, key)
  return target[key]
end

function exports.set(target, key, value)
  target[key] = value
end

-- Reads a field as indexing would, through tables of __index as far as Lua itself follows them, and runs no
-- function on the way.
function exports.peek(target, key)
  for _ = 1, 2000 do
    if type(target) ~= "table" then
      return nil
    end
    local value = rawget(target, key)
    if value ~= nil then
      return value
    end
    local meta = metatable_of(target)
    target = meta and rawget(meta, "__index")
  end
end

-- Gives a function that resumes the body once a call, and answers whether it yielded, and what.
function exports.stepper(body)
  local thread = create(body)
  return function()
    if status(thread) == "dead" then
      return false
    end
    local ok, value = resume(thread)
    if not ok then
      error(traceback(thread, tostring(value)), 0)
    end
    return status(thread) ~= "dead", value
  end
end

return exports
