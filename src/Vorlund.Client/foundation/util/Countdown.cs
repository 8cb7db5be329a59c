namespace Vorlund.Client;

/// <summary>Joins several callbacks into one.</summary>
static class Countdown
{
    /// <summary>Gives an action whose last expected call runs <paramref name="done"/>. With none expected, it runs at once.</summary>
    public static Action From(int expected, Action? done)
    {
        if (expected == 0)
            done?.Invoke();
        return () =>
        {
            if (--expected == 0)
                done?.Invoke();
        };
    }
}
