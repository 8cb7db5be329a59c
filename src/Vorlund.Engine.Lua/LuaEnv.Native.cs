/*
 * Native functions that Lua calls enter through Dispatch, which finds the managed closure by the
 * index stored with it, runs it on the calling coroutine's stack and turns exceptions into script
 * errors. Objects get one metatable per exposed type, made on first use; its finders look up
 * members by name and hand back further closures.
 */
using System.Collections;

namespace Vorlund.Engine.Lua;

// Calls from scripts into native code, and the metatables through which scripts find them.
public sealed partial class LuaEnv
{
    const int ShownStackFrames = 4;

    /// <summary>
    /// Held in a field so that the collector does not free the delegate while Lua still has its
    /// pointer.
    /// </summary>
    readonly KeraLua.LuaFunction dispatch;
    readonly List<NativeClosure> closures = [];
    readonly Dictionary<ExposedMembers, LuaTable> metatables = [];

    /// <summary>The body of a Lua function: it reads the stack, pushes its results and gives their count.</summary>
    delegate int NativeClosure(LuaState lua);

    NativeClosure Closure(NativeCall call) =>
        lua =>
        {
            var result = call(ReadFrom(lua, 1));
            if (result is not SeveralResults several)
            {
                Push(lua, result);
                return 1;
            }
            Reserve(lua, several.Values.Length);
            foreach (var value in several.Values)
                Push(lua, value);
            return several.Values.Length;
        };

    // A closure lives as long as the state. Each is made once, for a type or a member.
    void PushClosure(LuaState lua, NativeClosure closure)
    {
        // The index becomes the function's upvalue: with 7 closures stored, the new one gets 7 and
        // lands in slot 7.
        lua.PushInteger(closures.Count);
        closures.Add(closure);
        lua.PushCClosure(dispatch, 1);
    }

    int Dispatch(nint state)
    {
        var caller = current;
        // A coroutine has a handle of its own and needs a wrapper around it; the caller's wrapper
        // is reused when the handle is the same.
        var lua = current = state == caller.Handle ? caller : LuaState.FromIntPtr(state);
        try
        {
            return closures[(int)lua.ToInteger(LuaState.UpValueIndex(1))](lua);
        }
        catch (Exception failure)
        {
            RaiseAfterReturn(lua, failure);
            return 0;
        }
        finally
        {
            current = caller;
        }
    }

    /// <summary>
    /// A Lua error jumps over stack frames, which managed ones do not survive. So the message goes
    /// into a table marked to be closed, and the close handler of its metatable runs only once
    /// Dispatch has returned.
    /// </summary>
    void RaiseAfterReturn(LuaState lua, Exception failure)
    {
        lua.SetTop(0);
        lua.NewTable();
        lua.PushString(Describe(failure));
        lua.RawSetInteger(-2, 1);
        Push(lua, prelude.Failure);
        lua.SetMetaTable(-2);
        lua.ToClose(-1);
    }

    static string Describe(Exception failure) =>
        failure is LuaException
            ? failure.Message
            : $"{failure.GetType().Name}: {failure.Message}\n"
                + string.Join('\n', (failure.StackTrace ?? "").Split('\n').Take(ShownStackFrames));

    LuaTable MetatableOf(ExposedMembers type)
    {
        if (metatables.TryGetValue(type, out var metatable))
            return metatable;

        metatable = NewTable();
        metatable["__gc"] = (NativeClosure)objects.Collect;
        metatable["__name"] = type.Name;
        foreach (var (name, call) in type.Metamethods)
            metatable[name] = Closure(call);
        if (type is ExposedInstances && type.Type.IsAssignableTo(typeof(IEnumerable)))
            metatable["__pairs"] = Closure(values => new SequenceWalk((IEnumerable)values[0]!));

        NativeClosure Finder(Func<string, NativeCall?> find) =>
            Closure(values => find((string)values[0]!) is { } call ? Closure(call) : null);
        // The last function is called with the value before the key, hence the swapped values[2]
        // and values[1].
        prelude.Bind.Call(
            metatable,
            Finder(type.FindMethod),
            Finder(type.FindGetter),
            Finder(type.FindSetter),
            Closure(values => type.GetItem(values[0], values[1])),
            Closure(values => type.SetItem(values[0], values[2], values[1]))
        );
        return metatables[type] = metatable;
    }
}
