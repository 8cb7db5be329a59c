using KeraLua;

namespace Vorlund.Engine.Lua;

/// <summary>
/// The native objects that scripts hold. Each is a userdata with the number of its slot here, and one object
/// is always the same userdata, so that it works as a table key.
/// </summary>
internal sealed unsafe class NativeObjects
{
    const int NoSlot = -1;

    readonly List<object?> slots = [];
    readonly Stack<int> freeSlots = [];
    readonly Dictionary<object, int> slotOf = new(ReferenceEqualityComparer.Instance);
    readonly int userdataBySlot;

    public NativeObjects(LuaState lua)
    {
        lua.NewTable();
        lua.NewTable();
        lua.PushString("v");
        lua.SetField(-2, "__mode");
        lua.SetMetaTable(-2);
        userdataBySlot = lua.Ref(LuaRegistry.Index);
    }

    public int Count => slots.Count - freeSlots.Count;

    public object? At(LuaState lua, int index) =>
        *(int*)lua.ToUserData(index) is not NoSlot and var slot ? slots[slot] : null;

    public bool TryPushKnown(LuaState lua, object value)
    {
        if (!slotOf.TryGetValue(value, out var slot))
            return false;
        lua.RawGetInteger(LuaRegistry.Index, userdataBySlot);
        var isAlive = lua.RawGetInteger(-1, slot) == LuaType.UserData;
        lua.Remove(-2);
        if (!isAlive)
            lua.Pop(1);
        return isAlive;
    }

    public void PushNew(LuaState lua, object value)
    {
        var userdata = (int*)lua.NewIndexedUserData(sizeof(int), 0);
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(null);
        }
        slots[*userdata = slot] = value;
        if (value is ValueType)
            return;

        slotOf[value] = slot;
        lua.RawGetInteger(LuaRegistry.Index, userdataBySlot);
        lua.PushCopy(-2);
        lua.RawSetInteger(-2, slot);
        lua.Pop(1);
    }

    /// <summary>The finalizer of every userdata. Its object may have got a newer one since it became garbage.</summary>
    public int Collect(LuaState lua)
    {
        var slot = (int*)lua.ToUserData(1);
        var value = slots[*slot]!;
        if (slotOf.GetValueOrDefault(value, NoSlot) == *slot)
            slotOf.Remove(value);
        slots[*slot] = null;
        freeSlots.Push(*slot);
        *slot = NoSlot;
        return 0;
    }
}
