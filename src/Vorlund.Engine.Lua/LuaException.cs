namespace Vorlund.Engine.Lua;

/// <summary>An error of a script, with its name, line and traceback, or a script's wrong use of native code.</summary>
public sealed class LuaException(string message) : Exception(message);
