namespace Ostrel.BattleLogicRunner;

/// <summary>How a host sets the runner up. One configuration can serve many runs.</summary>
public sealed class RunnerConfiguration
{
    /// <summary>Hero slots on each side.</summary>
    public int UNIT_EQUIP_MAX = 8;
    public string? LogPath;

    /// <summary>The tables, read and post-processed. The host must set it.</summary>
    public Server.DataManager? dataManager;
}
