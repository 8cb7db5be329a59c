namespace Zorvik.Business.Data;

/// <summary>A task of an activity and its reward.</summary>
public sealed class ActivityTask : SubDataBase
{
    public string? taskId;
    public string? source;
    public int sourceValue;
    public int activityValue;
    public int currentSourceValue;
    public long receivedTime;
    public bool receivable;
    public bool received;
    public GameItem[]? awards;
}
