/*
 * Read turns a stack slot into a plain value, a held reference or a native object, and Push does
 * the reverse, leaving one value more. ReadPairs and ReadItems leave the stack as they found it.
 * Room must be reserved before pushing, since Lua does not grow the stack by itself.
 */
using System.Globalization;
using KeraLua;

namespace Vorlund.Engine.Lua;

// Values to and from the Lua stack. Only raw operations are used here, since they cannot raise a script error.
public sealed partial class LuaEnv
{
    const int AllResults = -1;
    /// <summary>
    /// Spare room beyond what the caller asks for, to hold intermediate values such as an object's
    /// metatable.
    /// </summary>
    const int ScratchSlots = 12;

    internal List<KeyValuePair<object, object>> ReadPairs(LuaTable table)
    {
        List<KeyValuePair<object, object>> pairs = [];
        if (IsDisposed)
            return pairs;
        Reserve(current, 0);
        Push(current, table);
        current.PushNil();
        // Next pops a key and pushes the following key and value. Arguments run left to right, so
        // the key is read before the value is popped, and it stays on the stack for the next
        // round.
        while (current.Next(-2))
            pairs.Add(new(Read(current, -2)!, Pop(current)!));
        current.Pop(1);
        return pairs;
    }

    internal object?[] ReadItems(LuaTable table)
    {
        if (IsDisposed)
            return [];
        Reserve(current, 0);
        Push(current, table);
        // For a table with gaps Lua may give any border as the length, so items past a hole can be
        // missing.
        var items = new object?[current.RawLen(-1)];
        for (var index = 0; index < items.Length; index++)
        {
            current.RawGetInteger(-1, index + 1);
            items[index] = Pop(current);
        }
        current.Pop(1);
        return items;
    }

    static void Reserve(LuaState lua, int slots)
    {
        if (!lua.CheckStack(slots + ScratchSlots))
            throw new LuaException("stack overflow");
    }

    /// <summary>
    /// The cast to object in the number case keeps 3 and 3.0 apart; without it the long would
    /// become a double. Types with no case, such as threads, read as null.
    /// </summary>
    object? Read(LuaState lua, int index) =>
        lua.Type(index) switch
        {
            LuaType.Boolean => lua.ToBoolean(index),
            LuaType.Number => lua.IsInteger(index) ? lua.ToInteger(index) : (object)lua.ToNumber(index),
            LuaType.String => lua.ToString(index, callMetamethod: false),
            LuaType.Table => new LuaTable(this, LuaReferences.Hold(lua, index), lua.ToPointer(index)),
            LuaType.Function => references.FunctionAt(this, lua, index),
            LuaType.UserData => objects.At(lua, index),
            _ => null,
        };

    object?[] ReadFrom(LuaState lua, int first)
    {
        // With five values on the stack and first at 3, the count is 5 - 3 + 1 = 3.
        var count = lua.GetTop() - first + 1;
        if (count <= 0)
            return [];
        var values = new object?[count];
        for (var offset = 0; offset < count; offset++)
            values[offset] = Read(lua, first + offset);
        return values;
    }

    object? Pop(LuaState lua)
    {
        var value = Read(lua, -1);
        lua.Pop(1);
        return value;
    }

    void Push(LuaState lua, object? value)
    {
        switch (value)
        {
            case null:
                lua.PushNil();
                break;
            case int number:
                lua.PushInteger(number);
                break;
            case long number:
                lua.PushInteger(number);
                break;
            case double number:
                lua.PushNumber(number);
                break;
            case float number:
                lua.PushNumber(number);
                break;
            case bool flag:
                lua.PushBoolean(flag);
                break;
            case string or char:
                lua.PushString(value.ToString());
                break;
            case ulong number:
                // Keeps the 64 bits, so values above long.MaxValue turn negative: ulong.MaxValue
                // arrives as -1.
                lua.PushInteger(unchecked((long)number));
                break;
            case Enum or uint or short or ushort or byte or sbyte:
                lua.PushInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case decimal number:
                lua.PushNumber((double)number);
                break;
            case LuaValue held:
                lua.RawGetInteger(LuaRegistry.Index, held.ReferenceIn(this));
                break;
            case NativeClosure closure:
                PushClosure(lua, closure);
                break;
            default:
                PushObject(lua, value);
                break;
        }
    }

    void PushObject(LuaState lua, object value)
    {
        if (Bindings.Unwrappers.TryGetValue(value.GetType(), out var unwrap))
        {
            Push(lua, unwrap(value));
        }
        else if (!objects.TryPushKnown(lua, value))
        {
            // Made before the object is pushed, so a failure here leaves no object without its
            // metatable and its __gc.
            var metatable = MetatableOf(
                value as ExposedClass ?? (ExposedMembers)Bindings.Catalog.InstancesOf(value.GetType())
            );
            objects.PushNew(lua, value);
            Push(lua, metatable);
            lua.SetMetaTable(-2);
        }
    }

    void SetField(LuaState lua, string name, object? value)
    {
        lua.PushString(name);
        Push(lua, value);
        // The key and value lie above the table, which puts it at -3.
        lua.RawSet(-3);
    }
}
