namespace Vorlund.Engine;

/// <summary>The service that counts app events and collects crash reports.</summary>
public interface IAppServices
{
    /// <summary>Answers later, on the main thread: null when the device has all that is needed, else its status.</summary>
    void CheckDependencies(Action<string?> done);

    void LogEvent(string name);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    void SetConsent(IReadOnlyDictionary<ConsentType, bool> granted);

    void TreatUncaughtExceptionsAsFatal();

    void SetCrashKey(string key, string value);

    void SetCrashUserId(string id);

    void LogException(Exception exception);
}
