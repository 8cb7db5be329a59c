/// <summary>Both sides' heroes at the end of a round, by slot; an empty slot is null.</summary>
public struct RoundResult
{
    /// <summary>How many snapshots came before this one.</summary>
    public int Round;
    public Characters?[]? UsedCharacters;

    // Hosts read it by this spelling.
    public Characters?[]? EnemydCharacters;
    public string? BattlePlayLog;
    public double ZipTime;
}
