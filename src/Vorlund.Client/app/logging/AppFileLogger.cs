using System.Globalization;

namespace Vorlund.Client;

/// <summary>Copies the engine's log into a file of the data folder, in development builds.</summary>
public sealed class AppFileLogger : Component
{
    static AppFileLogger? _instance;

    static AppFileLogger() => StaticState.OnReset(() => _instance = null);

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

        // Two writers on one file would overwrite each other's lines.
        if (!App.IsDevelopment || Path.GetFileName(LogFileWriter?.logFilePath) == fileName)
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

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
