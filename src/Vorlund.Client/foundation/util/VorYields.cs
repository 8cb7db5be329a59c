namespace Vorlund.Client;

/// <summary>The common waits of routines, shared so that a pause allocates nothing.</summary>
public static class VorYields
{
    public static Wait EndOfFrame => Wait.EndOfFrame;
    public static Wait WaitSeconds_1 { get; } = Wait.Seconds(1);
    public static Wait WaitSeconds_2 { get; } = Wait.Seconds(2);
    public static Wait WaitSeconds_0_1 { get; } = Wait.Seconds(0.1f);
    public static Wait WaitSeconds_0_5 { get; } = Wait.Seconds(0.5f);
}
