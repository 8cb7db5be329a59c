namespace Vorlund.Client;

/// <summary>What scripts add to an object to run their routines on.</summary>
public sealed class LuaRoutineRunner : Component;
