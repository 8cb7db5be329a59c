namespace Vorlund.Client;

/// <summary>What is known of one wave of the selected battle.</summary>
sealed class BattleWave
{
    public bool IsCleared;
    public string? LogId;
    public string? Token;
    public string? Log = "";

    /// <summary>The player's power, then the enemy's.</summary>
    public readonly long[] Powers = new long[2];
}
