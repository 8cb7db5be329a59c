namespace Vorlund.Client;

/// <summary>Who holds the loading indicator. Scripts use further keys below 100.</summary>
public static class LoadingKey
{
    public const int General = 0;
    public const int UserBaseInfo = 1;
    public const int Request = 18;
    public const int PartitionRefresh = 19;

    /// <summary>A retry that the player asked for, until its question is out and the sign has been seen.</summary>
    public const int Retry = 21;
    public const int CustomerService = 39;
    public const int BattleReplay = 99;
}
