namespace Zorvik.Business.Data;

/// <summary>One day's tasks of an activity.</summary>
public sealed class ActivityTaskGroup : SubDataBase
{
    public int dayIndex;
    public long startTime;
    public long endTime;
    public ActivityTask[]? tasks;
}
