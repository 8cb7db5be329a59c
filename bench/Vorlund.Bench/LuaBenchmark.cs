/*
 * Runs the same Lua loop in two environments and reports the ratio of their times. In one, the
 * global Twice is the method as LuaEnv binds it; in the other it is a hand-written KeraLua
 * callback around the same method, so the difference lies in the binding.
 */
using Vorlund.Engine.Lua;

namespace Vorlund.Bench;

/// <summary>What a script's call into a bound method costs, against a callback with no binding at all.</summary>
internal sealed class LuaBenchmark : IBenchmark
{
    /// <summary>
    /// The local saves a lookup of the global in each turn, which would otherwise hide part of the
    /// call's cost.
    /// </summary>
    const string Loop = "local twice = Twice for i = 1, 100000 do twice(i + 0.5) end";
    const int Runs = 21;

    public IEnumerable<Figure> Run()
    {
        using var bound = new LuaEnv(new LuaBindings { Types = [typeof(LuaBenchmark)], Callbacks = [] });
        bound.DoString($"Twice = Native.{nameof(LuaBenchmark)}.{nameof(Twice)}");

        using var bare = new KeraLua.Lua();
        KeraLua.LuaFunction callback = state =>
        {
            var lua = KeraLua.Lua.FromIntPtr(state);
            lua.PushNumber(Twice(lua.ToNumber(1)));
            return 1;
        };
        bare.Register(nameof(Twice), callback);

        var ratio =
            Measure.MedianMilliseconds(() => bound.DoString(Loop), Runs)
            / Measure.MedianMilliseconds(() => bare.DoString(Loop), Runs);
        // Lua holds only a native pointer to the callback, which does not keep the delegate from
        // being collected.
        GC.KeepAlive(callback);
        yield return new("lua.call_to_bare", ratio, AtMost: 6);
    }

    public static double Twice(double number) => number * 2;
}
