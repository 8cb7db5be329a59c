namespace Ostrel.BattleLogic;

/// <summary>The input of one battle: what was selected, and the player's snapshot.</summary>
public sealed class RunnerParameters
{
    public int seed;
    public ulong userId;

    /// <summary>An <see cref="EBattleType"/>.</summary>
    public int type;

    /// <summary>The three values name the stage, tile or opponent, as the battle type reads them.</summary>
    public long value1;
    public long value2;
    public long value3;

    /// <summary>The wave to play, from 1.</summary>
    public int wave;
    public int waveCount;
    public int monsterGroupId;

    /// <summary>The heroes' unique ids by board position; 0 for an empty one.</summary>
    public long[]? heroUnique;

    /// <summary>The step of a card battle: 1 start, 2 round, 3 active skill, 4 skip.</summary>
    public int battleParam1;

    /// <summary>The "DimensionBuff" row whose skill step 3 uses.</summary>
    public int battleParam2;

    /// <summary>The card battle's log so far, in transport form.</summary>
    public string? battleLog;
    public UserProfile? userData;
}
