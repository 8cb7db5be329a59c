using System.Collections.Concurrent;
using KeraLua;

namespace Vorlund.Engine.Lua;

/// <summary>Keeps tables and functions alive in Lua's registry for as long as native code holds them.</summary>
internal sealed class LuaReferences
{
    readonly Dictionary<nint, WeakReference<LuaFunction>> functions = [];

    // Finalizers run on a thread of their own, which must not touch the state.
    readonly ConcurrentQueue<(int Reference, nint Address)> released = [];

    public static int Hold(LuaState lua, int index)
    {
        lua.PushCopy(index);
        return lua.Ref(LuaRegistry.Index);
    }

    public LuaFunction FunctionAt(LuaEnv env, LuaState lua, int index)
    {
        var address = lua.ToPointer(index);
        if (functions.TryGetValue(address, out var known) && known.TryGetTarget(out var function))
            return function;
        function = new LuaFunction(env, Hold(lua, index), address);
        functions[address] = new(function);
        return function;
    }

    public void ReleaseLater(LuaValue value) => released.Enqueue((value.Reference, value.Address));

    public void ReleasePending(LuaState lua)
    {
        while (released.TryDequeue(out var value))
        {
            lua.Unref(LuaRegistry.Index, value.Reference);
            if (functions.TryGetValue(value.Address, out var known) && !known.TryGetTarget(out _))
                functions.Remove(value.Address);
        }
    }
}
