namespace Zorvik.Business.Data;

/// <summary>A goal of an activity and its reward.</summary>
public sealed class ActivityLevel : SubDataBase
{
    public int level;
    public int activityValue;
    public float activityPayValue;
    public long receivedTime;
    public bool receivable;
    public bool received;
    public GameItem[]? targetItems;
}
