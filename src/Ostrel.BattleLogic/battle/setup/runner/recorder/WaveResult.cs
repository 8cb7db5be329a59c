/// <summary>One finished wave.</summary>
public struct WaveResult
{
    public int WaveIndex;
    public int RoundCount;
    public bool WaveSuccess;

    /// <summary>The recorder's own list, which later waves go on adding to.</summary>
    public List<RoundResult> RoundResults;
    public string BattlePlayLog;
}
