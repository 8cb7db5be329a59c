namespace Ostrel.BattleLogic;

/// <summary>The process-wide table source and log channel of the battle library.</summary>
public static class GlobalInventory
{
    static IDataManager? _dataManager;
    static Action<string>? logCallback;

    /// <summary>Installed by the host before any record or battle reads a table.</summary>
    public static IDataManager DataManager
    {
        get => _dataManager!;
        set => _dataManager = value;
    }

    public static void SetLogCallback(Action<string>? callback) => logCallback = callback;

    public static void Log(string message) => logCallback?.Invoke(message);
}
