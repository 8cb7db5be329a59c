namespace Zorvik.Mail.Data;

/// <summary>The experiments that the player takes part in.</summary>
public sealed class ABTestResponse
{
    public List<Experiment>? experiments;
}
