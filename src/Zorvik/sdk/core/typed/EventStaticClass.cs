/*
 * Passes calls made on any object to EventDispatch, with that object as the target that owns the
 * registration. The dispatcher looks up the exact class, so a handler for a base class does not
 * hear events sent under a derived one.
 */
namespace Zorvik.Event;

/// <summary>The typed dispatcher's operations as members of any target.</summary>
public static class EventStaticClass
{
    public static void RegEvent(this object target, Type eventClass, Action<object>? handler) =>
        EventDispatch.Reg(target, eventClass, handler);

    public static void RegEvent<T>(this object target, Action<object>? handler) =>
        EventDispatch.Reg(target, typeof(T), handler);

    public static void UnRegEvent(this object target, Type eventClass) => EventDispatch.UnReg(target, eventClass);

    public static void UnRegEvent<T>(this object target) => EventDispatch.UnReg(target, typeof(T));

    public static void UnRegAllEvent(this object target) => EventDispatch.UnRegAllEvent(target);

    /// <summary>Sends under the event's own class.</summary>
    public static void SendEvent(this object _, object? eventObject)
    {
        // Null has no runtime class to look up, so nothing is sent.
        if (eventObject is not null)
            EventDispatch.Send(eventObject.GetType(), eventObject);
    }

    /// <summary>
    /// Uses T, not the object's own class: a Derived object sent with T as Base reaches the
    /// handlers of Base, while SendEvent would reach those of Derived.
    /// </summary>
    public static void Send<T>(this object _, object eventObject) => EventDispatch.Send(typeof(T), eventObject);
}
