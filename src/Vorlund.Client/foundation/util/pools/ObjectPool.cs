/*
 * Keeps released objects on a stack and creates one only when it is empty. countAll grows with
 * each creation, so countActive is the number still out.
 */
namespace Vorlund.Client;

/// <summary>Recycles objects, and may prepare them as they are taken and given back.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    where T : new()
{
    readonly Stack<T> m_Stack = new();

    public int countAll { get; private set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Compares by reference with the top only, which catches an object released twice in a
        // row.
        if (m_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        // Runs before the push, so a stacked object has already been cleaned up.
        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
