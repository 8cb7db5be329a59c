namespace Zorvik.Mail.Data;

/// <summary>The results of a claim, in the order of the ids that were sent.</summary>
public sealed class GetMailRewardResponse
{
    public List<RewardData?>? rewards;
}
