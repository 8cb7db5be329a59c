using System.Globalization;

namespace Vorlund.Client;

/// <summary>
/// Copies the engine's log into a file of the data folder in development builds; a player's game, whose log is off,
/// keeps its errors alone, in an <see cref="ErrorLogFile"/>.
/// </summary>
public sealed class AppFileLogger : Component
{
    static AppFileLogger? _instance;

    static ErrorLogFile? _errors;

    static AppFileLogger() =>
        StaticState.OnReset(() =>
        {
            _instance = null;
            if (_errors is null)
                return;
            Log.Attempted -= _errors.Take;
            _errors.Close();
            _errors = null;
        });

    public static AppFileLogger Instance
    {
        get => SingleInstance.FindOrCreate(ref _instance);
        set => _instance = value;
    }

    public LogFileWriter? LogFileWriter { get; private set; }

    /// <summary>The local time as the number yyyyMMddHHmmss.</summary>
    public static long GetDateTimeNumber() =>
        NumberIn.Long(DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));

    /// <summary>Each call opens a further file; the earlier ones go on receiving entries.</summary>
    public void Init()
    {
        var fileName = $"log_{GetDateTimeNumber()}.txt";

        if (!App.IsDevelopment)
        {
            KeepErrors();
            return;
        }
        // Two writers on one file would overwrite each other's lines.
        if (Path.GetFileName(LogFileWriter?.logFilePath) == fileName)
            return;
        try
        {
            LogFileWriter = new(fileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file could not be opened: {failure.Message}");
            return;
        }
        Log.Handler = new ChainedLogHandler(Log.Handler, new LogHandler(LogFileWriter).Write).Write;
        Log.Info("Logs are being written to: " + Folders.Data);
    }

    // The log's entries reach its listeners of every attempt also while it is off.
    static void KeepErrors()
    {
        if (_errors is not null)
            return;
        _errors = new();
        Log.Attempted += _errors.Take;
    }

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
