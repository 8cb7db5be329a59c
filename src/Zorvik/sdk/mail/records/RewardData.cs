namespace Zorvik.Mail.Data;

/// <summary>The service's result for one claimed mail.</summary>
public sealed class RewardData
{
    public int code = -1;
    public Data? data;

    /// <summary>The granted rewards, as the service writes them.</summary>
    public sealed class Data
    {
        public string? customRewards;
    }
}
