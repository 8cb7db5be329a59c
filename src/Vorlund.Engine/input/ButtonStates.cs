namespace Vorlund.Engine;

/// <summary>Which buttons of one device are held, and which went down or up in this frame.</summary>
internal sealed class ButtonStates<T>
    where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];

    public HashSet<T> Down { get; } = [];

    public HashSet<T> Up { get; } = [];

    public bool Changed => Down.Count + Up.Count > 0;

    public void BeginFrame()
    {
        Down.Clear();
        Up.Clear();
    }

    public void Press(T button)
    {
        if (Held.Add(button))
            Down.Add(button);
    }

    public void Release(T button)
    {
        if (Held.Remove(button))
            Up.Add(button);
    }
}
