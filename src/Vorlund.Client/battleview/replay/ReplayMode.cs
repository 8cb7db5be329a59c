namespace Vorlund.Client;

/// <summary>What <see cref="UserData.SelectBattleMode"/> means to a replay.</summary>
internal enum ReplayMode
{
    /// <summary>A battle that the player has just fought; it is reported to analytics.</summary>
    Live = 1,

    /// <summary>A battle that a developer steps through by hand.</summary>
    Stepped = 2,

    /// <summary>A stored battle, whose later waves come from the server.</summary>
    Stored = 3,

    /// <summary>A battle that can always be skipped and redraws its boss panel at the close.</summary>
    Skippable = 4,
}
