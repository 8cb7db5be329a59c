namespace Zorvik;

/// <summary>The levels of the SDK's logger.</summary>
public enum DLogType
{
    Log = 1,
    Warning = 2,
    Error = 3,
    Assert = 4,

    /// <summary>A threshold above every real level, which silences the logger.</summary>
    NoLog = 999,
}
