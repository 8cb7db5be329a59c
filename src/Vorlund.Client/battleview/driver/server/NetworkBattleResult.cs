namespace Vorlund.Client;

/// <summary>What a server answered when it was asked to play a battle.</summary>
public sealed class NetworkBattleResult
{
    /// <summary>The result code of the game server or the guild service; 0 on success.</summary>
    public int Code { get; set; }
    public int Seed { get; set; }
    public bool IsWin { get; set; }
    public string? TransId { get; set; }
    public string? BattleToken { get; set; }

    /// <summary>Each wave's enciphered log, in Base64.</summary>
    public string[] BattleLogList { get; set; } = [];

    internal void Fill(Proto.BattlePlayClientResult played)
    {
        Seed = unchecked((int)played.Seed);
        IsWin = played.Result;
        TransId = played.TransId;
        BattleToken = played.Token;
        BattleLogList = [.. played.Logs.Select(wave => wave.Log.ToBase64())];
    }
}
