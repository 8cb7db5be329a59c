namespace Zorvik.Business;

/// <summary>What can be done in an activity. The service is sent the name.</summary>
public enum ActivityRwardActionType
{
    receiveProgressAward = 1,
    receiveTaskAward,
    activityExchange,
}
