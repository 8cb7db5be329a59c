namespace Vorlund.Engine;

/// <summary>The analytics service. Property values are texts, numbers, truth values, lists or nested maps.</summary>
public interface IAnalytics
{
    string DeviceId { get; }

    /// <summary>The service's own name for this visitor.</summary>
    string DistinctId { get; }

    void Init();

    /// <summary>Files every later event under this account.</summary>
    void Login(string accountId);

    /// <summary>Sets a property that every later event carries.</summary>
    void SetCommonProperty(string name, object? value);

    void Track(string eventName, IReadOnlyDictionary<string, object?> properties);

    /// <summary>Starts a clock whose reading the next event of this name carries.</summary>
    void TimeEvent(string eventName);

    /// <summary>Describes the account itself, replacing earlier values of the same names.</summary>
    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);
}
