namespace Zorvik.Account.Process;

/// <summary>Where a step stands. It can be started again after its end.</summary>
public enum ProcessState
{
    none,
    start,
    end,
}
